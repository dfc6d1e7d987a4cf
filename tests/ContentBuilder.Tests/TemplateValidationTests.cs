/*
 * Checks the adventure template rules of the content validator and the make-up of the two built
 * templates. Two facts read the main and the small template from the shared package and count
 * their stages, levels and modifiers. The theory takes a case name from Breakages, looks up its
 * change and expected words in Breakers, applies the change to the package and searches the
 * validator's problems for those words. FirstLevel turns a change of one level into a change of
 * the template, and Template turns that into a change of the package.
 */
using ContentBuilder.Adventure;
using ContentBuilder.Layouts;
using ContentBuilder.Modifiers;
using ContentBuilder.Packaging;
using ContentBuilder.Validation;
using Engine.Assets;

namespace ContentBuilder.Tests;

[Collection(BuiltLibraryCollection.Name)]
public sealed class TemplateValidationTests(BuiltLibrary library)
{
    private static readonly string MainKey = TemplateLibrary.Key(TemplateLibrary.Main);

    /// <summary>Each case changes the first level of the main template, the template itself or what it names, and names what the problem must say.</summary>
    public static TheoryData<string> Breakages => [.. Breakers.Keys];

    /// <summary>
    /// Maps a case name to the change that breaks the package and to words expected in a problem.
    /// The numbers follow from the data: 4x3 makes 12 cards against 16 for 4x4, the first level's 4
    /// cards make 2 pairs, so 1 turn is too few, and dropping one of 30 levels leaves 29, which is
    /// no multiple of 10. A stage length of 0 must also come back as a problem, not as a failed
    /// division. Problems count levels from 1, so index 0 is reported as level 1.
    /// </summary>
    private static Dictionary<string, (Func<ContentPackage, ContentPackage> Break, string Says)> Breakers { get; } = new()
    {
        ["every layout slot empty"] = (Template(FirstLevel(level => level with { Layouts = [null, null, null, null, null] })), "level 1: every layout slot is empty"),
        ["slot 0 empty"] = (Template(FirstLevel(level => level with { Layouts = [null, Layout("2x2"), null, null, null] })), "level 1: layout slot 0"),
        ["layouts of different card counts"] = (Template(FirstLevel(level => level with { Layouts = [Layout("4x3"), Layout("4x4"), null, null, null] })), "holds 16 cards, but slot 0 holds 12"),
        ["a layout that does not exist"] = (Template(FirstLevel(level => level with { Layouts = [AdventureKeys.Asset("layout-9x9"), null, null, null, null] })), "layout-9x9, which does not exist"),
        ["a modifier where a layout belongs"] = (Template(FirstLevel(level => level with { Layouts = [ModifierLibrary.Key(ModifierLibrary.Jokers), null, null, null, null] })), "its layout duoset-adventure_jokers is not one"),
        ["a joker modifier in the bomb slot"] = (Template(FirstLevel(level => level with { BombModifier = ModifierLibrary.Key(ModifierLibrary.Jokers) })), "its bomb modifier duoset-adventure_jokers is not one"),
        ["a bomb on an even board"] = (Template(FirstLevel(level => level with { BombModifier = ModifierLibrary.Key(ModifierLibrary.Bombs) })), "its layouts hold 4 cards, but its rules deal 3"),
        ["jokers on a board of pairs"] = (Template(FirstLevel(level => level with { JokerModifier = ModifierLibrary.Key(ModifierLibrary.Jokers) })), "but its rules deal 6"),
        ["a turn limit below the pairs to find"] = (Template(FirstLevel(level => level with { TurnLimit = 1 })), "a limit of 1 turns is fewer than the 2 tuples"),
        ["more modified cards than a tuple has"] = (Template(FirstLevel(level => level with { ContentModifierCardCount = 3 })), "3 cards per tuple cannot get the content modifier"),
        ["a board needing more faces than a set has"] = (Template(FirstLevel(level => level with { Layouts = [BigLayoutKey, null, null, null, null] })), "it needs 14 different faces, but the smallest card set has 12"),
        ["a stage left unfinished"] = (Template(template => template with { Levels = [.. template.Levels.Skip(1)] }), "29 levels do not make whole stages of 10"),
        ["no stage length"] = (Template(template => template with { LevelsPerStage = 0 }), "do not make whole stages of 0"),
        ["a modifier that does not exist"] = (Template(FirstLevel(level => level with { LayoutModifier = AdventureKeys.Asset("rows-gone") })), "names the json duoset-adventure_rows-gone, which does not exist"),
        ["a tutorial that does not exist"] = (Template(FirstLevel(level => level with { TutorialInfo = AdventureKeys.Asset("tutorial-gone") })), "names the json duoset-adventure_tutorial-gone, which does not exist"),
        ["a level's modifier without its picture"] = (package => package.WithDocument(ModifierLibrary.Key(ModifierLibrary.Bombs), (BombModifierDocument bombs) => bombs with { Icon = AdventureKeys.Asset("bomb-gone") }), "duoset-adventure_bombs: names the texture duoset-adventure_bomb-gone, which does not exist"),
    };

    /// <summary>
    /// A 7x4 board has 28 cards, or 14 pairs, more than the 12 faces of the smallest card set. The
    /// key repeats the group and file names used in BigLayoutGroup.
    /// </summary>
    private static string BigLayoutKey => "test-layouts_7x4";

    [Fact]
    public void The_main_template_has_three_stages_of_ten_levels_using_every_modifier()
    {
        var main = Assert.IsType<AdventureTemplateDocument>(library.Package.Entry(MainKey)!.Document);
        Assert.Equal(10, main.LevelsPerStage);
        Assert.Equal(30, main.Levels.Count);
        // OfType drops the nulls of levels that leave a modifier out, and the set merges keys that
        // several levels share.
        var used = main.Levels.SelectMany(level => new[] { level.LayoutModifier, level.BombModifier, level.JokerModifier }).OfType<string>().ToHashSet();
        // The level properties gathered above are compared with these three kinds only; a modifier
        // of another kind would not be expected there.
        var ruleAndLayoutModifiers = ModifierLibrary.All.Where(modifier => modifier.Document is LayoutModifierDocument or BombModifierDocument or JokerModifierDocument);
        Assert.All(ruleAndLayoutModifiers, modifier => Assert.Contains(ModifierLibrary.Key(modifier.Document.Id), used));
        Assert.Contains(main.Levels, level => level.TurnLimit < TemplateLevelDocument.NoTurnLimit);
        Assert.Contains(main.Levels, level => level.ContentModifierCardCount == 1);
        Assert.Contains(main.Levels, level => level.ContentModifierCardCount == 2);
        Assert.Contains(main.Levels, level => level.BombModifier is not null && level.JokerModifier is not null);
    }

    [Fact]
    public void The_small_template_has_two_stages_of_two_levels_on_boards_of_at_most_six_cards()
    {
        var small = Assert.IsType<AdventureTemplateDocument>(library.Package.Entry(TemplateLibrary.Key(TemplateLibrary.Small))!.Document);
        Assert.Equal(2, small.LevelsPerStage);
        Assert.Equal(4, small.Levels.Count);
        // Slot 0 speaks for the other slots, since the validator refuses a level whose layouts
        // differ in card count.
        Assert.All(small.Levels, level => Assert.InRange(library.Package.Find<CardLayoutDocument>(level.Layouts[0]!)!.SetCardCount, 1, 6));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_template_is_refused_with_a_problem_naming_what_is_wrong(string breakage)
    {
        var (breakContent, says) = Breakers[breakage];
        // The big layout must exist in the package before the change is applied, or its case would
        // be reported as a missing layout instead of a lack of faces.
        var withBigLayout = library.Package.WithGroups(library.Package.Groups.Append(BigLayoutGroup()));
        var problems = ContentValidator.Problems(breakContent(withBigLayout));
        // A change may cause several problems; one that holds the words is enough.
        Assert.Contains(problems, problem => problem.Contains(says, StringComparison.Ordinal));
    }

    private static string Layout(string name) => LayoutLibrary.Key(name);

    private static Func<ContentPackage, ContentPackage> Template(Func<AdventureTemplateDocument, AdventureTemplateDocument> change) =>
        package => package.WithDocument(MainKey, (AdventureTemplateDocument template) => change(template));

    /// <summary>
    /// Puts the changed level in front of the untouched rest, so the level count stays the same and
    /// the whole-stages rule is not broken as a side effect.
    /// </summary>
    private static Func<AdventureTemplateDocument, AdventureTemplateDocument> FirstLevel(Func<TemplateLevelDocument, TemplateLevelDocument> change) =>
        template => template with { Levels = [change(template.Levels[0]), .. template.Levels.Skip(1)] };

    /// <summary>
    /// The entry's bytes and its document come from the same layout object, so the two agree.
    /// </summary>
    private static PackageGroup BigLayoutGroup()
    {
        var layout = CardLayoutDocument.Full(7, 4);
        return new PackageGroup("test-layouts", AssetLocationKind.Shipped, [new PackageEntry(BigLayoutKey, [], AssetTypes.Json, "7x4.json", BuilderJson.Serialize(layout), layout)]);
    }
}
