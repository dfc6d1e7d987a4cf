/*
 * Holds the level list and checks it against the rest of the content: References gives the keys
 * the levels name, and Problems tests the stage grouping, then hands each level to its own
 * LevelCheck.
 */
using ContentBuilder.CardSets;
using ContentBuilder.Layouts;
using ContentBuilder.Modifiers;
using ContentBuilder.Packaging;

namespace ContentBuilder.Adventure;

/// <summary>The levels of an adventure in playing order, grouped into stages of equal length; the same for every card set.</summary>
public sealed record AdventureTemplateDocument : IContentDocument
{
    public const string Label = "AdventureTemplate";

    public required int LevelsPerStage { get; init; }

    public required IReadOnlyList<TemplateLevelDocument> Levels { get; init; }

    /// <summary>
    /// Empty slots are null and are dropped by OfType, and a key shared by several levels is listed
    /// once.
    /// </summary>
    public IEnumerable<AssetReference> References() =>
        Levels.SelectMany(level => level.Layouts.Append(level.LayoutModifier).Append(level.BombModifier).Append(level.JokerModifier).Append(level.TutorialInfo))
            .OfType<string>()
            .Distinct()
            .Select(key => new AssetReference(key, AssetTypes.Json));

    public IEnumerable<string> Problems(IContentLookup content)
    {
        // Testing for less than 1 first keeps the remainder from dividing by zero.
        if (LevelsPerStage < 1 || Levels.Count == 0 || Levels.Count % LevelsPerStage != 0)
        {
            yield return $"{Levels.Count} levels do not make whole stages of {LevelsPerStage}";
        }
        // Min throws on an empty sequence, so without card sets the count falls back to 0.
        var fewestFaces = content.All<CardSetAsset>().Select(cardSet => cardSet.Document.Tuples.Count).DefaultIfEmpty(0).Min();
        for (var index = 0; index < Levels.Count; index++)
        {
            foreach (var problem in new LevelCheck(Levels[index], content, fewestFaces).Problems())
            {
                yield return $"level {index + 1}: {problem}";
            }
        }
    }
}
