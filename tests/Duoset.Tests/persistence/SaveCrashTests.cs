/*
 * Starts the real game in a mode that saves over and over, kills it, and checks that the save file
 * still loads and is no older than the last save printed. The rounds share one data directory, so
 * each run must carry on from the count the previous one left on disk.
 */
using System.Globalization;
using Brookmere.Duoset.SaveSystem;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

public sealed class SaveCrashTests
{
    private const int Rounds = 16;
    /// <summary>
    /// Bounds each wait on the game, so a hung process fails the test instead of blocking it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Half the rounds kill at a random moment, half the moment a file in the data directory changes, which
    /// lands inside a write far more often than chance does.
    /// </summary>
    [Fact]
    public async Task KillingTheGameWhileItSavesAlwaysLeavesALoadableFileWithTheLastOrNextSave()
    {
        using var directory = new TemporaryDirectory("duoset-crash");
        // The check keeps its save file in a folder of its own, and a killed run leaves it to be carried on.
        var stressFolder = Path.Combine(directory.Path, "save-stress");
        var random = new Random(20260314);
        var lastSaved = 0;
        for (var round = 0; round < Rounds; round++)
        {
            using var game = DesktopGame.Start("--headless", "--demo", "ui", "--data-dir", directory.Path, "--save-stress", "1000000");
            // Read from the start, so that a full error pipe cannot block the game.
            var errors = game.StandardError.ReadToEndAsync();
            var firstLine = await game.StandardOutput.ReadLineAsync().WaitAsync(Patience) ?? "";
            Assert.Equal($"saved {lastSaved + 1}", firstLine);
            if (round % 2 == 0)
            {
                await Task.Delay(random.Next(0, 150));
                game.Kill();
            }
            else
            {
                await KillAtTheNextChange(game, stressFolder, random.Next(1, 20));
            }
            var rest = await game.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
            await game.WaitForExitAsync().WaitAsync(Patience);

            // The first line was already consumed, so it is put back in case the kill came before
            // another was printed.
            var printed = rest.Split('\n', StringSplitOptions.RemoveEmptyEntries).Prepend(firstLine).Last();
            var lastPrinted = int.Parse(printed["saved ".Length..], CultureInfo.InvariantCulture);
            var onDisk = new TextSerializer().Load<SaveFile>(File.ReadAllBytes(Path.Combine(stressFolder, "duoset.save")))!.PlayedMatchesCount;
            // The kill can fall between the write and its printed line: after "saved 41" the file
            // may hold 41 or 42.
            Assert.InRange(onDisk, lastPrinted, lastPrinted + 1);
            Assert.Equal("", await errors);
            Assert.Empty(Directory.GetFiles(stressFolder, "*.damaged-*"));
            // Taken from the file, not the output, because the next run counts on from the file.
            lastSaved = onDisk;
        }
    }

    private static async Task KillAtTheNextChange(System.Diagnostics.Process game, string directory, int changesToLetPass)
    {
        var killed = new TaskCompletionSource();
        var seen = 0;
        using var watcher = new FileSystemWatcher(directory) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.Size | NotifyFilters.LastWrite };
        FileSystemEventHandler onChange = (_, _) =>
        {
            // Watcher events may arrive on several threads; the atomic count lets exactly one of
            // them kill the game.
            if (Interlocked.Increment(ref seen) == changesToLetPass)
            {
                game.Kill();
                killed.TrySetResult();
            }
        };
        watcher.Created += onChange;
        watcher.Changed += onChange;
        watcher.EnableRaisingEvents = true;
        await killed.Task.WaitAsync(Patience);
    }
}
