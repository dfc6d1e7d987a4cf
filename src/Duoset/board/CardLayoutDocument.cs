namespace Brookmere.Duoset.CardLayout;

/// <summary>A custom layout as the content stores it: row-major slots, x + y × width.</summary>
internal sealed class CardLayoutDocument
{
    public int Width { get; set; }

    public int Height { get; set; }

    public bool[]? Layout { get; set; }
}
