/*
 * Checks the static localization class through small tab-separated tables that AddStringTable
 * parses and GetString reads. The language decides which column a parse takes, so the tests set it
 * before adding a table and change it again where re-parsing matters. Language, loaded tables and
 * event handlers are static state shared by the whole process, which is why the class sits in the
 * statics collection and derives from the base that resets them. What the code reports is read
 * back through the log field, made anew with the test instance xUnit builds for each test.
 */
using Duoset.Tests.Foundation;
using Oakhollow.TarnLocalization;
using static Duoset.Tests.Localization.LocalizationLog;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Localization;

[Collection(GameStaticsCollection.Name)]
public sealed class StringTableTests : GameStaticsTest, IDisposable
{
    // Made after the base has reset the statics, which would otherwise drop the log target.
    private readonly LocalizationLog log;

    public StringTableTests() => log = new LocalizationLog();

    [Fact]
    public void KeysAreTrimmedAndTextsKeptAsWritten()
    {
        // With "de" current the parse takes the third column. " Title " must be found as "Title",
        // while the blank after "Hallo" has to survive: only the key is trimmed.
        Loc.SetLanguage("de");
        Loc.AddStringTable(Table("MasterStringTable.tarn.txt", "Key\ten\tde", " Title \tHello\tHallo "));

        Assert.Equal("Hallo ", Loc.GetString("Title"));
    }

    [Fact]
    public void ALaterRowWithTheSameKeyWins()
    {
        Loc.SetLanguage("en");
        Loc.AddStringTable(Table("MasterStringTable.tarn.txt", "key\ten", "Title\tFirst", "Title\tSecond"));

        Assert.Equal("Second", Loc.GetString("Title"));
    }

    /// <summary>
    /// Table names hold dots themselves: "cardset.ocean.10006.0-StringTable.Name" must split into
    /// the table "cardset.ocean.10006.0-StringTable" and the key "Name". A key without a table is
    /// looked up in MasterStringTable. When the table is unknown only "Name" is shown, but a
    /// combined key that has no key part after the table name comes back whole.
    /// </summary>
    [Theory]
    [InlineData("Settings_Title", "Settings")]
    [InlineData("MasterStringTable.Settings_Title", "Settings")]
    [InlineData("cardset.ocean.10006.0-StringTable.Name", "Ocean")]
    [InlineData("Missing_Key", "Missing_Key")]
    [InlineData("cardset.gone.00001.0-StringTable.Name", "Name")]
    [InlineData("MasterStringTable.", "MasterStringTable.")]
    [InlineData("cardset.ocean.10006.0-StringTable", "cardset.ocean.10006.0-StringTable")]
    public void CombinedKeysFindTheirTableAndAnUntranslatedTextShowsItsKey(string combinedKey, string expected)
    {
        Loc.SetLanguage("en");
        Loc.AddStringTable(Table("MasterStringTable.tarn.txt", "key\ten", "Settings_Title\tSettings"));
        Loc.AddStringTable(Table("cardset.ocean.10006.0-StringTable.tarn.txt", "key\ten", "Name\tOcean"));

        Assert.Equal(expected, Loc.GetString(combinedKey));
    }

    [Fact]
    public void ANullKeyIsRefusedOrYieldsNothing()
    {
        Assert.Null(Loc.GetString(null));
        // The message is expected only in configurations where the game writes infos and warnings,
        // so the build constant is the expected value, not true.
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, log.Contains("Combined localization key is null"));
        var refused = Assert.Throws<ArgumentNullException>(() => Loc.ParseCombinedKey(null!, out _, out _));
        Assert.Equal("combinedKey", refused.ParamName);
        Assert.Equal("textAsset", Assert.Throws<ArgumentNullException>(() => Loc.AddStringTable(null!)).ParamName);
    }

    [Fact]
    public void SwitchingLanguagesReparsesEveryTableAndKeepsOneEntryEach()
    {
        var updates = 0;
        // Subscribed before the first SetLanguage, which has no table to parse yet and so adds
        // nothing to the count.
        Loc.TableUpdated += () => updates++;
        Loc.SetLanguage("en");
        Loc.AddStringTable(Table("MasterStringTable.tarn.txt", "key\ten\tde", "Title\tHello\tHallo"));
        Loc.AddStringTable(Table("cardset.a.1.0-StringTable.tarn.txt", "key\ten\tde", "Name\tForest\tWald"));

        Loc.SetLanguage("de");
        Assert.Equal("Hallo", Loc.GetString("Title"));
        Assert.Equal("Wald", Loc.GetString("cardset.a.1.0-StringTable.Name"));
        Loc.SetLanguage("en");

        Assert.Equal("Hello", Loc.GetString("Title"));
        Assert.Equal(2, Loc.LoadedTableCount);
        // Each add raises the event once (2), and each of the two later language changes re-parses
        // both tables (2 x 2), which makes 6.
        Assert.Equal(6, updates);
    }

    [Fact]
    public void SettingTheSameLanguageAgainChangesNothing()
    {
        var changes = 0;
        Loc.LanguageChanged += () => changes++;
        Loc.SetLanguage("fr");
        Loc.SetLanguage("fr");

        Assert.Equal(1, changes);
    }

    [Fact]
    public void ATableIsAddedOnceAndARemovedTableStaysGoneAfterALanguageChange()
    {
        Loc.SetLanguage("en");
        var table = Table("cardset.a.1.0-StringTable.tarn.txt", "key\ten\tde", "Name\tForest\tWald");
        Loc.AddStringTable(table);
        Loc.AddStringTable(table);
        // A different asset under a loaded name is ignored like the same asset added twice. The
        // first table stays, unlike rows inside a table, where the last one wins.
        Loc.AddStringTable(Table("cardset.a.1.0-StringTable.tarn.txt", "key\ten", "Name\tImpostor"));
        Assert.Equal(1, Loc.LoadedTableCount);
        Assert.Equal("Forest", Loc.GetString("cardset.a.1.0-StringTable.Name"));

        Loc.RemoveStringTable(table);
        // The change of language re-parses the tables still held. Had the removed one been kept
        // anywhere, the lookup below would show "Wald" instead of its key.
        Loc.SetLanguage("de");

        Assert.False(Loc.TableLoaded("cardset.a.1.0-StringTable"));
        Assert.Equal("Name", Loc.GetString("cardset.a.1.0-StringTable.Name"));
    }

    [Fact]
    public void ATableWithoutTheLanguageIsLoggedAndShowsKeys()
    {
        var updates = 0;
        Loc.TableUpdated += () => updates++;
        Loc.SetLanguage("it");
        Loc.AddStringTable(Table("MasterStringTable.tarn.txt", "key\ten\tde", "Title\tHello\tHallo"));

        // A table lacking the language's column still counts as loaded. Its lookups fall back to
        // the key, and TableUpdated is not raised for it.
        Assert.True(Loc.TableLoaded("MasterStringTable"));
        Assert.Equal("Title", Loc.GetString("Title"));
        Assert.Equal(0, updates);
        Assert.True(log.Contains("Failed to find language code 'it' in string table 'MasterStringTable'."));
    }

    [Theory]
    [InlineData("")]
    [InlineData("only the free line")]
    public void ATableWithoutAHeaderCountsAsMissing(string text)
    {
        Loc.SetLanguage("en");
        // Built directly, not with the Table helper, so that the parser gets exactly this text.
        // Without a header the table is not registered at all, unlike one that merely lacks the
        // language.
        Loc.AddStringTable(new StringTableAsset("MasterStringTable.tarn.txt", text));

        Assert.False(Loc.TableLoaded("MasterStringTable"));
        Assert.Equal(0, Loc.LoadedTableCount);
        Assert.Equal("Title", Loc.GetString("Title"));
        Assert.True(log.Contains("has no header line"));
    }

    /// <summary>
    /// Each entry holds a label, the row and the log fragment it must cause. A row with a missing
    /// cell or key is logged with its cells joined by ";" and untrimmed, so " \tNobody" appears as
    /// " ;Nobody".
    /// </summary>
    public static TheoryData<string, string, string> DamagedRows => new()
    {
        { "binary data", "Bad\0\u0001\u00FF\tx", "Invalid translation row skipped" },
        { "a 10 MB line", "Bad\t" + new string('x', 10 * 1024 * 1024), "Invalid translation row skipped" },
        { "too few columns", "Bad", "Invalid translation row: Bad" },
        { "an empty line", "", "Invalid translation row: " },
        { "an empty key", " \tNobody", "Invalid translation row:  ;Nobody" },
    };

    [Theory]
    [MemberData(nameof(DamagedRows))]
    public void ADamagedRowIsLoggedAndSkippedWhileTheRestIsRead(string damage, string row, string logged)
    {
        Loc.SetLanguage("en");
        // The damaged row lies between good ones, so stopping at it would lose "After". The last
        // row has one cell more than the header and is still read, its surplus cell ignored.
        Loc.AddStringTable(Table("MasterStringTable.tarn.txt", "key\ten", "Before\tFirst", row, "After\tLast", "Extra\tOne\tcolumn too many"));

        Assert.Equal("First", Loc.GetString("Before"));
        Assert.Equal("Last", Loc.GetString("After"));
        Assert.Equal("One", Loc.GetString("Extra"));
        // A skipped row leaves no entry behind, so the lookup falls back to the key itself.
        Assert.Equal("Bad", Loc.GetString("Bad"));
        Assert.True(log.Contains(logged) == BuildConfiguration.GameWritesInfoAndWarnings, damage);
    }

    [Fact]
    public void MarkupInATableIsATextLikeAnyOther()
    {
        Loc.SetLanguage("en");
        // The tags do not even pair up, and the quotes would matter to a CSV reader. Both must
        // come through unchanged, in the key as in the text.
        Loc.AddStringTable(Table("MasterStringTable.tarn.txt", "key\ten", "<b>Key</b>\t<color=#FF0000>Red</b>\"quoted\""));

        Assert.Equal("<color=#FF0000>Red</b>\"quoted\"", Loc.GetString("<b>Key</b>"));
    }

    /// <summary>
    /// The only argument is "Anna". An unclosed "{0", a lone "}" and a "{1}" without a second
    /// argument are invalid for string.Format, so the raw text is shown and logged. A missing key
    /// shows the key and is no format error.
    /// </summary>
    [Theory]
    [InlineData("Player_Name\tPlayer {0}", "Player_Name", "Player Anna", false)]
    [InlineData("Other\tx", "Player_Name", "Player_Name", false)]
    [InlineData("Player_Name\tPlayer {0", "Player_Name", "Player {0", true)]
    [InlineData("Player_Name\tPlayer } {0}", "Player_Name", "Player } {0}", true)]
    [InlineData("Player_Name\t{0} and {1}", "Player_Name", "{0} and {1}", true)]
    public void FormattedTextsThatDoNotFitTheirArgumentsAreShownAsWritten(string row, string key, string expected, bool logged)
    {
        Loc.SetLanguage("en");
        Loc.AddStringTable(Table("MasterStringTable.tarn.txt", "key\ten", row));

        Assert.Equal(expected, Loc.GetStringFormat(key, "Anna"));
        Assert.Equal(logged, log.Contains("does not fit"));
    }

    /// <summary>
    /// Listing IDisposable again on the class makes the runner's call land here. The plain
    /// Dispose() below is the inherited method, since an explicit implementation cannot be reached
    /// by its simple name, so there is no recursion.
    /// </summary>
    void IDisposable.Dispose()
    {
        log.Dispose();
        Dispose();
    }
}
