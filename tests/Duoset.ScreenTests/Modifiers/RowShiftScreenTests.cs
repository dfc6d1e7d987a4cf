/*
 * Runs the real gameplay scene with a row-shifting layout modifier and checks one shift by
 * screenshots, card positions and recorded sound. LoadModifier fetches the modifier from the built
 * content, the session is registered with it, and only then is the gameplay scene loaded. Once
 * play has reached its turn state, the test starts the modifier itself, shoots the table before,
 * during and after the shift, and compares two row regions after the host has closed. RunUntil and
 * Seconds drive the frames, since nothing moves between calls to RunFrame.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.LayoutModifier;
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
/// The real table in a window, with the adventure's sliding rows read from the built content: the bottom row
/// slides one place to the right while its last card leaves by the right edge and comes back from the left;
/// the row above stays as it was, and the shift is heard.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class RowShiftScreenTests
{
    private const int Width = 1280;
    private const int Height = 800;
    private const string ModifierKey = "duoset-adventure_rows-alternate";

    [Fact]
    public void TheShiftingRowMovesOnScreenWhileTheRowAboveStaysAndTheShiftIsHeard()
    {
        using var directory = new TemporaryDirectory("duoset-row-shift");
        string Shot(string name) => Path.Combine(directory.Path, name);
        // Kept in a variable because the test both clears and reads its events; a device created
        // inline could not be asked.
        var audio = new RecordingAudioDevice();
        // These outlive the host's block: the regions and points are measured while the scene
        // exists and judged after it is gone.
        Region moving;
        Region still;
        Vector2 wrapStart;
        Vector2 wrapMid;
        Vector2 wrapEnd;
        using (var host = new EngineHost(
            new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Resizable = false }, audio),
            new EngineHostOptions { DataDirectory = directory.Path, ShippedContentDirectory = BuiltContent.ShippedDirectory }))
        {
            CustomDebug.Target = host.Log;
            host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
            var authored = LoadModifier(host);
            // The session carries the loaded modifier into the level, so it must be registered
            // before the gameplay scene is loaded.
            Services.Register(SessionInfo.Create(GameplayScene.FallbackCardSetID, 12, loadFromDisk: false, assistEnabled: false, new TemplateLevel([]) { LayoutModifier = authored }));
            GameplayScene.Register(host);
            host.Scenes.LoadAsync(GameplayScene.SceneName);
            RunUntil(host, () => host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager, "the table to be set", 2000);
            // The deal and the cards' landing are timed; an unpaced window runs many frames a second.
            Seconds(host, 3.5f);
            var layouter = host.FindObjectOfType<CardLayouter>()!;
            var system = host.FindObjectOfType<LayoutModifierSystem>()!;
            var camera = host.FindObjectOfType<Camera>()!;
            // The cast doubles as a check: content of another modifier type stops the test here.
            var rows = (LayoutModifierRowsAndColumns)system.ModifierInstance!;
            // Sets the direction explicitly, so the expected move to the right does not depend on
            // how the level began.
            rows.StartLevel(LayoutModifierRowsAndColumns.MoveDirection.Forward);
            var grid = layouter.LayoutedCards!;
            var width = grid.GetLength(0);
            moving = RowRegion(camera, layouter, row: 0);
            still = RowRegion(camera, layouter, row: 1);
            // The card that wraps shows its face, so the shot after shows where it went.
            var wrapping = grid[width - 1, 0]!.GetComponent<CardBehaviour>()!;
            wrapping.Flip(changeRotationType: true);
            Seconds(host, 1.5f);
            wrapStart = ScreenPoint(camera, wrapping.Transform.Position);
            ((RaylibBackend)host.Backend).SaveScreenshot(Shot("before.png"));
            // The flip above may itself have been recorded; clearing here means the sound asserted
            // below comes from the shift.
            audio.ClearEvents();

            rows.ModifyLayout(layouter, () => { });
            // Read after the shift has been requested: cell (1, 0) should by now hold the card
            // coming from column 0. A card that began in column 1 would pass the halfway check at
            // once.
            var sliding = grid[1, 0]!;
            var from = layouter.GetCardLocalPosition(0, 0).X;
            var to = layouter.GetCardLocalPosition(1, 0).X;
            RunUntil(host, () => sliding.Transform.LocalPosition.X > (from + to) * 0.5f, "the row to be halfway", 200);
            wrapMid = ScreenPoint(camera, wrapping.Transform.Position);
            ((RaylibBackend)host.Backend).SaveScreenshot(Shot("mid-shift.png"));
            Seconds(host, 2f);
            wrapEnd = ScreenPoint(camera, wrapping.Transform.Position);
            ((RaylibBackend)host.Backend).SaveScreenshot(Shot("after.png"));
            // The shift is recognised by a card-flip clip, matched by part of its name.
            Assert.Contains(audio.Events, played => played.Kind == AudioEventKind.Play && played.ClipName.Contains("card-flip", StringComparison.Ordinal));
        }
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
        {
            foreach (var name in (string[])["before.png", "mid-shift.png", "after.png"])
            {
                File.Copy(Shot(name), Path.Combine(keep, $"row-shift-{name}"), overwrite: true);
            }
        }
        var before = Screenshot.Load(Shot("before.png"));
        var mid = Screenshot.Load(Shot("mid-shift.png"));
        var after = Screenshot.Load(Shot("after.png"));

        // Mid-shift the whole row is displaced, hence the higher bar. After the shift the
        // face-down cards lie on cells that held similar backs, so mainly the old and new cells of
        // the face-up card differ and 0.05 is enough.
        Assert.True(ScreenshotAnalysis.ChangedShare(before, mid, moving, 40) > 0.2, "mid-shift, the moving row must look different");
        Assert.True(ScreenshotAnalysis.ChangedShare(before, after, moving, 40) > 0.05, "after the shift, the face-up card lies elsewhere in its row");
        Assert.True(ScreenshotAnalysis.ChangedShare(before, mid, still, 40) < 0.02, "the row above stays as it was while the other moves");
        Assert.True(ScreenshotAnalysis.ChangedShare(before, after, still, 40) < 0.02, "the row above stays as it was after the shift");
        // Half the width is 640: the card has to start right of it and end left of it, which a
        // move of one place to the right could not bring about.
        Assert.True(wrapStart.X > Width * 0.5f && wrapEnd.X < Width * 0.5f, $"the last card of the row ends first in it: from {wrapStart} to {wrapEnd}");
        Assert.True(wrapMid.X < 0f || wrapMid.X > Width, $"halfway the wrapping card is off the screen, at {wrapMid}");
    }

    /// <summary>
    /// The readers are registered before the catalog is initialized, and the asset is requested
    /// once that is done. Both steps finish over frames, so RunUntil has to keep the host running;
    /// a load that ends without a result throws with its error.
    /// </summary>
    private static LayoutModifierBase LoadModifier(EngineHost host)
    {
        ModifierDocumentReader.Register(host.Assets.Loaders);
        var initialize = host.Assets.Initialize();
        RunUntil(host, () => initialize.IsDone, "the content catalog", 600);
        var load = host.Assets.Load<LayoutModifierBase>(ModifierKey);
        RunUntil(host, () => load.IsDone, "the sliding rows", 600);
        return load.Result ?? throw new InvalidOperationException($"'{ModifierKey}' did not load: {load.Error}");
    }

    /// <summary>The screenshot area over one row's cells, pixel rows counted from the top.</summary>
    private static Region RowRegion(Camera camera, CardLayouter layouter, int row)
    {
        // Despite its name this is the full distance between two columns. Padding by 0.4 of it
        // leaves a strip 0.8 of a column high, which stays clear of the neighbouring row if rows
        // are spaced alike.
        var half = layouter.GetCardLocalPosition(1, 0).X - layouter.GetCardLocalPosition(0, 0).X;
        var left = ScreenPoint(camera, layouter.Transform.TransformPoint(layouter.GetCardLocalPosition(0, row) - new Vector3(half * 0.4f, 0f, half * 0.4f)));
        var right = ScreenPoint(camera, layouter.Transform.TransformPoint(layouter.GetCardLocalPosition(layouter.InitialLayoutWidth - 1, row) + new Vector3(half * 0.4f, 0f, half * 0.4f)));
        // Screen points count y upwards and pixel rows downwards, so the upper right corner gives
        // the top edge: with a height of 800, y = 300 becomes row 500.
        return new Region((int)left.X, Height - (int)right.Y, (int)right.X, Height - (int)left.Y, 0);
    }

    private static Vector2 ScreenPoint(Camera camera, Vector3 world)
    {
        var point = camera.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds runs none. It is asked
    /// once more at the end and must therefore stay true and bear being called again.
    /// </summary>
    private static void RunUntil(EngineHost host, Func<bool> condition, string what, int maxFrames)
    {
        for (var frame = 0; frame < maxFrames && !condition(); frame++)
        {
            host.RunFrame();
        }
        Assert.True(condition(), $"gave up waiting for {what}");
    }

    /// <summary>
    /// Follows the unscaled clock, so a changed time scale does not stretch the wait; it ends with
    /// the first frame at or past the mark.
    /// </summary>
    private static void Seconds(EngineHost host, float seconds)
    {
        var end = host.Time.UnscaledTime + seconds;
        while (host.Time.UnscaledTime < end)
        {
            host.RunFrame();
        }
    }
}
