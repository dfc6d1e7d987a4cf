/*
 * Checks string tables and pictures that are loaded through the asset system from a content
 * folder. A test first adds its entries and then calls Start, which writes the catalog, builds the
 * host and waits until the assets are initialised. Loading takes an unknown number of frames, so
 * the tests run the host until a condition holds before they assert.
 */
using System.Text;
using Brookmere.Duoset;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Engine.Rendering;
using Engine.Testing;
using Oakhollow.TarnLocalization;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Localization;

/// <summary>Tables and per-language pictures loaded from a small shipped content folder.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LocalizedContentTests : GameStaticsTest, IDisposable
{
    private const string Group = "texts";

    private readonly ShippedContentFolder content = new();
    private TestHost? test;

    [Fact]
    public void ALoaderAddsItsTableAndRemovesItWhenDestroyed()
    {
        // The first line of a table is free text, the second is the header, and columns are
        // separated by tabs.
        content.Add(Group, Loc.MasterTableAddress, "text", "MasterStringTable.tarn.txt", Encoding.UTF8.GetBytes("MasterStringTable\nkey\ten\nTitle\tHello\n"));
        var host = Start("en");

        var loader = AddLoader(host, Loc.MasterTableAddress, unloadWhenDestroyed: true);
        RealTime.RunUntil(host, () => Loc.TableLoaded(Loc.MasterTableName), "the table");

        Assert.Equal("Hello", Loc.GetString("Title"));
        loader.GameObject.Destroy();
        host.RunFrames(1);
        Assert.False(Loc.TableLoaded(Loc.MasterTableName));
    }

    /// <summary>
    /// A missing asset and an empty address both have to end with HasFinishedLoading true, or
    /// whoever waits for the loader would wait forever. Without a table, a lookup returns the key
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("Missing.tarn.txt", "could not be loaded")]
    [InlineData("", "without an address")]
    public void ALoaderWhoseTableFailsFinishesAndLogsIt(string table, string logged)
    {
        var host = Start("en");

        var loader = AddLoader(host, table, unloadWhenDestroyed: false);
        RealTime.RunUntil(host, () => loader.HasFinishedLoading, "the failed table");

        Assert.False(Loc.TableLoaded(Loc.MasterTableName));
        Assert.Equal("Title", Loc.GetString("Title"));
        Assert.True(host.LogLines.Contains(logged));
    }

    [Fact]
    public void ACardSetTableIsAddedAndAMissingOneCompletesWithKeys()
    {
        // The address is the card set's name followed by -StringTable.tarn.txt. The table's name
        // drops the .tarn.txt ending, and a combined key adds a dot and the entry, as in
        // cardset.sea.1.0-StringTable.Name.
        content.Add(Group, "cardset.sea.1.0-StringTable.tarn.txt", "text", "sea.tarn.txt", Encoding.UTF8.GetBytes("sea\nkey\ten\nName\tSea\n"));
        var host = Start("en");
        var tables = new CardSetStringTables(host.Host.Assets);

        var sea = tables.AddTableOf("cardset.sea.1.0");
        var gone = tables.AddTableOf("cardset.gone.1.0");
        // The missing table's operation must complete too, so that loading a card set does not
        // hang on absent texts.
        RealTime.RunUntil(host, () => sea.IsComplete && gone.IsComplete, "both tables");

        Assert.Equal("Sea", Loc.GetString("cardset.sea.1.0-StringTable.Name"));
        Assert.False(Loc.TableLoaded("cardset.gone.1.0-StringTable"));
        Assert.True(host.LogLines.Contains("cardset.gone.1.0-StringTable.tarn.txt could not be loaded"));
    }

    [Fact]
    public void APictureFollowsTheLanguageAndStaysWhenALanguageHasNone()
    {
        // Both pictures answer to banner and differ in their locale label. Their widths, 4 and 8,
        // tell the test which one was shown.
        content
            .Add(Group, "banner-en", "texture", "banner-en.png", ShippedContentFolder.Png(4, 4), "banner", "locale-en")
            .Add(Group, "banner-de", "texture", "banner-de.png", ShippedContentFolder.Png(8, 8), "banner", "locale-de");
        var host = Start("en");
        var shown = new List<Texture>();
        var carrier = host.EmptyScene().CreateObject("Banner");
        // The object sleeps until the address and the handler are in place, so the first picture
        // cannot arrive unheard.
        carrier.SetActive(false);
        var sprite = carrier.AddComponent<LocalizedSprite>();
        sprite.SetAddress("banner");
        sprite.Action += shown.Add;
        carrier.SetActive(true);

        RealTime.RunUntil(host, () => shown.Count == 1, "the English banner");
        Loc.SetLanguage("de");
        RealTime.RunUntil(host, () => shown.Count == 2, "the German banner");
        Loc.SetLanguage("fr");
        // French has no banner, so there is no event to wait for; ten frames give an unwanted
        // third picture the chance to show up.
        host.RunFrames(10);

        Assert.Equal([4, 8], shown.Select(static texture => texture.Width));
    }

    /// <summary>
    /// The host goes before the folder it reads from, and it is null if a test failed before Start
    /// created it.
    /// </summary>
    void IDisposable.Dispose()
    {
        test?.Dispose();
        content.Dispose();
        Dispose();
    }

    /// <summary>
    /// The object is already awake here, so these settings count on the loader reading them after
    /// AddComponent has returned.
    /// </summary>
    private static StringTableLoader AddLoader(TestHost host, string table, bool unloadWhenDestroyed)
    {
        var carrier = host.EmptyScene().CreateObject("Texts");
        var loader = carrier.AddComponent<StringTableLoader>();
        loader.Table = table;
        loader.UnloadWhenDestroyed = unloadWhenDestroyed;
        return loader;
    }

    /// <summary>
    /// Content must be added before this call, since the catalog is written here. The placeholder
    /// gives it an entry even in tests that add nothing of their own.
    /// </summary>
    private TestHost Start(string language)
    {
        content.Add(Group, "placeholder", "text", "placeholder.txt", "x"u8.ToArray()).WriteCatalog();
        test = new TestHost(configure: options => options with { ShippedContentDirectory = content.Path });
        // Sends the game's messages to this host's log, where the tests for failed loads look for
        // them.
        CustomDebug.Target = test.Host.Log;
        var initialize = test.Host.Assets.Initialize();
        RealTime.RunUntil(test, () => initialize.IsDone, "the catalog");
        Loc.SetLanguage(language);
        return test;
    }
}
