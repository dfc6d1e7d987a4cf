/*
 * Plays a real table inside the test process, turns one bomb card until it explodes, and saves a
 * picture at each stage. The host is driven frame by frame: Turn flips a card and lets it settle,
 * while RunUntil waits for a state with a limit on frames. Screen points of three cards are taken
 * while the host lives; after it is disposed, the saved pictures are compared around those points.
 * The level is assembled from built modifier documents, with the bomb's reveals overridden by
 * Read.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.Scenes;
using Duoset.ScreenTests.Collect;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;
using Engine.Core;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Rendering;
using Engine.Testing;

namespace Duoset.ScreenTests.Modifiers;

/// <summary>
/// Bombs and jokers on the real table with the built content: a bomb revealed down to its explosion, a joker face
/// up beside it. Each count must look different where the bomb lies, the explosion must change the whole screen,
/// and the joker must not pass for one of the set's cards.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class BombAndJokerScreenTests
{
    private const int Width = 1280;
    private const int Height = 800;
    private const string CardSetID = "cardset.shapes.10001.0";

    [Fact]
    public void ABombCountsDownThreeTwoOneThenExplodesAndAJokerLooksSpecial()
    {
        using var directory = new TemporaryDirectory("duoset-bomb-look");
        string Shot(string name) => Path.Combine(directory.Path, name);
        // Declared outside the host's block because the pictures are compared after it closes,
        // when the cards and camera can no longer be asked.
        Vector2 bombPoint;
        Vector2 jokerPoint;
        Vector2 plainPoint;
        using (var host = new EngineHost(
            new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Resizable = false }, new RecordingAudioDevice()),
            new EngineHostOptions { DataDirectory = directory.Path, ShippedContentDirectory = BuiltContent.ShippedDirectory, Seed = 7 }))
        {
            CustomDebug.Target = host.Log;
            // The helper objects, the session and the scene's registration are all set up before
            // LoadAsync, so that they are in place when the table starts.
            host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
            host.Scenes.PersistentScene.CreateObject("Language Selector").AddComponent<Oakhollow.TarnLocalization.LanguageSelector>();
            host.Scenes.PersistentScene.CreateObject("Game Texts").AddComponent<Oakhollow.TarnLocalization.StringTableLoader>().Table = Oakhollow.TarnLocalization.Localization.MasterTableAddress;
            // Four reveals, so the first shows the look of three left: every look in turn, on one card in one place.
            var level = new TemplateLevel([]) { BombModifier = Read<BomberCardRuleModifier>("bombs", maxTimerPoints: 4), JokerModifier = Read<JokerCardRuleModifier>("jokers") };
            Services.Register(SessionInfo.Create(CardSetID, 12, loadFromDisk: false, assistEnabled: false, level));
            GameplayScene.Register(host);
            host.Scenes.LoadAsync(GameplayScene.SceneName);
            // Reaching the turn state comes before the cards are looked up; the 200 frames after
            // it let the table come to rest, so the screen points below stay valid.
            RunUntil(host, () => host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager, "the table to be set");
            Frames(host, 200);
            var bomb = host.FindObjectOfType<BombCard>()!.GetComponent<CardBehaviour>()!;
            var cards = host.FindObjectOfType<CardSpawner>()!.Cards;
            var joker = cards.First(card => card.CardData!.IsJoker);
            // An ordinary card to compare with, so neither the joker nor a bomb may be picked.
            var plain = cards.First(card => !card.CardData!.IsJoker && card.GetComponent<BombCard>() is null);
            var camera = host.FindObjectOfType<Camera>()!;
            bombPoint = ScreenPoint(camera, bomb);
            jokerPoint = ScreenPoint(camera, joker);
            plainPoint = ScreenPoint(camera, plain);

            Turn(host, joker);
            Turn(host, plain);
            // With four reveals, each pass uses one: the first leaves 3, then 2, then 1. The card
            // is turned face down again after its picture, so the next pass reveals it anew.
            for (var count = 3; count >= 1; count--)
            {
                Turn(host, bomb);
                Assert.Equal(count, bomb.GetComponent<BombCard>()!.TimerPoints);
                ((RaylibBackend)host.Backend).SaveScreenshot(Shot($"bomb-{count}.png"));
                Turn(host, bomb);
            }
            // The fourth reveal. It does not use Turn, whose 30 settling frames could outlast the
            // flash; the picture is taken four frames after landing instead.
            bomb.Flip(false);
            RunUntil(host, () => !bomb.IsAnimating, "the bomb to land on its explosion");
            Frames(host, 4);
            ((RaylibBackend)host.Backend).SaveScreenshot(Shot("bomb-exploded.png"));
            Assert.True(bomb.GetComponent<BombCard>()!.HasExploded);
            var popup = host.FindObjectOfType<Brookmere.Duoset.UI.LossPopup>()!;
            RunUntil(host, () => popup.ShownID is not null, "the loss pop-up");
            Frames(host, 10);
            ((RaylibBackend)host.Backend).SaveScreenshot(Shot("bomb-lost.png"));
            Assert.Equal(Brookmere.Duoset.UI.LossPopup.BombExplodedID, popup.ShownID);
        }
        // When the variable is set, the pictures are copied out before the temporary directory is
        // removed. The folder it names must already exist, as File.Copy does not create one.
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
        {
            foreach (var name in (string[])["bomb-3.png", "bomb-2.png", "bomb-1.png", "bomb-exploded.png", "bomb-lost.png"])
            {
                File.Copy(Shot(name), Path.Combine(keep, name), overwrite: true);
            }
        }
        var three = Screenshot.Load(Shot("bomb-3.png"));
        var two = Screenshot.Load(Shot("bomb-2.png"));
        var one = Screenshot.Load(Shot("bomb-1.png"));
        var exploded = Screenshot.Load(Shot("bomb-exploded.png"));
        var bombArea = Around(bombPoint, 40);

        Assert.True(ScreenshotAnalysis.ChangedShare(three, two, bombArea, 40) > 0.05, "the bomb looks the same at 3 and 2 reveals left");
        Assert.True(ScreenshotAnalysis.ChangedShare(two, one, bombArea, 40) > 0.05, "the bomb looks the same at 2 and 1 reveals left");
        Assert.True(ScreenshotAnalysis.ChangedShare(one, exploded, bombArea, 40) > 0.3, "the explosion hardly changes the bomb's place");
        // A patch around (128, 720), near the lower left and away from the bomb, so a change there
        // shows that the flash covers more than the card.
        var corner = Around(new Vector2(Width * 0.1f, Height * 0.9f), 30);
        Assert.True(ScreenshotAnalysis.ChangedShare(one, exploded, corner, 30) > 0.5, "the flash does not reach the rest of the screen");
        // The lost game dims the table, and its pop-up card is light with dark writing on it.
        var lost = Screenshot.Load(Shot("bomb-lost.png"));
        var table = ScreenshotAnalysis.MeanColour(one, corner);
        var dimmed = ScreenshotAnalysis.MeanColour(lost, corner);
        // Compares summed channels: a table patch adding up to 300 must fall below 210 behind the
        // pop-up.
        Assert.True(dimmed.R + dimmed.G + dimmed.B < 0.7 * (table.R + table.G + table.B), $"the table {table} is not dimmed behind the pop-up: {dimmed}");
        var popupCard = Around(new Vector2(Width / 2f, Height / 2f), 150);
        // Looks for a dark region lying between columns 490 and 790, the pop-up's middle; only the
        // left and right edges are compared, so its height on the screen does not matter.
        Assert.True(ScreenshotAnalysis.RegionsWhere(lost, pixel => pixel.R < 90 && pixel.G < 90 && pixel.B < 90, 30).Any(region => region.Left >= popupCard.Left && region.Right <= popupCard.Right), "the pop-up card holds no writing");
        // The joker's purple face stands apart from the set's own cards.
        var jokerColour = ScreenshotAnalysis.MeanColour(three, Around(jokerPoint, 30));
        // Both means come from the same picture, so lighting and table are equal and only the
        // faces differ.
        var plainColour = ScreenshotAnalysis.MeanColour(three, Around(plainPoint, 30));
        Assert.True(ScreenshotAnalysis.ColourDistance(jokerColour, plainColour) > 40, $"the joker {jokerColour} looks like a plain card {plainColour}");
    }

    /// <summary>The built modifier, its reveals changed as another level might set them.</summary>
    private static T Read<T>(string id, int? maxTimerPoints = null) where T : class
    {
        var key = $"duoset-adventure_{id}";
        var document = JsonNode.Parse(File.ReadAllText(BuiltContent.FileOf(key)))!;
        // Without a count the document is used as built, as for the joker; with one, only this
        // property is replaced before the reader parses the text again.
        if (maxTimerPoints is { } count)
        {
            document["maxTimerPoints"] = count;
        }
        return ModifierDocumentReader.Read<T>(key, Encoding.UTF8.GetBytes(document.ToJsonString()));
    }

    /// <summary>Turns the card over, up or down, and lets it settle.</summary>
    private static void Turn(EngineHost host, CardBehaviour card)
    {
        card.Flip(false);
        // Wait for the flip to end before counting the 30 frames, so that a picture or the next
        // flip never catches the card in motion.
        RunUntil(host, () => !card.IsAnimating, "the card to turn");
        Frames(host, 30);
    }

    private static Vector2 ScreenPoint(Camera camera, CardBehaviour card)
    {
        var point = camera.WorldToScreenPoint(card.Transform.Position);
        // The camera measures upwards from the bottom while screenshots count rows from the top,
        // so a y of 200 becomes 600 in a window 800 high.
        return new Vector2(point.X, Height - point.Y);
    }

    private static Region Around(Vector2 point, int half)
    {
        var (x, y) = ((int)point.X, (int)point.Y);
        // Clamped to the window so that a card near an edge gives a smaller region and no pixel
        // outside the picture. Away from the edges, a half of 40 gives 81 by 81 pixels.
        return new Region(Math.Max(0, x - half), Math.Max(0, y - half), Math.Min(Width - 1, x + half), Math.Min(Height - 1, y + half), 0);
    }

    private static void Frames(EngineHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame();
        }
    }

    private static void RunUntil(EngineHost host, Func<bool> condition, string what)
    {
        // The condition is tested before each frame, so one that already holds runs none. After
        // 5001 frames without success it throws, which turns a stuck game into a failure naming
        // what was awaited.
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > 5000)
            {
                throw new TimeoutException($"gave up waiting for {what}");
            }
            host.RunFrame();
        }
    }
}
