/*
 * Checks the life of the save file through SaveManager: loading and registering the record,
 * writing it with a backup, cleaning up after killed runs, saving on focus loss and quit, and
 * deleting. Most tests use SaveGame, which creates the manager on a headless host, then change
 * PlayedMatchesCount as a marker to tell which save a file holds. A restart is played by opening a
 * second SaveGame on the same directory. Failed writes are injected through BeforeReplace.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveManagerTests : GameStaticsTest
{
    [Fact]
    public void TheManagerRegistersTheRecordAndItselfAndTheRecordSavesThroughIt()
    {
        using var game = new SaveGame();

        Assert.Same(game.SaveFile, Services.Get<SaveFile>());
        Assert.Same(game.Manager, Services.Get<SaveManager>());
        Assert.Equal(game.PathOf("duoset.save"), game.Manager.FilePath);
        game.SaveFile.PlayedMatchesCount = 3;
        // Saves through the record, not the manager, to show that the call reaches the manager's
        // file.
        Services.Get<SaveFile>().Save();
        Assert.Contains("\"PlayedMatchesCount\": 3", File.ReadAllText(game.Manager.FilePath));
    }

    [Fact]
    public void EachWriteKeepsTheFileItReplacesAsTheBackup()
    {
        using var game = new SaveGame();

        game.SaveFile.PlayedMatchesCount = 1;
        game.Manager.Save();
        // The first write replaces nothing, so there is no backup yet. After three saves the file
        // holds 3 and the backup 2, and the 1 is gone.
        Assert.False(File.Exists(game.PathOf("duoset.save.bak")));
        game.SaveFile.PlayedMatchesCount = 2;
        game.Manager.Save();
        game.SaveFile.PlayedMatchesCount = 3;
        game.Manager.Save();

        Assert.Contains("\"PlayedMatchesCount\": 3", File.ReadAllText(game.PathOf("duoset.save")));
        Assert.Contains("\"PlayedMatchesCount\": 2", File.ReadAllText(game.PathOf("duoset.save.bak")));
        Assert.Equal(["duoset.save", "duoset.save.bak"], game.FilesNamed("duoset.save*"));
    }

    [Fact]
    public void AWriteInterruptedBeforeTheRenameLeavesTheOldFileAndBackupAndTheNextWriteWorks()
    {
        using var game = new SaveGame();
        game.SaveFile.PlayedMatchesCount = 1;
        game.Manager.Save();
        game.SaveFile.PlayedMatchesCount = 2;
        // The second save is needed so that a backup exists before the failure and can be compared
        // byte for byte.
        game.Manager.Save();
        var before = File.ReadAllBytes(game.PathOf("duoset.save"));
        var backupBefore = File.ReadAllBytes(game.PathOf("duoset.save.bak"));
        var files = game.Test.Host.Platform.Files;
        // Throws after the new content has been prepared but before it takes the place of the old
        // file.
        files.BeforeReplace = static _ => throw new IOException("No space left on device");

        game.SaveFile.PlayedMatchesCount = 3;
        // Save passes the exception on to its caller, where TrySave would return false.
        Assert.Throws<IOException>(game.Manager.Save);

        Assert.Equal(before, File.ReadAllBytes(game.PathOf("duoset.save")));
        Assert.Equal(backupBefore, File.ReadAllBytes(game.PathOf("duoset.save.bak")));
        // The failed write must also remove its own temporary file.
        Assert.Equal(["duoset.save", "duoset.save.bak"], game.FilesNamed("duoset.save*"));
        // The record in memory keeps the unsaved change, so the retry below writes 3 without it
        // being set again.
        Assert.Equal(3, game.SaveFile.PlayedMatchesCount);
        files.BeforeReplace = null;
        game.Manager.Save();
        Assert.Contains("\"PlayedMatchesCount\": 3", File.ReadAllText(game.PathOf("duoset.save")));
    }

    [Fact]
    public void TemporaryFilesOfWritesKilledInEarlierRunsAreGoneAfterTheStart()
    {
        using var directory = new TemporaryDirectory("duoset-save");
        File.WriteAllText(Path.Combine(directory.Path, "duoset.save"), """{ "PlayedMatchesCount": 7 }""");
        // Two leftovers of the save file and one of the preferences, so the cleanup has to cover
        // both files and more than one leftover each.
        var killed = new[] { "duoset.save", "duoset.save", "preferences.json" }
            .Select(name => Path.Combine(directory.Path, $"{name}.tmp-{Guid.NewGuid():N}"))
            .ToArray();
        foreach (var path in killed)
        {
            // Cut off in the middle of the JSON and holding 3, so reading 7 below shows that the
            // real file was loaded and not a leftover.
            File.WriteAllText(path, "{ \"PlayedMatchesCount\": 3, \"Play");
            // The age marks them as left by an earlier run; a fresh file could belong to a write
            // still under way.
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow - TimeSpan.FromDays(2));
        }

        using var game = new SaveGame(directory.Path);

        Assert.All(killed, path => Assert.False(File.Exists(path), path));
        Assert.Equal(["duoset.save"], game.FilesNamed("duoset.save*"));
        Assert.Equal(7, game.SaveFile.PlayedMatchesCount);
    }

    [Fact]
    public void LosingFocusAndQuittingWriteTheFileAndGainingFocusDoesNot()
    {
        using var directory = new TemporaryDirectory("duoset-save");
        using (var game = new SaveGame(directory.Path))
        {
            game.Test.Backend.HasFocus = true;
            game.SaveFile.PlayedMatchesCount = 1;
            game.Test.RunFrames(1);
            Assert.False(File.Exists(game.PathOf("duoset.save")));

            game.Test.Backend.HasFocus = false;
            // The manager learns of a focus change only when a frame runs, so each change of
            // HasFocus is followed by one.
            game.Test.RunFrames(1);
            Assert.Contains("\"PlayedMatchesCount\": 1", File.ReadAllText(game.PathOf("duoset.save")));

            game.SaveFile.PlayedMatchesCount = 2;
            game.Test.Backend.HasFocus = true;
            game.Test.RunFrames(1);
            // The file still holds 1 although the record holds 2, so the 2 found after the restart
            // was written by Quit.
            Assert.Contains("\"PlayedMatchesCount\": 1", File.ReadAllText(game.PathOf("duoset.save")));

            game.Test.Host.Quit();
        }

        using var restarted = new SaveGame(directory.Path);
        Assert.Equal(2, restarted.SaveFile.PlayedMatchesCount);
    }

    [Fact]
    public void AWriteThatFailsAtQuitOrFocusLossIsLoggedOnceAndNotThrown()
    {
        using var game = new SaveGame();
        game.Test.Host.Platform.Files.BeforeReplace = static _ => throw new IOException("No space left on device");

        game.Test.Backend.HasFocus = false;
        game.Test.RunFrames(1);
        // The second failing save in this test; it adds no line, so the one logged names the focus
        // loss and not the quit.
        game.Test.Host.Quit();

        var said = Assert.Single(game.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Error, said.Level);
        Assert.StartsWith(
            "[Save Manager] Progress cannot be saved: could not write duoset.save when the window lost focus: No space left on device. The game goes on without saving.",
            said.Message);
        Assert.False(File.Exists(game.PathOf("duoset.save")));
    }

    [Fact]
    public void SavingBeforeTheManagerHasLoadedIsAnError()
    {
        using var test = new TestHost();
        var carrier = test.Host.Scenes.PersistentScene.CreateObject("Save Manager");
        // Switched off before the component is added, so the manager does not start up and has no
        // record to save.
        carrier.SetActive(false);
        var manager = carrier.AddComponent<SaveManager>();

        var error = Assert.Throws<InvalidOperationException>(manager.Save);

        Assert.Equal("The save file has not been loaded or created yet.", error.Message);
        Assert.False(File.Exists(Path.Combine(test.DataDirectory, "duoset.save")));
    }

    [Fact]
    public void DeletingStartsANewRegisteredRecordAndLeavesNoFileToComeBackFrom()
    {
        using var game = new SaveGame();
        var old = game.SaveFile;
        old.PlayedMatchesCount = 4;
        old.KnownContent = new SavedSessionsTests.KnownContent();
        game.Manager.Save();
        // Saved twice so that both the file and its backup exist; a backup left behind could bring
        // the deleted progress back.
        game.Manager.Save();

        game.Manager.Delete();

        Assert.NotSame(old, game.SaveFile);
        // The new record takes over KnownContent from the old one, while the progress starts again
        // from zero.
        Assert.Same(old.KnownContent, game.SaveFile.KnownContent);
        Assert.Same(game.SaveFile, Services.Get<SaveFile>());
        Assert.Equal(0, game.SaveFile.PlayedMatchesCount);
        Assert.Empty(game.FilesNamed("duoset.save*"));
    }
}
