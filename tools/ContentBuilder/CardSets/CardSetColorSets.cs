using ContentBuilder.Content;
using Engine.Core;

namespace ContentBuilder.CardSets;

/// <summary>
/// The eight colour sets of a card set's display data, each drawn from the set's palette for its screen: menus
/// as the palette is, a calmer table in game, pale panels where text sits on a highlight.
/// </summary>
public sealed class CardSetColorSets(ThemePalette palette)
{
    private readonly Color background01 = palette.Background01;
    private readonly Color background02 = palette.Background02;
    private readonly Color highlight01 = palette.Highlight01;
    private readonly Color highlight02 = palette.Highlight02;
    private readonly Color text = palette.Text;

    public ColorSet FeatureBox => ColorSet.Of(palette);

    public ColorSet DetailView => ColorSet.Of(palette);

    /// <summary>Between the two backgrounds, so the cards stand out on the table.</summary>
    public ColorSet InGame => ColorSet.Of(Color.Lerp(background01, background02, 0.5f), background02, highlight01, highlight02, text);

    /// <summary>A pale panel over the game, written in the deep background colour.</summary>
    public ColorSet InGameSettings => ColorSet.Of(highlight02, Color.Lerp(highlight02, background01, 0.25f), background01, highlight01, background02);

    public ColorSet AvatarSelection => ColorSet.Of(background02, background01, highlight01, highlight02, text);

    /// <summary>The accent colour celebrates; text in the deep background colour stays readable on it.</summary>
    public ColorSet WinScreen => ColorSet.Of(highlight01, Color.Lerp(highlight01, background02, 0.35f), background01, highlight02, background02);

    public ColorSet AdventureModeOverview => ColorSet.Of(background02, Color.Lerp(background02, Color.Black, 0.3f), highlight01, highlight02, text);

    /// <summary>A light map under the level markers.</summary>
    public ColorSet AdventureModeLevelmap => ColorSet.Of(Color.Lerp(background01, Color.White, 0.35f), background01, highlight01, Color.White, background02);
}
