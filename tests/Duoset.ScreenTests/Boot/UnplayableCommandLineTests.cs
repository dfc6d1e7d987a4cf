using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Boot;

/// <summary>
/// Command lines that ask for a game that cannot be played end the run at once, with the reason on one
/// "Duoset:" line and a failing status, instead of leaving an empty table or a blank window up for ever.
/// </summary>
public sealed class UnplayableCommandLineTests
{
    private const string Shapes = "cardset.shapes.10001.0";

    /// <summary>The command line after --content-dir (the built content unless it names its own); the reason's words, or null for any reason.</summary>
    public static TheoryData<string, string?> CommandLines => new()
    {
        { $"--headless --play {Shapes} --cards 250", $"The card set '{Shapes}' has 24 tuples, too few for 250 cards." },
        { "--headless --bench --cards 250", "too few for 250 cards" },
        { "--headless --autoplay --cards 250", "too few for 250 cards" },
        { "--headless --play cardset.nothere.00001.0 --cards 12", "Failed to load card set: 'cardset.nothere.00001.0'" },
        { $"--headless --adventure {Shapes} --level 31", "[Adventure] The adventure has 30 levels; level 31 cannot start." },
        { $"--adventure {Shapes} --level 31 --screenshot never.png", "level 31 cannot start" },
        // Whether the game or its launcher notices first, the run says why it stops.
        { "--headless --content-dir /nonexistent --autoplay", null },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void TheRunEndsWithTheReasonAndAFailingStatus(string commandLine, string? reason)
    {
        using var run = new GameRun();
        var arguments = commandLine.Split(' ');

        var exit = run.RunToEnd(arguments.Contains("--content-dir") ? arguments : ["--content-dir", BuiltContent.ShippedDirectory, .. arguments]);

        Assert.NotEqual(0, exit.Code);
        var line = Assert.Single(exit.Errors.Split('\n'), static printed => printed.StartsWith("Duoset: ", StringComparison.Ordinal));
        if (reason is not null)
        {
            Assert.Contains(reason, line, StringComparison.Ordinal);
        }
        Assert.DoesNotContain("Unhandled exception", exit.Errors, StringComparison.Ordinal);
        Assert.False(File.Exists(run.PathTo("never.png")));
    }
}
