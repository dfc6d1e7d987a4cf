using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Adventure;

/// <summary>
/// The game started with --adventure in a real window goes through the boot to the level's table, and the bot
/// plays it to its end: the save file then holds what the level's outcome earns.
/// </summary>
public sealed partial class AdventureOptionScreenTests
{
    private const string Shapes = "cardset.shapes.10001.0";

    [Theory]
    [InlineData(1, 4, null)]
    [InlineData(30, 16, "shapes-mirror")]
    public void TheBotPlaysALevelStartedFromTheCommandLineToItsEnd(int level, int cards, string? unlockedByTheLastLevel)
    {
        using var run = new GameRun();
        File.WriteAllLines(run.PathTo("shots.txt"), [$"1 wait [Card Spawner] All {cards} cards have landed.", "3 screenshot dealt.png"]);

        var printed = run.Run(
            "--content-dir", BuiltContent.ShippedDirectory, "--adventure", Shapes, "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--autoplay", "--seed", "3", "--script", run.PathTo("shots.txt"));

        Assert.Contains($"[Adventure] Level {level} of '{Shapes}' starts on {cards} cards.", printed, StringComparison.Ordinal);
        var outcome = Outcome().Match(printed);
        Assert.True(outcome.Success, $"the game was not decided:\n{printed}");
        var save = JsonNode.Parse(File.ReadAllText(Path.Combine(run.DataDirectory, "duoset.save")))!;
        Assert.Null(save["SavedAdventureSessions"]![Shapes]);
        var unlocked = save["unlockedModifierIDs"]!.AsArray().Select(id => (string?)id).ToList();
        if (outcome.Groups[1].Value == "won")
        {
            Assert.Equal(level - 1, (int?)save["HighestWonAdventureLevelIndex"]![Shapes]);
            Assert.True((int?)save["AdventureLevelScores"]![Shapes]![(level - 1).ToString(System.Globalization.CultureInfo.InvariantCulture)] > 0);
            Assert.Equal(unlockedByTheLastLevel is null ? [] : [unlockedByTheLastLevel], unlocked);
        }
        else
        {
            Assert.Null(save["HighestWonAdventureLevelIndex"]![Shapes]);
            Assert.Empty(unlocked);
        }

        // The level's table is on screen with cards on its felt once the deal has landed. The bot may have
        // collected a set by then, and the count of cards dealt is held by the log line above.
        var onTable = CardsOnTable(Screenshot.Load(run.PathTo("dealt.png")));
        Assert.True(onTable >= 2, $"{onTable} cards stand out from the felt of a {cards}-card level");
    }

    private static int CardsOnTable(Screenshot shot)
    {
        var felt = shot[2, shot.Height / 2];
        return ScreenshotAnalysis.RegionsStandingOut(shot, felt, 60, minimumPixels: 1500).Count(region => region.Bottom > shot.Height / 8);
    }

    [GeneratedRegex(@"\[Autoplay\] The game is (won|lost)\.")]
    private static partial Regex Outcome();
}
