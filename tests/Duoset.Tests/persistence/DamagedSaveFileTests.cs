/*
 * Checks what the save system does at start when its file is damaged, oversized or missing. The
 * tests put files into a temporary directory and then build a SaveGame on it, which loads them at
 * once; log, directory and loaded values are compared afterwards. Loading tries duoset.save first,
 * then duoset.save.bak, and ends with an empty record. A damaged file is moved to a time-stamped
 * name, so its bytes stay available and the next start does not meet it again.
 */
using System.Text;
using System.Text.RegularExpressions;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

[Collection(GameStaticsCollection.Name)]
public sealed partial class DamagedSaveFileTests : GameStaticsTest
{
    /// <summary>
    /// None of the damaged files holds the count 41 or the tutorial, so finding them proves that
    /// the values came from the backup.
    /// </summary>
    private const string GoodBackup = """{ "PlayedMatchesCount": 41, "shownTutorials": [ "intro" ] }""";

    public static TheoryData<string, byte[], bool> DamagedFiles()
    {
        // Covers broken syntax, values of the wrong type or range, and invalid text encoding.
        // Bytes that a string literal cannot hold are spliced between UTF-8 literals with spreads,
        // so they reach the file unchanged. 4294967296 is 2 to the power of 32, one more than even
        // an unsigned 32-bit number can hold.
        var damaged = new Dictionary<string, byte[]>
        {
            ["0 bytes, as a crash during a write would leave"] = [],
            ["only blanks"] = "  \n "u8.ToArray(),
            ["cut off"] = """{ "PlayedMatchesCount": 4, "SavedSessions": { "cardset.fox.00001.0": { "CardSe"""u8.ToArray(),
            ["a text where a number belongs"] = """{ "PlayedMatchesCount": "many" }"""u8.ToArray(),
            ["an object where a list belongs"] = """{ "RecentlyPlayedCardSets": { "a": 1 } }"""u8.ToArray(),
            ["a map key that is not an integer"] = """{ "CardSetHighscores": { "sixteen": { "CardSetID": "x", "Score": 1 } } }"""u8.ToArray(),
            ["a number beyond 32 bits"] = """{ "CollectedCardsCount": 4294967296 }"""u8.ToArray(),
            ["a size beyond 64 bits"] = """{ "SavedCardSetSizes": { "x": 1e400 } }"""u8.ToArray(),
            ["a JSON list at the top"] = "[1, 2, 3]"u8.ToArray(),
            ["JSON null"] = "null"u8.ToArray(),
            ["random bytes"] = [0x9F, 0x00, 0xC3, 0x28, 0xFF, 0x7B, 0x10, 0xE2, 0x82, 0x1A],
            ["a text that is not UTF-8"] = [.. """{ "FavoriteAvatar": """u8, 0x22, 0xC3, 0x28, 0x22, .. " }"u8],
            ["a member name that is not UTF-8"] = [.. """{ "PlayedMatchesCount": 7, "Highest"""u8, 0xFF, .. "WonAdventureLevelIndex\": { \"x\": 3 } }"u8],
            ["a map key that is not UTF-8"] = [.. """{ "HighestWonAdventureLevelIndex": { "cardset."""u8, 0xC3, 0x28, .. "\": 3 } }"u8],
            ["a multibyte sequence cut short"] = [.. """{ "FavoriteAvatar": "fox"""u8, 0xE2, 0x82, .. "\" }"u8],
            ["an overlong encoding of a letter"] = [.. """{ "Favorite"""u8, 0xC1, 0x81, .. "vatar\": \"fox\" }"u8],
            ["an encoded surrogate"] = [.. """{ "FavoriteAvatar": "fox"""u8, 0xED, 0xA0, 0x80, .. "\" }"u8],
            ["an escaped lone surrogate"] = """{ "FavoriteAvatar": "fox\uD800" }"""u8.ToArray(),
            ["nesting too deep"] = Encoding.UTF8.GetBytes("""{ "Extra": """ + new string('[', 500) + new string(']', 500) + " }"),
        };
        var data = new TheoryData<string, byte[], bool>();
        foreach (var (damage, contents) in damaged)
        {
            // Every damage runs twice, with and without a backup, as the two end in different
            // records.
            data.Add(damage, contents, true);
            data.Add(damage, contents, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideWithOneErrorAndTheBackupIsTriedBeforeAnEmptyRecord(string damage, byte[] contents, bool withBackup)
    {
        // Owned by the test, not by the SaveGame, so the files can be written before the first
        // load and are still there for the second start.
        using var directory = new TemporaryDirectory("duoset-save");
        File.WriteAllBytes(Path.Combine(directory.Path, "duoset.save"), contents);
        if (withBackup)
        {
            File.WriteAllText(Path.Combine(directory.Path, "duoset.save.bak"), GoodBackup);
        }

        using (var game = new SaveGame(directory.Path))
        {
            // One complaint must cover the whole recovery. A missing backup or a successful
            // fallback to it must not add a second warning or error.
            var complaint = Assert.Single(game.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
            Assert.Equal(LogLevel.Error, complaint.Level);
            Assert.StartsWith("[Save Manager] duoset.save is damaged", complaint.Message);
            var kept = Assert.Single(game.FilesNamed("duoset.save.damaged-*"));
            Assert.Matches(DamagedName(), kept);
            Assert.Equal(contents, File.ReadAllBytes(game.PathOf(kept)));
            // The file was moved, not copied. Left in place, it would be reported as damaged again
            // at the next start.
            Assert.False(File.Exists(game.PathOf("duoset.save")), damage);
            // The backup supplies 41; without one the record is empty and the count is 0.
            Assert.Equal(withBackup ? 41 : 0, game.SaveFile.PlayedMatchesCount);
            Assert.Equal(withBackup, game.SaveFile.WasTutorialShown("intro"));

            game.SaveFile.CollectedCardsCount = 7;
            game.Manager.Save();
            // Saving writes a new duoset.save and must not touch the copy set aside.
            Assert.Equal(contents, File.ReadAllBytes(game.PathOf(kept)));
        }

        // A second start in the same directory, after the first game was disposed. It has to read
        // the newly saved 7 without complaint and set no further file aside.
        using var restarted = new SaveGame(directory.Path);
        Assert.Equal(7, restarted.SaveFile.CollectedCardsCount);
        Assert.DoesNotContain(restarted.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
        Assert.Single(restarted.FilesNamed("duoset.save.damaged-*"));
    }

    [Fact]
    public void AHugeFileIsNotReadButKeptAside()
    {
        using var directory = new TemporaryDirectory("duoset-save");
        var path = Path.Combine(directory.Path, "duoset.save");
        using (var stream = File.Create(path))
        {
            // Sets the length without writing data: 100 x 1024 x 1024 = 104857600 bytes, the
            // number the log must name.
            stream.SetLength(100L * 1024 * 1024);
        }

        using var game = new SaveGame(directory.Path);

        Assert.True(game.Test.LogLines.Contains("[Save Manager] duoset.save is damaged (it holds 104857600 bytes", LogLevel.Error));
        // The full length shows that the file was set aside whole, neither cut nor replaced.
        Assert.Equal(100L * 1024 * 1024, new FileInfo(game.PathOf(Assert.Single(game.FilesNamed("duoset.save.damaged-*")))).Length);
        Assert.Empty(game.SaveFile.RecentlyPlayedCardSets);
    }

    [Fact]
    public void ADamagedBackupIsKeptAsideToo()
    {
        using var directory = new TemporaryDirectory("duoset-save");
        // The main file breaks off inside a member name. The backup is valid JSON, but a list
        // where an object is needed, so the fallback fails for a different reason.
        File.WriteAllText(Path.Combine(directory.Path, "duoset.save"), "{ \"Played");
        File.WriteAllText(Path.Combine(directory.Path, "duoset.save.bak"), "[]");

        using var game = new SaveGame(directory.Path);

        // Both failures have to fit into a single line that names the backup and says how the
        // start ended.
        var complaint = Assert.Single(game.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning).Message;
        Assert.Contains("duoset.save.bak is damaged", complaint);
        Assert.EndsWith("started with an empty save file.", complaint);
        // The first wildcard also matches ".bak", so the two hits are the main file and the
        // backup, each set aside under its own name.
        Assert.Equal(2, game.FilesNamed("duoset.save*.damaged-*").Length);
        Assert.Equal(0, game.SaveFile.PlayedMatchesCount);
    }

    [Fact]
    public void AMissingFileIsAFirstStartUnlessABackupIsThere()
    {
        using (var first = new SaveGame())
        {
            Assert.DoesNotContain(first.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
            // A first start must not write anything by itself: no save file, backup or damaged
            // copy exists after loading.
            Assert.Empty(first.FilesNamed("duoset.save*"));
        }

        using var directory = new TemporaryDirectory("duoset-save");
        File.WriteAllText(Path.Combine(directory.Path, "duoset.save.bak"), GoodBackup);
        using var game = new SaveGame(directory.Path);
        Assert.Equal(41, game.SaveFile.PlayedMatchesCount);
        // A backup without its main file means that a save existed, so this is logged as an error
        // even though the values were recovered.
        Assert.True(game.Test.LogLines.Contains("[Save Manager] duoset.save is missing; loaded duoset.save.bak.", LogLevel.Error));
    }

    /// <summary>
    /// Eight digits, "T", six digits and "Z" after the fixed prefix. The anchors rule out any
    /// further suffix, and a backup set aside does not match because of its ".bak".
    /// </summary>
    [GeneratedRegex(@"^duoset\.save\.damaged-\d{8}T\d{6}Z$")]
    private static partial Regex DamagedName();
}
