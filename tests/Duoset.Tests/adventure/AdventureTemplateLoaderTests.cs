/*
 * Checks how adventure templates are read at two depths: through AdventureTemplateLoader over a
 * content folder that TemplateContent builds, and directly through the document readers on raw
 * bytes. The loader drops a level whose layouts or modifiers cannot be resolved, logs why, and
 * closes the gap in the level list. The readers throw instead when the document as a whole cannot
 * give an adventure.
 */
using System.Text;
using System.Text.Json;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.DataLoading;
using Duoset.Tests.Foundation;
using static Duoset.Tests.Adventure.TemplateContent;

namespace Duoset.Tests.Adventure;

/// <summary>Templates read from content: their levels' layouts and modifiers resolved by key, broken levels left out.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdventureTemplateLoaderTests : GameStaticsTest
{
    [Fact]
    public void LevelsGetTheirLayoutsModifiersAndLimitsFromTheContent()
    {
        using var content = new TemplateContent(
            Level([Grid2x2, null, Grid2x2]),
            Level([Grid3x1], bombs: Bombs, tutorial: Bombs),
            Level([Grid2x2], jokers: Jokers, turnLimit: 0),
            Level([Grid2x2], tutorial: TurnLimit, turnLimit: 20));

        var template = content.Load()!;

        // TemplateContent writes two levels per stage, so four levels make two stages.
        Assert.Equal((4, 2, 2), (template.LevelCount, template.LevelsPerStage, template.StageCount));
        Assert.Equal([4, 3, 4, 4], Enumerable.Range(0, 4).Select(i => template.LevelAt(i).CardCount));
        // A null slot is kept as an empty one, so the layouts after it keep their slot numbers.
        Assert.Null(template.LevelAt(0).Layouts[1]);
        var bombs = template.LevelAt(1);
        Assert.Equal("bombs", bombs.BombModifier?.ID);
        // The level names the same key for its bombs and its tutorial, and both resolve to one
        // object.
        Assert.Same(bombs.BombModifier, bombs.TutorialInfo);
        // A turn limit of 0 in the content comes out as no limit at all.
        Assert.Equal(("jokers", false), (template.LevelAt(2).JokerModifier?.ID, template.LevelAt(2).HasTurnLimit));
        Assert.Equal(("turn-limit", "7 / 20"), (template.LevelAt(3).TutorialInfo?.ID, template.LevelAt(3).FormattedTurnCountSymbol(7)));
    }

    /// <summary>
    /// One bad reference is enough to lose a level, even beside a layout that loads. The joker row
    /// names a modifier that exists but has the wrong type, which gets its own message, while the
    /// tutorial row names a layout and is told that it did not load. Single null slots are allowed,
    /// but a level with nothing else is not.
    /// </summary>
    public static TheoryData<string, System.Text.Json.Nodes.JsonObject> BrokenLevels => new()
    {
        { $"its layout '{Group}_layout-9x9' did not load", Level([Grid2x2, Group + "_layout-9x9"]) },
        { $"its bomb modifier '{Group}_gone' did not load", Level([Grid2x2], bombs: Group + "_gone") },
        { $"its joker modifier '{Bombs}' is a BomberCardRuleModifier", Level([Grid2x2], jokers: Bombs) },
        { "it has no layout", Level([null, null]) },
        { $"its tutorial modifier '{Grid2x2}' did not load", Level([Grid2x2], tutorial: Grid2x2) },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void ALevelThatNamesWhatIsNotThereIsLeftOutAndTheOthersStay(string problem, System.Text.Json.Nodes.JsonObject broken)
    {
        using var content = new TemplateContent(Level([Grid2x2]), broken, Level([Grid3x1], bombs: Bombs));

        var template = content.Load()!;

        Assert.Equal(2, template.LevelCount);
        // Card counts of 4 and 3 show that the third level has moved up to index 1, in the place
        // of the broken one.
        Assert.Equal((4, 3), (template.LevelAt(0).CardCount, template.LevelAt(1).CardCount));
        Assert.True(content.Test.LogLines.Contains($"[Adventure] Level 2 of '{TemplateKey}' is left out: {problem}"));
    }

    [Fact]
    public void AModifierWhosePictureIsMissingLeavesItsLevelOut()
    {
        // The LostIcon modifier document is in the content; only the picture key it names leads
        // nowhere.
        using var content = new TemplateContent(Level([Grid2x2], tutorial: LostIcon), Level([Grid2x2]));

        var template = content.Load()!;

        Assert.Equal(1, template.LevelCount);
        Assert.True(content.Test.LogLines.Contains($"its tutorial modifier '{LostIcon}' is missing its picture '{Group}_lost'"));
    }

    [Fact]
    public void AMissingTemplateGivesNoneAndSaysSo()
    {
        using var content = new TemplateContent(Level([Grid2x2]));

        // The failure does not reach the caller as an exception: the load ends normally, the
        // template stays null and the log says why.
        Assert.Null(content.Load(Group + "_adventure-gone"));
        Assert.True(content.Test.LogLines.Contains("[Adventure] The adventure template could not be loaded."));
    }

    /// <summary>
    /// Empty slots count towards the limit of 16, so 17 nulls are refused for their number. The
    /// reader's message counts levels from zero, unlike the loader's log lines.
    /// </summary>
    public static TheoryData<string, string> DamagedTemplates => new()
    {
        { "null", "holds JSON null" },
        { """{"levelsPerStage": 2, "levels": []}""", "it has no levels" },
        { """{"levelsPerStage": 2}""", "it has no levels" },
        { """{"levels": [{"layouts": [null, null, null, null, null, null, null, null, null, null, null, null, null, null, null, null, null]}]}""", "level 0 has 17 layout slots, more than 16" },
    };

    [Theory]
    [MemberData(nameof(DamagedTemplates))]
    public void ATemplateThatCouldGiveNoAdventureIsRefused(string json, string problem)
    {
        var refused = Assert.Throws<InvalidDataException>(() => AdventureTemplateReader.Read("t", Encoding.UTF8.GetBytes(json)));

        Assert.Contains(problem, refused.Message);
    }

    [Fact]
    public void ATemplateFileLargerThanAnyTemplateOrNotJsonIsRefused()
    {
        // These bytes are not JSON either, but the exception is InvalidDataException and not
        // JsonException, so the size is checked before the parsing.
        Assert.Throws<InvalidDataException>(() => AdventureTemplateReader.Read("t", new byte[ModifierJson.MaxFileBytes + 1]));
        // ThrowsAny also accepts exception types derived from JsonException.
        Assert.ThrowsAny<JsonException>(() => AdventureTemplateReader.Read("t", Encoding.UTF8.GetBytes("{\"levels\": [")));
    }

    [Fact]
    public void TheModifierReaderRecognisesATemplateByItsLevelsAndRefusesItAsAModifier()
    {
        var bytes = Encoding.UTF8.GetBytes("""{"levelsPerStage": 3, "levels": [{"layouts": ["a"]}]}""");

        // The document carries no type name; its levels are enough for the reader to treat it as a
        // template, and asking for a Modifier then fails.
        Assert.Equal(3, ModifierDocumentReader.Read<AdventureTemplateDocument>("t", bytes).LevelsPerStage);
        Assert.Throws<InvalidDataException>(() => ModifierDocumentReader.Read<Modifier>("t", bytes));
    }
}
