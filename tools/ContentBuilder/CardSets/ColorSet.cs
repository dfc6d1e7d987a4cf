using Brookmere.Duoset.UI;
using ContentBuilder.Content;
using Engine.Core;

namespace ContentBuilder.CardSets;

/// <summary>The five colours a screen takes from a card set: two backgrounds, two highlights and the text.</summary>
public sealed record ColorSet(ColorValue Background01, ColorValue Background02, ColorValue Highlight01, ColorValue Highlight02, ColorValue Text)
{
    /// <summary>The colours as given, except where a text written with one would not read on the colour under it: those the game would move, moved here already.</summary>
    public static ColorSet Of(Color background01, Color background02, Color highlight01, Color highlight02, Color text)
    {
        var readable = ColorSetReadability.Readable(new Brookmere.Duoset.UI.ColorSet
        {
            Background01 = background01,
            Background02 = background02,
            Highlight01 = highlight01,
            Highlight02 = highlight02,
            Text = text,
        });
        return new(
            ColorValue.Of(readable.Background01),
            ColorValue.Of(readable.Background02),
            ColorValue.Of(readable.Highlight01),
            ColorValue.Of(readable.Highlight02),
            ColorValue.Of(readable.Text));
    }

    public static ColorSet Of(ThemePalette palette) =>
        Of(palette.Background01, palette.Background02, palette.Highlight01, palette.Highlight02, palette.Text);
}
