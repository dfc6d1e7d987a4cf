using Engine.Core;

namespace ContentBuilder.Content;

/// <summary>
/// A set's colours in the shape of the menus' colour sets: two backgrounds (main, deeper),
/// two highlights (accent, pale) and the text colour that reads on the backgrounds.
/// </summary>
public sealed record ThemePalette(Color Background01, Color Background02, Color Highlight01, Color Highlight02, Color Text)
{
    public static ThemePalette FromHex(string background01, string background02, string highlight01, string highlight02, string text) => new(
        Color.FromHex(background01),
        Color.FromHex(background02),
        Color.FromHex(highlight01),
        Color.FromHex(highlight02),
        Color.FromHex(text));
}
