using System.Numerics;
using System.Text;
using Engine.UI.Text;

namespace Engine.Tests.UI.Text;

/// <summary>Lays text out with the headless metrics: at size 10 every glyph is 5 wide and every line 10 high.</summary>
internal static class LayoutFixture
{
    public static readonly FontFaces Faces = new(new FontFace(1), new FontFace(2));

    public static TextLayoutSettings Settings(float size = 10f) => new() { Faces = Faces, FontSize = size, RichText = true };

    public static TextLayout Lay(string text, TextLayoutSettings settings, float width, float height, float scale = 1f)
    {
        var layout = new TextLayout(new FixedMetricsTextService());
        layout.Build(text, settings, new Vector2(width, height), scale);
        return layout;
    }

    /// <summary>The characters of each line, lines separated by "|".</summary>
    public static string Lines(TextLayout layout)
    {
        var lines = new StringBuilder();
        for (var line = 0; line < layout.LineCount; line++)
        {
            if (line > 0)
            {
                lines.Append('|');
            }
            foreach (var run in layout.Runs)
            {
                if (run.Line == line)
                {
                    lines.Append(run.Chars);
                }
            }
        }
        return lines.ToString();
    }
}
