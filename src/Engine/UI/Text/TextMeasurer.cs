using System.Numerics;

namespace Engine.UI.Text;

/// <summary>How much room text takes at its settings' size, for layout to ask before it places anything.</summary>
public sealed class TextMeasurer
{
    private readonly TextLines lines;

    public TextMeasurer(ITextService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        lines = new TextLines(service);
    }

    /// <summary>The widest line and the total height, wrapped within <paramref name="width"/> when the settings wrap.</summary>
    public Vector2 Measure(string text, in TextLayoutSettings settings, float width, float scale)
    {
        ArgumentNullException.ThrowIfNull(text);
        lines.Parse(text, settings.RichText);
        lines.Measure(text, settings.Faces, settings.FontSize, settings.FontSize, scale);
        lines.Break(width, settings.Wrap, settings.LineSpacing);
        return new Vector2(lines.Widest, lines.Height);
    }
}
