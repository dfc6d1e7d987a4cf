/*
 * Holds the adventure templates as plain data, built once when the class is first used. Each level
 * is one call to Level, which turns layout and modifier names into asset keys and leaves a key
 * null where the level goes without that modifier. A template's levels form one flat list in
 * playing order, and LevelsPerStage tells where a stage ends, so a level added or removed shifts
 * those after it across the stage borders. A level may name at most LayoutSlots layouts: with
 * more, the count of empty slots turns negative, Enumerable.Repeat throws and the class fails to
 * initialise.
 */
using ContentBuilder.Layouts;
using static ContentBuilder.Adventure.ModifierLibrary;

namespace ContentBuilder.Adventure;

/// <summary>
/// The adventure templates: the game's three stages of ten levels, which bring in every modifier one at a time
/// with its tutorial and then combine them, and a small one of two stages of two levels for tests.
/// </summary>
public static class TemplateLibrary
{
    /// <summary>
    /// The name stands beside its template in All and is what Key takes to form the asset key.
    /// </summary>
    public const string Main = "adventure-main";
    public const string Small = "adventure-small";

    /// <summary>
    /// Layout sizes are chosen to suit RuleDeal. Pairs need an even card count and jokers a
    /// multiple of three, such as 12 for 4x3; the other sizes come with bombs. With one bomb, 3x1
    /// gives 2 - 1 = 1 pair and 1 * 2 + 1 = 3 cards, and 4x4 with jokers gives 6 - 1 = 5 triples
    /// and 5 * 3 + 1 = 16. Layouts that share a level have the same card count by name, as slot 0
    /// decides it for all.
    /// </summary>
    public static IReadOnlyList<(string Name, AdventureTemplateDocument Template)> All { get; } =
    [
        (Main, new AdventureTemplateDocument
        {
            LevelsPerStage = 10,
            Levels =
            [
                Level(["2x2"]),
                Level(["4x2"]),
                Level(["4x3", "3x4"]),
                Level(["4x3"], modified: 1, tutorial: CardSetModifier),
                Level(["3x3"], bombs: true, tutorial: Bombs),
                Level(["4x4", "ring-16"], turns: 24, tutorial: TurnLimit),
                Level(["4x3"], jokers: true, tutorial: Jokers),
                Level(["5x3"], bombs: true, modified: 1),
                Level(["4x4"], moves: RowsAlternate, tutorial: RowsAlternate),
                Level(["5x4", "4x5"], turns: 30),
                Level(["4x4"], moves: ColumnsBorder, tutorial: ColumnsBorder),
                Level(["6x3"], jokers: true),
                Level(["5x3"], bombs: true, moves: RowsAlternate),
                Level(["4x4"], moves: JumpRandom, tutorial: JumpRandom),
                Level(["diamond-13"], bombs: true, jokers: true),
                Level(["5x4", "4x5"], modified: 2),
                Level(["6x3"], jokers: true, moves: ColumnsBorder),
                Level(["4x4", "ring-16"], moves: JumpCorner, turns: 28, tutorial: JumpCorner),
                Level(["7x3"], bombs: true, modified: 1),
                Level(["6x4"], moves: RowsRandom, turns: 40, tutorial: RowsRandom),
                Level(["5x5"], bombs: true, moves: JumpRandom),
                Level(["6x4"], jokers: true, moves: RowsAlternate),
                Level(["ring-16"], bombs: true, jokers: true, moves: ColumnsBorder),
                Level(["6x4", "diamond-24"], moves: JumpCorner, modified: 2),
                Level(["7x3"], bombs: true, moves: RowsRandom, turns: 30),
                Level(["cross-20", "5x4"], moves: ColumnsBorder, modified: 1, turns: 32),
                Level(["6x3"], jokers: true, moves: JumpRandom, modified: 1),
                Level(["5x5"], bombs: true, moves: RowsAlternate, turns: 36),
                Level(["diamond-24", "6x4"], moves: JumpCorner, modified: 2, turns: 40),
                Level(["4x4"], bombs: true, jokers: true, moves: RowsRandom, modified: 1, turns: 30),
            ],
        }),
        (Small, new AdventureTemplateDocument
        {
            LevelsPerStage = 2,
            Levels =
            [
                Level(["2x2"]),
                Level(["2x2"], moves: RowsAlternate, turns: 6),
                Level(["3x1"], bombs: true),
                Level(["3x2"], jokers: true, modified: 1),
            ],
        }),
    ];

    /// <summary>
    /// Inside this class the bare name Key means this method, which hides the one from the static
    /// using; that is why Level writes ModifierLibrary.Key in full.
    /// </summary>
    public static string Key(string name) => AdventureKeys.Asset(name);

    /// <param name="layouts">Layout names, filling the first slots; the others stay empty.</param>
    /// <param name="modified">Cards of each tuple that get the card set's content modifier.</param>
    private static TemplateLevelDocument Level(
        string[] layouts,
        bool bombs = false,
        bool jokers = false,
        string? moves = null,
        int turns = TemplateLevelDocument.NoTurnLimit,
        int modified = 0,
        string? tutorial = null) => new()
        {
            Layouts = [.. layouts.Select(LayoutLibrary.Key), .. Enumerable.Repeat<string?>(null, TemplateLevelDocument.LayoutSlots - layouts.Length)],
            BombModifier = bombs ? ModifierLibrary.Key(Bombs) : null,
            JokerModifier = jokers ? ModifierLibrary.Key(Jokers) : null,
            LayoutModifier = moves is null ? null : ModifierLibrary.Key(moves),
            TurnLimit = turns,
            ContentModifierCardCount = modified,
            TutorialInfo = tutorial is null ? null : ModifierLibrary.Key(tutorial),
        };
}
