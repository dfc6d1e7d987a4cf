using System.Text.RegularExpressions;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Saving;

/// <summary>A game whose save file cannot be written, in a real window: the game is dealt all the same, under a pop-up that says so.</summary>
public sealed class SaveFailureScreenTests
{
    private const string Shapes = "cardset.shapes.10001.0";


    /// <summary>The theme's panel colour, #FFFDF8.</summary>
    private static readonly (double R, double G, double B) PopUpCard = (255, 253, 248);

    [Fact]
    public void AGameThatCannotBeSavedIsDealtUnderAPopUpThatSaysSoOnce()
    {
        using var plain = new GameRun();
        using var failing = new GameRun();
        // A folder where the save file belongs fails every write of it, also for a user whom permissions do not stop.
        Directory.CreateDirectory(Path.Combine(failing.DataDirectory, "duoset.save"));

        plain.Run([.. Game(plain, [])]);
        var printed = failing.Run([.. Game(failing, ["1 wait [Panelwise] 'SaveFailed' has come to rest (Foreground)."])]);

        Assert.Single(Regex.Matches(printed, Regex.Escape("[Save Manager] Progress cannot be saved")));
        Assert.Contains("Enter state: TurnManager", printed);
        var saved = Screenshot.Load(plain.PathTo("shot.png"));
        var unsaved = Screenshot.Load(failing.PathTo("shot.png"));
        var centre = unsaved[unsaved.Width / 2, unsaved.Height / 2];
        Assert.True(ScreenshotAnalysis.ColourDistance((centre.R, centre.G, centre.B), PopUpCard) < 20, $"the pop-up's card lies in the middle, got {centre}");
        var felt = saved[2, saved.Height / 2];
        var dimmed = unsaved[2, unsaved.Height / 2];
        Assert.True(dimmed.G < felt.G * 0.7f && dimmed.G > dimmed.R, $"the table shows dimmed behind it: {dimmed} against {felt}");
    }

    /// <summary>The game dealt and at rest, and whatever else <paramref name="waits"/> holds for, then a screenshot.</summary>
    private static string[] Game(GameRun run, string[] waits)
    {
        File.WriteAllLines(run.PathTo("shot.txt"), ["1 wait [Card Spawner] All 24 cards have landed.", "1 wait [Turn Manager] The table is set", .. waits, "3 screenshot shot.png", "4 quit"]);
        return ["--content-dir", BuiltContent.ShippedDirectory, "--play", Shapes, "--cards", "24", "--seed", "11", "--log-level", "debug", "--script", run.PathTo("shot.txt")];
    }
}
