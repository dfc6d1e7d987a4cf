/*
 * Checks the game's main string table against the keys the game uses and the languages it
 * supports. TextsIn serialises the table and parses it again for one language, so the text tests
 * also cover the written format. Their results are held against GameTextKeys or against the
 * English column, and one further test checks the address the table is packaged under.
 */
using System.Text;
using System.Text.RegularExpressions;
using ContentBuilder.Localization;
using Oakhollow.TarnLocalization;

namespace ContentBuilder.Tests;

/// <summary>The game's own table as shipped: every key the game uses, in every language, with the same format items.</summary>
public sealed partial class MasterTableTests
{
    private static readonly string[] Languages = [.. new LanguageSupport().SupportedLanguages];

    public static TheoryData<string> LanguageCodes => [.. Languages];

    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void EveryKeyTheGameUsesHasATextInTheLanguage(string language)
    {
        var texts = TextsIn(language);

        // A missing key gives null here, so absent and blank texts fail alike.
        Assert.All(GameTextKeys.All, key => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key)), $"{key} in {language}"));
    }

    [Fact]
    public void EveryLanguageHasTheFormatItemsOfTheEnglishText()
    {
        var english = TextsIn("en");
        foreach (var language in Languages)
        {
            var texts = TextsIn(language);
            Assert.All(english, text => Assert.Equal(FormatItems(text.Value), FormatItems(texts[text.Key])));
        }
    }

    /// <summary>
    /// Comparing two sorted lists fails in both directions: on a key only in the table and on a key
    /// only in the game.
    /// </summary>
    [Fact]
    public void TheTableHoldsNoKeyTheGameDoesNotUse() =>
        Assert.Equal(GameTextKeys.All.Order(StringComparer.Ordinal), TextsIn("en").Keys.Order(StringComparer.Ordinal));

    [Fact]
    public void TheTableIsShippedUnderTheNameTheGameLoads()
    {
        var group = MasterTableGroupBuilder.Build();

        var entry = Assert.Single(group.Entries);
        Assert.Equal(Oakhollow.TarnLocalization.Localization.MasterTableAddress, entry.Key);
        Assert.Equal(Oakhollow.TarnLocalization.Localization.MasterTableName, StringTableAsset.TableNameOf(entry.Key));
    }

    /// <summary>Reads the serialised table the way the game does: line 1 free, line 2 the language codes.</summary>
    private static Dictionary<string, string> TextsIn(string language)
    {
        using var reader = new DelimitedStringReader(Encoding.UTF8.GetString(MasterTexts.Table().Serialize()));
        reader.ReadRow();
        var column = Array.IndexOf(reader.ReadRow()!, language);
        // Column 0 holds the keys, so a language must stand at 1 or later; IndexOf gives -1 for a
        // code the header lacks.
        Assert.True(column > 0, language);
        // ToDictionary throws if two rows have the same trimmed key, so a duplicate fails the
        // calling test.
        return reader.ReadRows().ToDictionary(row => row[0].Trim(), row => row[column], StringComparer.Ordinal);
    }

    /// <summary>
    /// Sorting lets a translation reorder the items while repeats still count: "{1} of {0}" matches
    /// "{0}/{1}", but "{0} {0}" does not match "{0}".
    /// </summary>
    private static string[] FormatItems(string text) => [.. FormatItem().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal)];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex FormatItem();
}
