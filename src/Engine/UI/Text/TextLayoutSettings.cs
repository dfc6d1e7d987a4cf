namespace Engine.UI.Text;

/// <summary>Everything besides the text and its rectangle that decides how text is laid out. Sizes are canvas units.</summary>
public readonly record struct TextLayoutSettings
{
    public TextLayoutSettings()
    {
    }

    public FontFaces Faces { get; init; }

    /// <summary>The em size; rich-text sizes scale with it when best fit picks another.</summary>
    public float FontSize { get; init; } = 32f;

    public Alignment Alignment { get; init; }

    /// <summary>Breaks lines at spaces (and inside words longer than a line) to keep within the width.</summary>
    public bool Wrap { get; init; }

    public TextOverflow Overflow { get; init; }

    /// <summary>The distance between lines as a multiple of the font's own.</summary>
    public float LineSpacing { get; init; } = 1f;

    public bool RichText { get; init; }

    /// <summary>Uses the largest whole size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> at which the text fits unbroken.</summary>
    public bool BestFit { get; init; }

    public float MinFontSize { get; init; } = 10f;

    public float MaxFontSize { get; init; } = 40f;
}
