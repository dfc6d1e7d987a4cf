/*
 * Runs the preference store against files it cannot use and checks that starting up survives them.
 * The theory writes damaged bytes to a temporary directory, starts a host on it, then inspects the
 * log, the copy kept beside the original name and the now empty store. A second host on the same
 * directory proves that a value saved after the damage is read back. The other test builds stores
 * directly with a fixed clock, so that two damaged files compete for the same time-stamped name.
 */
using System.Text;
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

public sealed partial class DamagedPreferenceFileTests
{
    /// <summary>
    /// Each row pairs a label with the raw bytes of the file. Several rows are valid JSON that is
    /// still refused, such as 4294967296, which is 2^32 and so too large for a 32-bit integer, or a
    /// number with a fraction. In the byte rows 0xC3 announces a two-byte character, but 0x28
    /// cannot be its second byte.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "only a byte order mark", [0xEF, 0xBB, 0xBF] },
        { "random bytes", [0x9F, 0x00, 0xC3, 0x28, 0xFF, 0x7B, 0x10, 0xE2, 0x82] },
        { "cut off", Encoding.UTF8.GetBytes("{ \"volume\": 3, \"name\": \"Zo") },
        { "prose", Encoding.UTF8.GetBytes("volume = 3") },
        { "a list at the top", Encoding.UTF8.GetBytes("[1, 2]") },
        { "a text at the top", Encoding.UTF8.GetBytes("\"volume\"") },
        { "a boolean value", Encoding.UTF8.GetBytes("{ \"volume\": 3, \"music\": true }") },
        { "a fraction", Encoding.UTF8.GetBytes("{ \"volume\": 0.5 }") },
        { "an integer beyond 32 bits", Encoding.UTF8.GetBytes("{ \"size\": 4294967296 }") },
        { "a null value", Encoding.UTF8.GetBytes("{ \"name\": null }") },
        { "a nested object", Encoding.UTF8.GetBytes("{ \"name\": { \"first\": \"Zoé\" } }") },
        { "a text that is not UTF-8", [.. "{ \"name\": \""u8, 0xC3, 0x28, .. "\" }"u8] },
        { "a key that is not UTF-8", [.. "{ \"volume\": 3, \"na"u8, 0xFF, .. "me\": \"Zo\" }"u8] },
        { "nesting too deep", Encoding.UTF8.GetBytes("{ \"a\": " + new string('[', 200) + new string(']', 200) + " }") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsLoggedOnceKeptBesideAndTheStoreStartsEmptyAndWorks(string damage, byte[] contents)
    {
        using var directory = new TemporaryDirectory();
        var path = Path.Combine(directory.Path, PreferenceStore.FileName);
        File.WriteAllBytes(path, contents);
        // A neighbouring save lies in the same directory, to show later that handling the damage
        // leaves other files alone.
        File.WriteAllText(Path.Combine(directory.Path, "duoset.save"), "{}");

        using (var test = new TestHost(dataDirectory: directory.Path))
        {
            // No frame has run yet, so the damage must have been handled while the host was
            // starting. Single also fails on a second warning or error.
            var complaint = Assert.Single(test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
            Assert.Equal(LogLevel.Error, complaint.Level);
            Assert.StartsWith("[Preferences] preferences.json is damaged", complaint.Message);

            var kept = Assert.Single(Directory.GetFiles(directory.Path, "preferences.json.damaged-*"));
            Assert.Matches(DamagedName(), Path.GetFileName(kept));
            Assert.Equal(contents, File.ReadAllBytes(kept));
            Assert.False(File.Exists(path), damage);
            Assert.Equal("{}", File.ReadAllText(Path.Combine(directory.Path, "duoset.save")));

            var preferences = test.Host.Platform.Preferences;
            // Some damaged files hold a readable volume of 3 ahead of the bad part; its absence
            // here shows that nothing is loaded from half a file.
            Assert.False(preferences.HasKey("volume"));
            preferences.SetInt("volume", 7);
            Assert.True(preferences.Save());
        }

        // The first host is disposed by now, so the 7 can come only from disk. The damaged copy
        // still lies in the directory and must not cause a new warning.
        using var restarted = new TestHost(dataDirectory: directory.Path);
        Assert.Equal(7, restarted.Host.Platform.Preferences.GetInt("volume"));
        Assert.DoesNotContain(restarted.LogLines.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ASecondDamagedFileInTheSameSecondDoesNotReplaceTheFirst()
    {
        using var directory = new TemporaryDirectory();
        var files = new DataDirectory(directory.Path);
        var clock = new ManualClock(new DateTime(2026, 3, 14, 9, 26, 53, DateTimeKind.Utc));
        var log = new EngineLog();

        files.WriteAllText(PreferenceStore.FileName, "first damage");
        // Constructing the store is enough to move the damaged file aside, which frees the name
        // for the second write.
        _ = new PreferenceStore(files, log, clock);
        files.WriteAllText(PreferenceStore.FileName, "second damage");
        _ = new PreferenceStore(files, log, clock);

        Assert.Equal("first damage", files.ReadAllText("preferences.json.damaged-20260314T092653Z"));
        Assert.Equal("second damage", files.ReadAllText("preferences.json.damaged-20260314T092653Z-2"));
    }

    /// <summary>
    /// The pattern ends right after the Z, so a first damaged file that got a counter such as "-2"
    /// would not match.
    /// </summary>
    [GeneratedRegex(@"^preferences\.json\.damaged-\d{8}T\d{6}Z$")]
    private static partial Regex DamagedName();
}
