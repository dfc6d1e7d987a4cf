/*
 * Checks what is kept in the preferences: typed records stored as Base64 of JSON, on/off options
 * stored as integers, and values kept per card set. Most tests build a TestHost, write through one
 * of these helpers, then look at the preference store, its file or the log. Tests of a restart
 * open a second host on the same directory after the first is disposed. HasUnsavedChanges tells
 * whether a change has already been written to disk.
 */
using System.Text;
using Brookmere.Duoset;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

[Collection(GameStaticsCollection.Name)]
public sealed class PreferenceRecordTests : GameStaticsTest
{
    private const string Fox = SaveFiles.Fox;

    [Fact]
    public void AStoredTextIsTheBase64OfItsQuotedJsonAndItReachesTheDiskAtOnce()
    {
        using var test = StartHost();
        var storage = new EncryptedStorage<string>(test.Host.Platform.Preferences, "mdta") { Data = "abc" };

        storage.Save();

        // The quotes belong to the JSON text, so five bytes are encoded, not three, which gives
        // ImFiYyI= in the file.
        Assert.Equal(Convert.ToBase64String("\"abc\""u8), test.Host.Platform.Preferences.GetString("mdta"));
        Assert.Contains("\"mdta\": \"ImFiYyI=\"", File.ReadAllText(Path.Combine(test.DataDirectory, PreferenceStore.FileName)));
        Assert.Equal("abc", new EncryptedStorage<string>(test.Host.Platform.Preferences, "mdta").Data);
        Assert.True(storage.Exists());
    }

    [Fact]
    public void ARecordSurvivesARestartAndDeletingItReachesTheDisk()
    {
        // Declared outside both hosts so that the folder outlives the first one and the second
        // finds its preferences.
        using var directory = new TemporaryDirectory("duoset-prefs");
        using (var test = new TestHost(directory.Path))
        {
            new EncryptedStorage<Offer>(test.Host.Platform.Preferences, "offer") { Data = new Offer { Title = "Zoé's deck", Price = 3 } }.Save();
        }

        using (var restarted = new TestHost(directory.Path))
        {
            var storage = new EncryptedStorage<Offer>(restarted.Host.Platform.Preferences, "offer");
            Assert.Equal(("Zoé's deck", 3), (storage.Data.Title, storage.Data.Price));
            storage.Delete();
            Assert.False(EncryptedStorage<Offer>.Exists(restarted.Host.Platform.Preferences, "offer"));
        }

        Assert.DoesNotContain("offer", File.ReadAllText(Path.Combine(directory.Path, PreferenceStore.FileName)));
    }

    /// <summary>
    /// The values fail at different stages: Base64 decoding, UTF-8, JSON syntax or depth, and the
    /// fit to Offer. 1e12 is a valid JSON number but exceeds the int limit of 2,147,483,647, and
    /// null parses without giving a record.
    /// </summary>
    public static TheoryData<string, string> DamagedValues => new()
    {
        { "not Base64", "%%not base64%%" },
        { "Base64 of prose", Convert.ToBase64String("just words"u8) },
        { "Base64 of bytes that are not UTF-8", Convert.ToBase64String([0x22, 0xC3, 0x28, 0x22]) },
        { "a member name that is not UTF-8", Convert.ToBase64String([.. """{ "Pri"""u8, 0xFF, .. """ce": 3 }"""u8]) },
        { "a list where an offer belongs", Convert.ToBase64String("[1, 2]"u8) },
        { "a text where a number belongs", Convert.ToBase64String("""{ "Price": "free" }"""u8) },
        { "a number beyond 32 bits", Convert.ToBase64String("""{ "Price": 1e12 }"""u8) },
        { "JSON null", Convert.ToBase64String("null"u8) },
        { "nesting too deep", Convert.ToBase64String(Encoding.UTF8.GetBytes("""{ "Extra": """ + new string('[', 300) + new string(']', 300) + "}")) },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void AValueThatIsNotAStoredRecordIsDeletedWithALogLineThatLeavesItOut(string damage, string stored)
    {
        using var test = StartHost();
        var preferences = test.Host.Platform.Preferences;
        // Stored before the storage is constructed, because construction is what reads the value
        // and deletes it if it is damaged.
        preferences.SetString("offer", stored);

        var storage = new EncryptedStorage<Offer>(preferences, "offer");

        // After the deletion the storage still holds a usable Offer with its starting values, so
        // callers need no null check.
        Assert.Equal(("", 0), (storage.Data.Title, storage.Data.Price));
        Assert.False(preferences.HasKey("offer"), damage);
        Assert.False(preferences.HasUnsavedChanges);
        var line = Assert.Single(test.LogLines.Lines, logged => logged.Level >= LogLevel.Warning);
        // The whole message is compared: it names the key and the type, and nothing of the stored
        // text may appear in it.
        Assert.Equal("[Encrypted Storage] The value under 'offer' is not a stored Offer; deleted it.", line.Message);
    }

    [Fact]
    public void NothingStoredLeavesTheStartingValue()
    {
        using var test = StartHost();

        Assert.Equal("", new EncryptedStorage<string>(test.Host.Platform.Preferences, "mdta").Data);
        // A missing key is an ordinary first start, so unlike a damaged value it logs nothing at
        // all.
        Assert.Empty(test.LogLines.Lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOptionReadsItsDefaultUntilSetAndASetReachesTheDiskAndTheListeners(bool defaultValue)
    {
        using var test = StartHost();
        var preferences = test.Host.Platform.Preferences;
        // Storing the opposite of the default shows that the stored value wins, whichever way the
        // default points.
        var option = new BoolSaveKey { Key = "settings_Gameplay_Zoom", DefaultValue = defaultValue };
        var changes = 0;
        option.OnValueChanged += () => changes++;

        Assert.Equal(defaultValue, option.GetValue(preferences));
        option.SetValue(preferences, !defaultValue);

        Assert.Equal(!defaultValue, option.GetValue(preferences));
        // Counted after two reads and one set, so reading must not notify the listeners.
        Assert.Equal(1, changes);
        Assert.False(preferences.HasUnsavedChanges);
    }

    [Fact]
    public void AnOptionIsOnOnlyWhenOneIsStoredAndDeletingItMayWaitForTheNextWrite()
    {
        using var test = StartHost();
        var preferences = test.Host.Platform.Preferences;
        var option = new BoolSaveKey { Key = "settings_Gameplay_Zoom", DefaultValue = true };
        // Any stored integer overrides the default, but only 1 means on: 7 reads as false although
        // the default is true.
        preferences.SetInt(option.Key, 7);
        Assert.False(option.GetValue(preferences));

        // The deletion takes effect in memory at once, so the default is back on the next read
        // while the file still waits to be written.
        option.DeleteSavedValue(preferences, writeToDisk: false);
        Assert.True(preferences.HasUnsavedChanges);
        Assert.True(option.GetValue(preferences));
        // The key is already gone here, yet the call must still write the pending deletion to
        // disk.
        option.DeleteSavedValue(preferences, writeToDisk: true);
        Assert.False(preferences.HasUnsavedChanges);
    }

    [Fact]
    public void PerCardSetValuesAreKeptApartAndReachTheDiskWhenTheGameQuits()
    {
        using var directory = new TemporaryDirectory("duoset-prefs");
        using (var test = new TestHost(directory.Path))
        {
            var (text, flag) = Savers(test);
            Assert.Null(text.GetSavedValue());
            Assert.False(flag.GetSavedValue());
            text.Save("modifier.glow");
            flag.Save(true);
            // The key follows the current CardSetID, so the same saver now writes a second entry
            // and leaves the one for Fox alone.
            text.CardSetID = SaveFiles.Owl;
            text.Save("modifier.fog");
            test.Host.Quit();
            // Read while the host is still alive, so it is Quit that wrote the file and not the
            // disposal.
            Assert.Contains("modifier.fog", File.ReadAllText(Path.Combine(directory.Path, PreferenceStore.FileName)));
        }

        using var restarted = new TestHost(directory.Path);
        var (restoredText, restoredFlag) = Savers(restarted);
        Assert.Equal("modifier.glow", restoredText.GetSavedValue());
        Assert.True(restoredFlag.GetSavedValue());
        // Savers sets the card set back to Fox, so the Owl value is read by its full key, the
        // prefix followed by the card set ID.
        Assert.Equal("modifier.fog", restarted.Host.Platform.Preferences.GetString("selectedModifier_" + SaveFiles.Owl));
        restoredText.Save(null);
        Assert.Null(restoredText.GetSavedValue());
    }

    [Fact]
    public void APerCardSetValueNeedsACardSet()
    {
        using var test = StartHost();
        // CardSetID is left unset, so there is no key to read and the saver throws instead of
        // returning null.
        var saver = test.EmptyScene().CreateObject("modifiers").AddComponent<CardSetDependentStringSaver>();

        Assert.Throws<InvalidOperationException>(() => saver.GetSavedValue());
    }

    /// <summary>
    /// Sends the game's static log to this host, so that LogLines also sees what game code reports.
    /// It must run before the code under test, or its lines are missed.
    /// </summary>
    private static TestHost StartHost()
    {
        var test = new TestHost();
        CustomDebug.Target = test.Host.Log;
        return test;
    }

    /// <summary>
    /// Puts both savers on one object and on the same card set; only their prefixes keep the two
    /// entries apart. Calling it again on a restarted host gives savers that read the same keys.
    /// </summary>
    private static (CardSetDependentStringSaver Text, CardSetDependentBoolSaver Flag) Savers(TestHost test)
    {
        var menu = test.EmptyScene("Menu").CreateObject("savers");
        var text = menu.AddComponent<CardSetDependentStringSaver>();
        text.SaveKeyPrefix = "selectedModifier_";
        text.CardSetID = Fox;
        var flag = menu.AddComponent<CardSetDependentBoolSaver>();
        flag.SaveKeyPrefix = "adventureWon_";
        flag.CardSetID = Fox;
        return (text, flag);
    }

    public sealed class Offer
    {
        public string Title { get; set; } = "";

        public int Price { get; set; }
    }
}
