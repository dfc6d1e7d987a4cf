/*
 * Builds the several-player win screen in a real window inside the test process, feeds it a tied
 * score and judges the result from both the live components and a screenshot. Points go in through
 * the static scoring class, whose winners and counts are then handed to the display. Frames run
 * until the stacks, the sorted row and the crowns have settled, and one picture is saved. Order
 * and bounds are read from the objects' rectangles, while the crowns are judged by the share of
 * gold pixels where they should be. Because scoring, log and language are static, the game statics
 * are reset before and after.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.ScreenTests.Collect;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Theme;
using Oakhollow.TarnLocalization;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.ScreenTests.WinScreens;

/// <summary>
/// The win screen of a game that ends in a tie for first place, in a real window: once the stacks have landed
/// and the row is sorted, the winners stand first, each under a crown, the others have none, and every text fits
/// its box and every display the window, up to six players.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class MultiplayerWinScreenScreenTests
{
    /// <summary>
    /// The last array is the expected order from left to right: most pairs first, with equal scores
    /// kept in player order. For 2, 4, 4, 1, 0, 4 the best is 4, so players 1, 2 and 5 lead,
    /// followed by 0, 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, "en", new[] { 3, 5, 5 }, new[] { 1, 2, 0 })]
    [InlineData(1600, 600, "fr", new[] { 3, 5, 5 }, new[] { 1, 2, 0 })]
    [InlineData(800, 1200, "de", new[] { 3, 5, 5 }, new[] { 1, 2, 0 })]
    [InlineData(1600, 600, "de", new[] { 2, 4, 4, 1, 0, 4 }, new[] { 1, 2, 5, 0, 3, 4 })]
    [InlineData(800, 1200, "fr", new[] { 2, 4, 4, 1, 0, 4 }, new[] { 1, 2, 5, 0, 3, 4 })]
    [InlineData(1280, 800, "it", new[] { 3, 3, 3, 3, 3, 3 }, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(800, 1200, "es", new[] { 1, 7, 7, 7, 7, 2 }, new[] { 1, 2, 3, 4, 5, 0 })]
    public void TheTiedWinnersStandFirstUnderTheirCrownsAndTheOthersHaveNone(int width, int height, string language, int[] pairs, int[] ranked)
    {
        // Declared outside the try so that it outlives the host, which uses it as its data
        // directory.
        using var directory = new TemporaryDirectory("duoset-multiplayer-win");
        GameStatics.ResetForTests();
        try
        {
            var shot = Path.Combine(directory.Path, "win.png");
            using var host = new EngineHost(
                new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, Resizable = false }, new RecordingAudioDevice()),
                new EngineHostOptions { DataDirectory = directory.Path, FontSources = FontSources.ThisMachineAskedAhead(), LogLevel = LogLevel.Info });
            CustomDebug.Target = host.Log;
            Loc.SetLanguage(language);
            Loc.AddStringTable(new StringTableAsset(Loc.MasterTableAddress, File.ReadAllText(BuiltContent.FileOf(Loc.MasterTableAddress))));
            WinScreenDisplayMultiplayer? display = null;
            // The builder runs while the scene loads, so display stays null until frames have been
            // run; the wait below depends on that.
            host.Scenes.Register("Win Screen", scene =>
            {
                var canvas = scene.CreateUiObject("Win Canvas");
                canvas.AddComponent<Canvas>();
                var widgets = new MenuWidgets(new UiTheme());
                var layouts = new MultiplayerWinScreenLayouts(new WinScreenParts(widgets), new WinScreenPictures(widgets.Palette.Primary), new HudPictures());
                display = (WinScreenDisplayMultiplayer)layouts.Build(canvas, tall: height > width);
            });
            host.Scenes.LoadAsync("Win Screen");
            FrameLoop.RunUntil(host, () => display is not null, "the win screen to be built");

            // Pairs are scored in rounds, and a player drops out once their count is reached. With
            // 3, 5, 5 the first three rounds score for all three players and the last two for
            // players 1 and 2 alone.
            for (var round = 0; round < pairs.Max(); round++)
            {
                foreach (var player in Enumerable.Range(0, pairs.Length).Where(player => round < pairs[player]))
                {
                    MultiplayerScoring.OnCardTupleMatchedForPlayer(player);
                }
            }
            MultiplayerScoring.GetWinners(out var winners);
            display!.DisplayResult(new MultiplayerResult(new AvatarData?[pairs.Length], new Dictionary<int, int>(MultiplayerScoring.MatchedTuples), winners));
            var supervisor = display.CardStackSupervisor!;
            var players = display.PlayerDisplay!.DisplayInstances.Select(instance => instance.GetComponent<MultiplayerPlayerStatsDisplay>()!).ToArray();
            // The Any test is needed because a player whose crown needs no fade counts as settled.
            // Without it the wait could end before any crown had been asked to appear.
            FrameLoop.RunUntil(host, () => supervisor.AnimationFinished && !supervisor.Director!.IsPlaying && players.Any(player => player.CorwnNeedsFadeIn) && players.All(CrownSettled), "the stacks to land, the row to sort and the crowns to fade in");
            // One more frame, so that the saved picture is drawn from the settled state.
            host.RunFrame();
            ((RaylibBackend)host.Backend).SaveScreenshot(shot);
            var faults = new TextBoxCheck().Check(host);
            // Kept before the first assertion, so the picture is there to look at when one fails.
            Keep(shot, $"multiplayer-win-{pairs.Length}-{language}-{width}x{height}.png");

            var picture = Screenshot.Load(shot);
            // Sorting by the left edge on the screen gives the order a viewer sees, whatever order
            // the instances are held in.
            Assert.Equal(ranked.Select(player => "PlayerDisplay_" + player), players.OrderBy(player => player.GameObject.Rect().ScreenRect.X).Select(player => player.GameObject.Name));
            var best = pairs.Max();
            // Instances are indexed by player number here. The two limits lie far apart, so a
            // share such as 8% fails for a winner and for a loser alike.
            for (var player = 0; player < pairs.Length; player++)
            {
                var gold = GoldShare(picture, players[player].Crown!.Rect, height);
                Assert.True(pairs[player] == best ? gold > 0.15 : gold < 0.02, $"player {player + 1} with {pairs[player]} pairs: {gold:P0} of the crown's place is gold");
            }
            // A tie uses the shared crown above the row, and the icon for a single winner must
            // stay hidden.
            Assert.True(GoldShare(picture, display.MultipleWinnerIconDisplay!.Rect(), height) > 0.1, "the shared win shows its crown above the row");
            Assert.False(display.SingleWinnerIconDisplay!.GameObject.ActiveSelf);
            foreach (var player in players)
            {
                var area = player.GameObject.Rect().ScreenRect;
                Assert.True(area.X >= 0 && area.XMax <= width && area.Y >= 0 && area.YMax <= height, $"{player.GameObject.Name} at {area} lies in the window");
            }
            Assert.True(faults.Count == 0, $"{faults.Count} texts do not fit:\n{string.Join('\n', faults)}");
            Assert.NotEmpty(display.GratulationDisplay!.TextDisplay!.Text);
        }
        finally
        {
            GameStatics.ResetForTests();
        }
    }

    /// <summary>
    /// A player without a pending crown is settled at once; otherwise the crown must be active and
    /// fully opaque, since a half-faded one would blend with the card and miss the gold.
    /// </summary>
    private static bool CrownSettled(MultiplayerPlayerStatsDisplay player) => !player.CorwnNeedsFadeIn || (player.Crown!.GameObject.ActiveSelf && player.Crown.Color.A >= 1f);

    /// <summary>The share of the crown's gold in <paramref name="rect"/>'s pixels.</summary>
    private static double GoldShare(Screenshot picture, RectTransform rect, int screenHeight)
    {
        var area = rect.ScreenRect;
        // Screen rectangles count y from the bottom and the picture from the top, so the edges
        // swap. In a window 800 high, a rectangle from y 600 to 700 covers picture rows 100 to
        // 199.
        var (left, top) = ((int)area.X, screenHeight - (int)area.YMax);
        var (right, bottom) = ((int)area.XMax, screenHeight - (int)area.Y);
        var gold = WinScreenPictures.CrownGold;
        var (r, g, b) = (gold.R * 255, gold.G * 255, gold.B * 255);
        var counted = 0;
        var golden = 0;
        // Clamping to the picture keeps the pixel reads in range when a rectangle reaches past the
        // window.
        for (var y = Math.Max(0, top); y < Math.Min(picture.Height, bottom); y++)
        {
            for (var x = Math.Max(0, left); x < Math.Min(picture.Width, right); x++)
            {
                var pixel = picture[x, y];
                counted++;
                // The colour is scaled from 0–1 to 0–255 and matched with some slack, as scaling
                // and smoothed edges shift the drawn pixels.
                if (Math.Abs(pixel.R - r) < 40 && Math.Abs(pixel.G - g) < 40 && Math.Abs(pixel.B - b) < 60)
                {
                    golden++;
                }
            }
        }
        // An empty area gives 0 instead of a division by zero, so a winner's crown outside the
        // picture fails its check.
        return counted == 0 ? 0 : golden / (double)counted;
    }

    private static void Keep(string shot, string name)
    {
        // Copies only when the variable is set. The folder it names must already exist, because
        // File.Copy does not create it.
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
        {
            File.Copy(shot, Path.Combine(keep, name), overwrite: true);
        }
    }
}
