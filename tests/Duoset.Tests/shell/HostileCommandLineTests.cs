/*
 * Starts the desktop game as a separate process, once for each row of Cases, and judges it by its
 * exit status and standard error. The test writes the files a case needs into a temporary folder,
 * fills their paths into the arguments and the expected line, and redirects standard output if the
 * case asks for it.
 */
using Duoset.Tests.Persistence;
using Engine.Testing;

namespace Duoset.Tests.Shell;

/// <summary>
/// Command lines a player may get wrong and standard outputs that are gone: each run ends with one "Duoset: " line on
/// standard error and an error status, never with a stack trace.
/// </summary>
public sealed class HostileCommandLineTests
{
    /// <summary>
    /// Holds for each wait on its own, not for the whole run; a game that hangs fails the test with
    /// a time-out.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    /// <summary>Where standard output goes, what follows --data-dir, the status and the line expected.</summary>
    public static TheoryData<string, string[], int, string> Cases => new()
    {
        { "pipe", ["--data-dir", ""], 2, "Duoset: --data-dir does not take ''" },
        { "pipe", ["--data-dir", "{file}"], 2, "Duoset: cannot make the data folder '{file}': " },
        { "pipe", ["--content-dir", "{work}/nowhere"], 2, "Duoset: no game content in '{work}/nowhere'" },
        { "pipe", ["--headless", "--script", "{screenshot script}"], 2, "Duoset: the script '{screenshot script}' takes screenshots, which need a window; leave out --headless" },
        { "pipe", ["--screenshot", "{file}/shot.png"], 2, "Duoset: cannot make a folder for the screenshot '{file}/shot.png': " },
        { "pipe", ["--screenshot", "{work}"], 2, "Duoset: the screenshot '{work}' names a folder; name a file" },
        { "pipe", ["--headless", "--frames", "30", "--script", "{waiting script}"], 1, "Duoset: the script still waits for 'no game writes this'" },
        { "full", ["--headless", "--frames", "30", "--log-level", "info"], 1, "Duoset: standard output could not be written (No space left on device)" },
        { "closed", ["--headless", "--frames", "30", "--log-level", "info"], 1, "Duoset: standard output could not be written" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task EachRunEndsWithOneLineAndAnErrorStatus(string standardOutput, string[] arguments, int status, string expected)
    {
        using var work = new TemporaryDirectory("duoset-hostile");
        var file = Path.Combine(work.Path, "a-file");
        File.WriteAllText(file, "not a folder");
        var screenshotScript = Path.Combine(work.Path, "shots.txt");
        File.WriteAllText(screenshotScript, "2 screenshot shot.png\n3 quit\n");
        var waitingScript = Path.Combine(work.Path, "waits.txt");
        File.WriteAllText(waitingScript, "2 wait no game writes this\n3 quit\n");
        // The paths are known only at run time, so the cases carry placeholders. "{file}/shot.png"
        // becomes a path that leads through a plain file, where no folder can be made.
        string Fill(string text) => text.Replace("{file}", file, StringComparison.Ordinal)
            .Replace("{waiting script}", waitingScript, StringComparison.Ordinal)
            .Replace("{work}", work.Path, StringComparison.Ordinal)
            .Replace("{screenshot script}", screenshotScript, StringComparison.Ordinal);

        // The sound data folder comes first, so a case that gives its own --data-dir puts it
        // second, and the expected lines complain about that later one.
        string[] game = ["--data-dir", Path.Combine(work.Path, "data"), .. arguments.Select(Fill)];
        using var run = DesktopGame.Start(start => SendStandardOutputTo(start, standardOutput), game);
        // Reading of standard error starts before standard output is drained; a pipe left to fill
        // up could block the game while the test waits for it.
        var errors = run.StandardError.ReadToEndAsync();
        await run.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
        await run.WaitForExitAsync().WaitAsync(Patience);
        var printed = await errors.WaitAsync(Patience);

        // The message carries what the game printed, which a plain comparison of the two numbers
        // would not show.
        Assert.True(run.ExitCode == status, $"status {run.ExitCode}, not {status}:\n{printed}");
        Assert.Contains(Fill(expected), printed, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", printed, StringComparison.Ordinal);
        Assert.DoesNotContain("exception:", printed, StringComparison.Ordinal);
    }

    /// <summary>A full device or a closed descriptor in place of the pipe, through a shell that sets it up for the game.</summary>
    private static void SendStandardOutputTo(System.Diagnostics.ProcessStartInfo start, string standardOutput)
    {
        if (standardOutput == "pipe")
        {
            return;
        }
        // With sh -c, the argument after the script becomes $0 and the rest become "$@", so the
        // game's own arguments must follow the closing "sh". exec puts dotnet in the shell's
        // place, so the exit status is the game's. Writes to /dev/full fail for lack of space, and
        // >&- closes standard output.
        start.FileName = "/bin/sh";
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(standardOutput == "full" ? "exec dotnet \"$@\" >/dev/full" : "exec dotnet \"$@\" >&-");
        start.ArgumentList.Add("sh");
    }
}
