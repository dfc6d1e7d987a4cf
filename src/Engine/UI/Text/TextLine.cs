namespace Engine.UI.Text;

/// <summary>
/// One line: glyphs from <see cref="Start"/> up to <see cref="End"/> without its trailing spaces, its width, its
/// top from the first line's, and the metrics of its tallest style (all in units).
/// </summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Top, LineMetrics Metrics, bool BrokeWord)
{
    /// <summary>"…" (or "...") when the line ends in an ellipsis, drawn in <see cref="EllipsisStyle"/>; its width is in <see cref="Width"/>.</summary>
    public string? Ellipsis { get; init; }

    public int EllipsisStyle { get; init; }

    public float EllipsisWidth { get; init; }

    public float Bottom => Top + Metrics.Height;
}
