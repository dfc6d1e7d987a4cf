using Duoset.Tests.Persistence;
using Engine.Testing;

namespace Duoset.Tests.Shell;

/// <summary>Started where there is no display, the game says so and ends, rather than dying inside the window library.</summary>
public sealed class NoDisplayTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task WithoutADisplayTheGameSaysThatTheWindowDidNotOpenAndEndsWithAnError()
    {
        using var directory = new TemporaryDirectory("duoset-no-display");
        using var game = DesktopGame.Start(start => start.Environment.Remove("DISPLAY"), "--data-dir", directory.Path);
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();

        await game.WaitForExitAsync().WaitAsync(Patience);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("Duoset: [Renderer] The window did not open; is there a display", await errors.WaitAsync(Patience));
        await output.WaitAsync(Patience);
    }
}
