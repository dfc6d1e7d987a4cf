using System.Diagnostics;
using Duoset.Tests.Persistence;
using Engine.Testing;

namespace Duoset.Tests.Shell;

/// <summary>Started where there is no display, the game says so and ends, rather than dying inside the window library.</summary>
public sealed class NoDisplayTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static TheoryData<string> Displays => new() { "none", "unanswered" };

    [Theory]
    [MemberData(nameof(Displays))]
    public async Task WithoutADisplayTheGameSaysThatTheWindowDidNotOpenAndEndsWithAnError(string display)
    {
        using var directory = new TemporaryDirectory("duoset-no-display");
        using var game = DesktopGame.Start(start => Point(start, display), "--data-dir", directory.Path);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();

        await game.WaitForExitAsync().WaitAsync(Patience);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("Duoset: [Renderer] The window did not open; is there a display", await errors.WaitAsync(Patience));
        await output.WaitAsync(Patience);
    }

    private static void Point(ProcessStartInfo start, string display)
    {
        if (display == "none")
        {
            start.Environment.Remove("DISPLAY");
            return;
        }
        start.Environment["DISPLAY"] = $":{UnservedDisplayNumber()}";
    }

    /// <summary>A display number no X server on this machine listens on: neither its socket nor its lock file exists.</summary>
    private static int UnservedDisplayNumber() =>
        Enumerable.Range(4000, 1000).First(number =>
            !File.Exists($"/tmp/.X11-unix/X{number}") && !File.Exists($"/tmp/.X{number}-lock"));
}
