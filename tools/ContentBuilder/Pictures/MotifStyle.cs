namespace ContentBuilder.Pictures;

/// <summary>How a set's face pictures are made: their edge in pixels, and whether the disc behind the motif is marbled paper.</summary>
public sealed record MotifStyle(int Size, bool MarbledPaper)
{
    public static MotifStyle Standard { get; } = new(512, MarbledPaper: false);

    /// <summary>Print quality for big screens: four times the edge, on a paper that shows its grain up close.</summary>
    public static MotifStyle Deluxe { get; } = new(2048, MarbledPaper: true);

    /// <summary>A light download: the edge is chosen so that a set of twelve faces comes to about 1.2 MB.</summary>
    public static MotifStyle Pocket { get; } = new(292, MarbledPaper: false);
}
