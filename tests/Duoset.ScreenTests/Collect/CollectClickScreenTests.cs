/*
 * Drives the game in-process: an EngineHost runs it on a fixed 1/60 second step while the test
 * injects pointer events and advances frames with FrameLoop.RunUntil. Each step starts only when a
 * log message or a component's state shows that the previous one took effect, so the order of
 * clicks and waits is the substance of the test. Two screenshots are saved while the host lives,
 * one before the click under test and one after. Once the host is disposed, Change compares the
 * same card corners in both.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.Scenes;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;
using Engine.Backends;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Rendering;
using Engine.Testing;

namespace Duoset.ScreenTests.Collect;

/// <summary>
/// The real game in a window, played through the mouse: a pair is matched and tapped on while it hovers, and a
/// click on another card while the pair flies to the badge turns that card over once the pair has landed.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class CollectClickScreenTests
{
    private const int Width = 1280;
    /// <summary>
    /// Also used by Change to turn screen points into image rows, so it has to equal the height of
    /// the screenshots.
    /// </summary>
    private const int Height = 800;
    private const int CardCount = 12;
    private const string CardSetID = "cardset.shapes.10001.0";


    [Fact]
    public void ACardClickedWhileThePairFliesToTheBadgeTurnsOverOnceItHasLanded()
    {
        using var directory = new TemporaryDirectory("duoset-collect-click");
        var before = Path.Combine(directory.Path, "collect-click-before.png");
        var after = Path.Combine(directory.Path, "collect-click-after.png");
        var log = new MemoryLogSink();
        // Declared outside the host's block because the picture checks need them after the host is
        // disposed.
        Vector2 wantedPoint;
        Vector2 untouchedPoint;
        float cardHalf;
        string wantedKey;
        using (var host = new EngineHost(
            new PointerInjectionBackend(new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Resizable = false }, new RecordingAudioDevice())) { FixedFrameDelta = 1f / 60f },
            new EngineHostOptions { DataDirectory = Path.Combine(directory.Path, "data"), ShippedContentDirectory = BuiltContent.ShippedDirectory, Seed = 7, LogSinks = [log] }))
        {
            // Sends the game's messages to the host's log, whose sink the waits below search.
            CustomDebug.Target = host.Log;
            // A game window earlier in this process leaves its input manager registered, and a second one stands down.
            if (Services.TryGet<InputManager>(out var earlier))
            {
                Services.Deregister(typeof(InputManager), earlier);
            }
            // The deal draws from seeded generators, so a failure repeats.
            Oakhollow.EngineRandom.Generator = host.Random;
            FisherYatesShuffle.RandomGenerator = new Random(7);
            host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
            GameplayScene.Register(host);
            // Registered before the scene is loaded, with the same CardCount that the landing
            // message is matched against.
            Services.Register(SessionInfo.Create(CardSetID, CardCount, loadFromDisk: false, assistEnabled: false));
            host.Scenes.LoadAsync(GameplayScene.SceneName);
            FrameLoop.RunUntil(host, () => log.Contains($"[Card Spawner] All {CardCount} cards have landed.") && log.Contains("[Turn Manager] The table is set"), "the table to be set");
            var mouse = (IPointerInjector)host.Backend;
            var camera = host.FindObjectOfType<Camera>()!;
            var spawner = host.FindObjectOfType<CardSpawner>()!;
            var turn = host.FindObjectOfType<TurnManager>()!.CurrentPlayer!;
            var closeUp = host.FindObjectOfType<CollectAnimationCloseUp>()!;
            Vector2 OnScreen(Transform transform)
            {
                var point = camera.WorldToScreenPoint(transform.Position);
                return new Vector2(point.X, point.Y);
            }
            // Moves the pointer there unpressed, then presses and releases. No frame runs here, so
            // the game reacts only during the caller's next RunUntil.
            void Click(Vector2 point)
            {
                mouse.InjectPointer(point, pressed: false);
                mouse.InjectPointer(point, pressed: true);
                mouse.InjectPointer(point, pressed: false);
            }

            // The card nearest a corner, well away from where the pair hovers.
            var wanted = spawner.Cards.MinBy(card => Vector2.Distance(OnScreen(card.Transform), new Vector2(0f, Height)))!;
            // Takes the first tuple that is not the wanted card's, then all its cards. With tuples
            // A, B, C, B and A wanted, the pair is the two Bs, so collecting it never removes the
            // wanted card.
            var pair = spawner.Cards.Where(card => card.TupleID == spawner.Cards.First(other => other.TupleID != wanted.TupleID).TupleID).ToList();
            wantedPoint = OnScreen(wanted.Transform);
            // Projects a point half the collider's width to the side of the centre; its horizontal
            // distance from the centre is half a card in pixels.
            var edge = camera.WorldToScreenPoint(wanted.Transform.Position + new Vector3(wanted.GetComponent<Engine.Physics.BoxCollider>()!.Size.X / 2f, 0f, 0f));
            cardHalf = MathF.Abs(edge.X - wantedPoint.X);
            // Another corner's card: the hovering pair does not cover it in the first shot.
            untouchedPoint = OnScreen(spawner.Cards.Where(card => !pair.Contains(card)).MinBy(card => Vector2.Distance(OnScreen(card.Transform), new Vector2(Width, 0f)))!.Transform);
            wantedKey = wanted.CardData!.Name;
            foreach (var card in pair)
            {
                Click(OnScreen(card.Transform));
                FrameLoop.RunUntil(host, () => log.Contains($"{card.CardData!.Name} lies face up"), "a card of the pair to lie face up");
            }
            FrameLoop.RunUntil(host, () => closeUp.ReadyToSkip, "the pair to hover");
            host.Backend.SaveScreenshot(before);
            // The position is read afresh, and from the card's CardAnimation instead of the
            // Transform used for the first clicks, because the pair now hovers away from its
            // place.
            Click(OnScreen(pair[0].CardAnimation!.Transform));
            FrameLoop.RunUntil(host, () => closeUp.Skipping, "the pair to set off for the badge");

            Click(wantedPoint);
            FrameLoop.RunUntil(host, () => log.Contains($"keeps {wantedKey} to turn over"), "the click to be kept");
            // Checked before any further frame runs: the click has been kept, yet the card must
            // not have begun to turn.
            Assert.Equal(CardSide.Back, wanted.Side);
            // The earlier "keeps ... to turn over" message does not contain this text, so it
            // cannot end the wait early.
            FrameLoop.RunUntil(host, () => log.Contains($"turned over {wantedKey}"), "the clicked card to turn over");
            Assert.All(pair, card => Assert.True(card.GameObject.IsDestroyed, "the pair has landed first"));
            FrameLoop.RunUntil(host, () => log.Contains($"{wantedKey} lies face up"), "the clicked card to lie face up");
            host.Backend.SaveScreenshot(after);
            Assert.Equal([wanted], turn.RevealedCards);
        }
        // Copied ahead of the picture checks, so a failed comparison still leaves both shots to
        // look at.
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
        {
            File.Copy(before, Path.Combine(keep, Path.GetFileName(before)), overwrite: true);
            File.Copy(after, Path.Combine(keep, Path.GetFileName(after)), overwrite: true);
        }

        var beforeShot = Screenshot.Load(before);
        var afterShot = Screenshot.Load(after);
        Assert.True(Change(beforeShot, afterShot, wantedPoint, cardHalf) > 60, "the clicked card shows its face instead of its back");
        Assert.True(Change(beforeShot, afterShot, untouchedPoint, cardHalf) < 15, "a card nobody clicked still shows its back");
    }

    /// <summary>
    /// How far the mean colour of a patch in a card's corner moved between the shots: there a back is blue, a face
    /// cream, whatever its motif.
    /// </summary>
    private static double Change(Screenshot first, Screenshot second, Vector2 screenPoint, float cardHalf)
    {
        // With a centre at (200, 700) and cardHalf 40, left is 200 - 30 = 170, top is 799 - 730 =
        // 69 and size is 8: a small patch inside the card's upper left corner.
        var left = (int)(screenPoint.X - cardHalf * 0.75f);
        // Screen points count y from the bottom and image rows count from the top, so y = 0 is row
        // Height - 1.
        var top = Height - 1 - (int)(screenPoint.Y + cardHalf * 0.75f);
        var size = (int)(cardHalf * 0.2f);
        var corner = new Region(left, top, left + size, top + size, 0);
        return ScreenshotAnalysis.ColourDistance(ScreenshotAnalysis.MeanColour(first, corner), ScreenshotAnalysis.MeanColour(second, corner));
    }
}
