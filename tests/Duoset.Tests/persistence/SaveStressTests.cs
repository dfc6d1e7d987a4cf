/*
 * Starts the real desktop game headless with the save stress option, then checks its exit code,
 * its output and that the player's save beside it keeps its bytes.
 */
using Brookmere.Duoset.SaveSystem;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

public sealed class SaveStressTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task TheSaveCheckWritesASaveFileOfItsOwnAndLeavesThePlayersAsItWas()
    {
        using var directory = new TemporaryDirectory("duoset-stress");
        var playersSave = Path.Combine(directory.Path, "duoset.save");
        File.WriteAllBytes(playersSave, new TextSerializer().Save(new SaveFile { PlayedMatchesCount = 7 }));
        var before = File.ReadAllBytes(playersSave);

        using var game = DesktopGame.Start("--headless", "--demo", "ui", "--data-dir", directory.Path, "--save-stress", "3");
        // Both pipes are read at once, because a child blocked on a full error pipe would never
        // close its output.
        var errors = game.StandardError.ReadToEndAsync();
        var printed = await game.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
        await game.WaitForExitAsync().WaitAsync(Patience);

        Assert.Equal(0, game.ExitCode);
        Assert.Equal(["saved 1", "saved 2", "saved 3"], printed.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", await errors);
        Assert.Equal(before, File.ReadAllBytes(playersSave));
        // The player's save must be the sole entry left, so a leftover stress file fails here.
        Assert.Equal([playersSave], Directory.GetFileSystemEntries(directory.Path));
    }
}
