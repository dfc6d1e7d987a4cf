/*
 * Checks that the validator accepts the built content, names what is wrong with broken content,
 * and that the writer refuses to replace good output with a broken package. Breakers pairs each
 * case name with a change and the words expected in a problem; the theory runs through the cases,
 * and the writer test borrows one of them. All tests start from the package of the shared built
 * library.
 */
using Brookmere.Duoset;
using ContentBuilder.CardSets;
using ContentBuilder.Localization;
using ContentBuilder.Packaging;
using ContentBuilder.Validation;
using Engine.Testing;

namespace ContentBuilder.Tests;

[Collection(BuiltLibraryCollection.Name)]
public sealed class ValidationTests(BuiltLibrary library)
{
    /// <summary>
    /// Names the set's group and is also the key of its CardSetUIData document; with "_CardSet"
    /// added it is the key of the CardSetAsset.
    /// </summary>
    private const string Shapes = "cardset.shapes.10001.0";

    /// <summary>Each case breaks the built content in one way and names a word the problem must hold.</summary>
    public static TheoryData<string> Breakages => [.. Breakers.Keys];

    /// <summary>
    /// Each change is kept narrow so that the expected rule is the one it breaks. The added text
    /// rows fill all five languages and spoil only the first, and the copied group gets a new name,
    /// so that its keys are what occurs twice. One text case lacks a row in a table that exists,
    /// while the next names a table that does not.
    /// </summary>
    private static Dictionary<string, (Func<ContentPackage, ContentPackage> Break, string Says)> Breakers { get; } = new()
    {
        ["a malformed card set id"] = (package => package.WithGroups(package.Groups.Select(group => group.Name == Shapes ? group with { Name = "cardset.Shapes.1.0" } : group)), "cardset.Shapes.1.0: a card set's id"),
        ["a missing picture"] = (package => package.WithDocument(Shapes + "_CardSet", (CardSetAsset asset) => new CardSetAsset(asset.Document with { Backside = Shapes + "_nowhere" })), "_nowhere, which does not exist"),
        ["a picture named as a sound"] = (package => package.WithDocument(Shapes, (CardSetUIData data) => data with { FeatureImage = SoundEffectKey }), "but it is audio"),
        ["a text its table lacks"] = (package => package.WithDocument(Shapes, (CardSetUIData data) => data with { DisplayNameKey = new CardSetKeys(Shapes).Text("Title") }), "Title, which its table lacks"),
        ["a text of a table that is not there"] = (package => package.WithDocument(Shapes, (CardSetUIData data) => data with { DisplayNameKey = "cardset.gone.00001.0-StringTable.Name" }), "there is no table"),
        ["a tab inside a text"] = (package => package.WithDocument(new CardSetKeys(Shapes).StringTableKey, (StringTable table) => new StringTable(table.Name, [.. table.Rows, new StringTableRow("Broken", new("a\tb", "c", "d", "e", "f"))])), "a tab or a line break"),
        ["a character the fonts lack"] = (package => package.WithDocument(new CardSetKeys(Shapes).StringTableKey, (StringTable table) => new StringTable(table.Name, [.. table.Rows, new StringTableRow("Broken", new("\u2192", "c", "d", "e", "f"))])), "the game's fonts lack"),
        ["one key in two groups"] = (package => package.WithGroups(package.Groups.Append(package.Groups[0] with { Name = "copy-of-shapes" })), "the key is used 2 times"),
        ["a malformed metadata id"] = (package => package.WithServerMetadata([.. package.ServerMetadata.CardSets, new CardSetMetaData("cardset.x.1.0")]), "'cardset.x.1.0' is not of the form"),
        ["a shipped set missing from the shipped metadata"] = (package => package.WithShippedMetadata(package.ShippedMetadata.CardSets.Where(set => set.ID != Shapes)), "could not be played offline"),
    };

    /// <summary>
    /// The key of a real sound, so the picture case fails on the asset's type and not on a missing
    /// asset.
    /// </summary>
    private static string SoundEffectKey => Release.SoundEffectGroup.KeyOf("card-flip");

    /// <summary>
    /// The baseline for the theory below: with no problem here, what a case reports comes from its
    /// change.
    /// </summary>
    [Fact]
    public void The_built_content_has_no_problem() => Assert.Empty(ContentValidator.Problems(library.Package));

    [Fact]
    public void Broken_content_is_reported_and_the_earlier_output_stays_as_it_was()
    {
        using var folder = new TemporaryDirectory("content-builder-broken");
        var output = Path.Combine(folder.Path, "content");
        var earlier = Path.Combine(output, "earlier.txt");
        Directory.CreateDirectory(output);
        File.WriteAllText(earlier, "the last good build");
        var errors = new StringWriter();
        var (breakContent, says) = Breakers["a missing picture"];
        Assert.False(CheckedWriter.TryWrite(breakContent(library.Package), output, errors));
        Assert.Contains(says, errors.ToString(), StringComparison.Ordinal);
        Assert.Equal([earlier], Directory.GetFileSystemEntries(output));
        // The parent folder must hold nothing but the output, so a refused write may not leave a
        // working folder beside it either.
        Assert.Equal([output], Directory.GetFileSystemEntries(folder.Path));
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_part_is_named_in_a_problem(string breakage)
    {
        var (breakContent, says) = Breakers[breakage];
        var problems = ContentValidator.Problems(breakContent(library.Package));
        Assert.Contains(problems, problem => problem.Contains(says, StringComparison.Ordinal));
    }
}
