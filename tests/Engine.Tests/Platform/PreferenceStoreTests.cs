/*
 * Exercises the preference store through a whole host: values are set, the host is closed or told
 * to quit, and a second host on the same data directory reads back what reached the disk. TestHost
 * supplies the platform services and captures the log, and a TemporaryDirectory outlives the hosts
 * wherever two runs must share a file. Other cases look at the written text itself, make the file
 * replacement fail, or start from a file the test wrote.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

public sealed class PreferenceStoreTests
{
    [Fact]
    public void PreferencesSurviveARestart()
    {
        using var directory = new TemporaryDirectory();
        using (var firstRun = new TestHost(dataDirectory: directory.Path))
        {
            var preferences = firstRun.Host.Platform.Preferences;
            preferences.SetInt("cardCountSelection_forest", 24);
            preferences.SetString("Oakhollow/TarnLocalization/SavedLanguage", "fr");
            preferences.SetString("gone", "soon");
            Assert.True(preferences.Save());
            // This delete and the zero below come after Save, so the second run sees them only if
            // closing the host writes pending changes too.
            preferences.DeleteKey("gone");
            preferences.SetInt("settings_Audio_Music", 0);
        }

        using var secondRun = new TestHost(dataDirectory: directory.Path);
        var reloaded = secondRun.Host.Platform.Preferences;
        Assert.Equal(24, reloaded.GetInt("cardCountSelection_forest"));
        Assert.Equal("fr", reloaded.GetString("Oakhollow/TarnLocalization/SavedLanguage"));
        // The default of 1 differs from the stored 0, so a lost key would read as 1 and fail here.
        Assert.Equal(0, reloaded.GetInt("settings_Audio_Music", 1));
        Assert.False(reloaded.HasKey("gone"));
        Assert.False(reloaded.HasUnsavedChanges);
    }

    [Fact]
    public void AKeyKeepsItsTypeAndReadsAsTheDefaultUnderTheOther()
    {
        using var test = new TestHost();
        var preferences = test.Host.Platform.Preferences;
        preferences.SetInt("count", 5);
        preferences.SetString("name", "12");

        // Reading under the wrong type yields the caller's default and converts nothing: the
        // string "12" reads as -1, not 12.
        Assert.Equal("fallback", preferences.GetString("count", "fallback"));
        Assert.Equal(-1, preferences.GetInt("name", -1));
        Assert.True(preferences.HasKey("count"));

        // Writing under the other type replaces the entry, so the old 5 is gone and GetInt falls
        // back to 0.
        preferences.SetString("count", "five");
        Assert.Equal(0, preferences.GetInt("count"));
        Assert.Equal("five", preferences.GetString("count"));
    }

    [Fact]
    public void QuittingWritesUnsavedChangesToDisk()
    {
        using var test = new TestHost();
        test.Host.Platform.Preferences.SetInt("settings_Game_FastPlay", 1);

        test.Host.Quit();

        // Read while the host is still undisposed, so Quit alone must have written the file. The
        // text below pins the JSON layout, including the space after the colon.
        var written = File.ReadAllText(Path.Combine(test.DataDirectory, PreferenceStore.FileName));
        Assert.Contains("\"settings_Game_FastPlay\": 1", written);
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreOnDiskToo()
    {
        using var directory = new TemporaryDirectory();
        using (var firstRun = new TestHost(dataDirectory: directory.Path))
        {
            firstRun.Host.Platform.Preferences.SetInt("a", 1);
            firstRun.Host.Platform.Preferences.Save();
            firstRun.Host.Platform.Preferences.DeleteAll();
        }

        using var secondRun = new TestHost(dataDirectory: directory.Path);
        Assert.False(secondRun.Host.Platform.Preferences.HasKey("a"));
    }

    [Fact]
    public void AFailedWriteAtQuitIsLoggedAndTheLastSavedFileIsKept()
    {
        using var test = new TestHost();
        var preferences = test.Host.Platform.Preferences;
        preferences.SetInt("volume", 3);
        preferences.Save();
        preferences.SetInt("volume", 9);
        // The file already holds 3 and memory holds 9. Throwing just before the replacement means
        // the quit cannot put 9 on disk.
        test.Host.Platform.Files.BeforeReplace = _ => throw new IOException("disk full");

        test.Host.Quit();

        Assert.Contains(test.LogLines.Lines, line => line.Level == LogLevel.Error && line.Message.StartsWith("[Preferences] Could not write", StringComparison.Ordinal));
        // The failed write must leave the store marked as changed, since 9 exists only in memory.
        Assert.True(preferences.HasUnsavedChanges);
        test.Host.Platform.Files.BeforeReplace = null;
        // A second host on the same directory has only the file to go by, so reading 3 shows that
        // the failed write left the earlier save whole.
        using var reader = new TestHost(dataDirectory: test.DataDirectory);
        Assert.Equal(3, reader.Host.Platform.Preferences.GetInt("volume"));
    }

    [Fact]
    public void AHandWrittenFileWithAByteOrderMarkIsRead()
    {
        using var directory = new TemporaryDirectory();
        // This encoder makes WriteAllText put the UTF-8 byte order mark ahead of the opening
        // brace, and the é checks that the rest is decoded as UTF-8.
        File.WriteAllText(Path.Combine(directory.Path, PreferenceStore.FileName), "{ \"volume\": -3, \"player\": \"Zoé\" }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        using var test = new TestHost(dataDirectory: directory.Path);

        Assert.Equal(-3, test.Host.Platform.Preferences.GetInt("volume"));
        Assert.Equal("Zoé", test.Host.Platform.Preferences.GetString("player"));
        Assert.DoesNotContain(test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
    }
}
