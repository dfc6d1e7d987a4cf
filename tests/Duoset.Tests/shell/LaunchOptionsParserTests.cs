/*
 * Checks how command-line words become a LaunchOptions and what is then derived from it. TryParse
 * takes the words as an array and gives back either the options or one sentence about the mistake.
 * The tests pin those sentences exactly, so rewording a message in the parser breaks them. The
 * later tests read derived answers from the options: whether a start skips the main menu and which
 * folders are used.
 */
using Brookmere.Duoset.SceneLoading;
using Engine.Diagnostics;

namespace Duoset.Tests.Shell;

public sealed class LaunchOptionsParserTests
{
    [Fact]
    public void ReadsEveryOption()
    {
        // The -7 after --seed has to be read as a value although it starts with a dash. Passing
        // error as the assertion's message makes a failed parse print the parser's own sentence.
        Assert.True(LaunchOptionsParser.TryParse(
            ["--data-dir", "/tmp/d", "--headless", "--frames", "30", "--screenshot", "shot.png", "--seed", "-7", "--script", "run.txt", "--content-host", "http://127.0.0.1:8765", "--content-dir", "content/shipped", "--log-level", "Info", "--save-stress", "500", "--play", "cardset.ocean.10006.0", "--cards", "48", "--bench", "--bench-startup", "--demo", "ui", "--msaa", "0", "--autoplay", "--players", "3"],
            out var options, out var error), error);
        // Compares whole objects, which relies on LaunchOptions having value equality, so a value
        // parsed into the wrong property fails here too.
        Assert.Equal(new LaunchOptions
        {
            DataDirectory = "/tmp/d",
            Headless = true,
            Frames = 30,
            ScreenshotPath = "shot.png",
            Seed = -7,
            ScriptPath = "run.txt",
            ContentHost = "http://127.0.0.1:8765",
            ContentDirectory = "content/shipped",
            LogLevel = LogLevel.Info,
            SaveStressCount = 500,
            PlayCardSetID = "cardset.ocean.10006.0",
            CardCount = 48,
            Bench = true,
            BenchStartup = true,
            Demo = "ui",
            Msaa = false,
            Autoplay = true,
            Players = 3,
        }, options);
    }

    /// <summary>
    /// Each row is split at its spaces, so no value here can contain one. A bad --play ID is
    /// refused for itself even with --cards present, while a good ID without --cards fails because
    /// it depends on the other option.
    /// </summary>
    [Theory]
    [InlineData("--fast", "unknown option '--fast'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames 0", "--frames does not take '0'")]
    [InlineData("--frames -3", "--frames does not take '-3'")]
    [InlineData("--seed seven", "--seed does not take 'seven'")]
    [InlineData("--log-level loud", "--log-level does not take 'loud'")]
    [InlineData("--content-host file:///etc", "--content-host does not take 'file:///etc'")]
    [InlineData("--save-stress 0", "--save-stress does not take '0'")]
    [InlineData("--play ../../etc/passwd --cards 8", "--play does not take '../../etc/passwd'")]
    [InlineData("--play cardset.ocean.10006.0", "--play needs --cards N")]
    [InlineData("--cards 0", "--cards does not take '0'")]
    [InlineData("--cards 100000", "--cards does not take '100000'")]
    [InlineData("--demo table", "--demo does not take 'table'")]
    [InlineData("--msaa 4", "--msaa does not take '4'")]
    [InlineData("--players 0", "--players does not take '0'")]
    [InlineData("--players 7", "--players does not take '7'")]
    public void MistakesAreExplained(string commandLine, string expected)
    {
        Assert.False(LaunchOptionsParser.TryParse(commandLine.Split(' '), out _, out var error));
        Assert.Equal(expected, error);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--seed 3 --bench-startup", false)]
    [InlineData("--play cardset.ocean.10006.0 --cards 8", true)]
    [InlineData("--cards 8", true)]
    [InlineData("--bench", true)]
    [InlineData("--autoplay", true)]
    public void OnlyTheOptionsThatAskForAGameSkipTheMainMenu(string commandLine, bool startsInGame)
    {
        // Dropping empty entries turns the empty row into no arguments at all; a plain split would
        // hand the parser one empty word.
        Assert.True(LaunchOptionsParser.TryParse(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var options, out var error), error);
        Assert.Equal(startsInGame, options.StartsInGame);
    }

    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--content-dir", " ")]
    [InlineData("--screenshot", "")]
    [InlineData("--script", "\t")]
    public void ABlankPathIsAMistakeNotTheCurrentFolder(string option, string blank)
    {
        // The words go in as an array because splitting a command line at spaces would not keep a
        // blank value whole.
        Assert.False(LaunchOptionsParser.TryParse([option, blank], out _, out var error));
        Assert.Equal($"{option} does not take '{blank}'", error);
    }

    [Fact]
    public void WithoutADataDirectoryTheUsersDataFolderIsUsed()
    {
        Assert.True(LaunchOptionsParser.TryParse([], out var options, out _));
        Assert.EndsWith("duoset", options.ResolveDataDirectory(), StringComparison.Ordinal);
        Assert.True(Path.IsPathRooted(options.ResolveDataDirectory()));
    }

    [Theory]
    [InlineData(null, "content")]
    [InlineData("build/shipped", "build/shipped")]
    public void TheShippedContentFolderIsTheOneGivenOrTheContentFolderBesideTheGame(string? given, string expected)
    {
        var options = new LaunchOptions { ContentDirectory = given };
        var resolved = options.ResolveContentDirectory();
        Assert.True(Path.IsPathRooted(resolved));
        // A given relative path is rooted at the working directory, but the default is rooted at
        // the program's own folder, so it does not depend on where the game is started from.
        Assert.Equal(Path.GetFullPath(expected, given is null ? AppContext.BaseDirectory : Environment.CurrentDirectory), resolved);
    }
}
