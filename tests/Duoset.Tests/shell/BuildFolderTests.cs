using System.Diagnostics;
using Duoset.Tests.Foundation;
using Duoset.Tests.Persistence;
using Engine.Testing;

namespace Duoset.Tests.Shell;

/// <summary>The build folder carries the game's content, so the game plays from it, or from a copy of it, as it is.</summary>
public sealed class BuildFolderTests
{
    private const string CollectionTile = "My_Collection_Row/cardset.ocean.10006.0@";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    [Fact]
    public async Task ACopyOfTheBuildFolderStartedWithoutAContentFolderShowsTheShippedSetsInTheMenu()
    {
        using var work = new TemporaryDirectory("duoset-build-copy");
        var copy = Path.Combine(work.Path, "game");
        CopyFolder(DesktopGame.BuildFolder, copy);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = work.Path };
        string[] arguments = [Path.Combine(copy, "Duoset.Desktop.dll"), "--headless", "--data-dir", Path.Combine(work.Path, "data"), "--log-level", "info"];
        // A release build logs no tiles: its start-up bench says when the menu takes input, then it quits.
        foreach (var argument in BuildConfiguration.GameWritesInfoAndWarnings ? arguments : [.. arguments, "--bench-startup"])
        {
            start.ArgumentList.Add(argument);
        }

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        if (BuildConfiguration.GameWritesInfoAndWarnings)
        {
            var tiles = await LineWith(game.StandardOutput, "[Main Menu] Tiles:").WaitAsync(Patience);
            game.Kill();
            await game.WaitForExitAsync().WaitAsync(Patience);
            Assert.Contains(CollectionTile, tiles, StringComparison.Ordinal);
        }
        else
        {
            var output = await game.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
            await game.WaitForExitAsync().WaitAsync(Patience);
            Assert.Equal(0, game.ExitCode);
            Assert.Contains("startup_ms=", output, StringComparison.Ordinal);
        }

        var printed = await errors.WaitAsync(Patience);
        Assert.DoesNotContain("MasterStringTable", printed, StringComparison.Ordinal);
        Assert.DoesNotContain("shipped metadata", printed, StringComparison.Ordinal);
    }

    /// <summary>The first line with <paramref name="text"/> in it that also names a shipped set's tile; the menu logs its tiles as rows fill.</summary>
    private static async Task<string> LineWith(StreamReader output, string text)
    {
        while (await output.ReadLineAsync() is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal) && line.Contains(CollectionTile, StringComparison.Ordinal))
            {
                return line;
            }
        }
        return $"the game ended without a line with '{text}' and '{CollectionTile}'";
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}
