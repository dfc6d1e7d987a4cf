using ContentBuilder.Content;
using Engine.Core;

namespace ContentBuilder.CardSets;

/// <summary>The five colours a screen takes from a card set: two backgrounds, two highlights and the text.</summary>
public sealed record ColorSet(ColorValue Background01, ColorValue Background02, ColorValue Highlight01, ColorValue Highlight02, ColorValue Text)
{
    public static ColorSet Of(Color background01, Color background02, Color highlight01, Color highlight02, Color text) =>
        new(ColorValue.Of(background01), ColorValue.Of(background02), ColorValue.Of(highlight01), ColorValue.Of(highlight02), ColorValue.Of(text));

    public static ColorSet Of(ThemePalette palette) =>
        Of(palette.Background01, palette.Background02, palette.Highlight01, palette.Highlight02, palette.Text);
}
