/*
 * Runs the game as its own process through GameRun and checks what a requested screenshot leaves
 * behind: a picture in a newly made folder, or an error status with a reason and no file.
 */
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Rendering;

/// <summary>Screenshots asked for on the command line: written where asked, or the run ends saying why not.</summary>
public sealed class ScreenshotOptionScreenTests
{
    [Fact]
    public void AScreenshotIntoAFolderNotYetThereIsWrittenThere()
    {
        using var run = new GameRun();
        var shot = run.PathTo(Path.Combine("not", "yet", "there", "menu.png"));

        run.Run("--content-dir", BuiltContent.ShippedDirectory, "--frames", "5", "--screenshot", shot);

        // Loading the file proves that it exists and is a readable picture; 1280 is the width the
        // game opens with when no window size is passed.
        Assert.Equal(1280, Screenshot.Load(shot).Width);
    }

    [Theory]
    [InlineData("--screenshot")]
    [InlineData("--script")]
    public void AScreenshotThatCannotBeWrittenEndsTheRunWithTheReasonAndAnErrorStatus(string askedBy)
    {
        using var run = new GameRun();
        // No picture format goes by this name, so the window library writes nothing.
        var shot = run.PathTo("menu.unknown");
        // Written for both cases but used only by the script one. Its quit comes long after the
        // shot at frame 3, so the failed shot has to end the run with status 1.
        File.WriteAllText(run.PathTo("shot.txt"), $"3 screenshot {shot}\n600 quit\n");
        string[] asked = askedBy == "--screenshot" ? ["--frames", "5", "--screenshot", shot] : ["--script", run.PathTo("shot.txt")];

        // Unlike Run, which gives back text alone, this returns the exit status and both output
        // streams, which are joined so the message may appear on either.
        var exit = run.RunToEnd(["--content-dir", BuiltContent.ShippedDirectory, .. asked]);
        var printed = exit.Output + exit.Errors;

        Assert.True(exit.Code == 1, $"status {exit.Code}:\n{printed}");
        Assert.Contains($"Duoset: [Renderer] The screenshot could not be written to '{shot}'.", printed, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", printed, StringComparison.Ordinal);
        Assert.False(File.Exists(shot));
    }
}
