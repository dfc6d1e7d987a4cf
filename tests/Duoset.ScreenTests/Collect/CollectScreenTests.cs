/*
 * Builds a small card table in a real window, plays the collect animation of one matched pair on
 * it and checks the result by sampling screenshot pixels. The scene builder fills the fields as
 * the scene loads, and the test then steps the host's frames until each stage is reached: laid
 * out, face up, hovering, flying, landed. Each stage is saved as an image while the host is alive,
 * and the images are judged only after it has been disposed. World positions become sample points
 * through the scene's own camera, so positions that change have to be read at the right stage.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.UI;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;
using Engine.Core;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Theme;

namespace Duoset.ScreenTests.Collect;

/// <summary>
/// A matched pair collected in a real window: it rises from the felt and hovers side by side, large, in front
/// of the board; after the tap it flies into the active player's badge in the top band, which pops, and the
/// pair's cells on the board stay empty.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class CollectScreenTests
{
    private const int Width = 1280;
    private const int Height = 800;
    /// <summary>
    /// The loop in BuildTable passes index % 3 first, so 0 selects cards 0 and 3, which share the
    /// "sun" motif.
    /// </summary>
    private const int PairTuple = 0;

    /// <summary>
    /// Empty or null until the loading scene runs BuildTable, which is why the test reads these
    /// fields only after waiting for the layout.
    /// </summary>
    private readonly List<CardBehaviour> cards = [];
    private Camera? camera;
    private CardLayouter? layouter;
    private CollectAnimationCloseUp? closeUp;
    private HUDPlayerDisplayManager? displays;

    [Fact]
    public void APairHoversCloseUpThenFliesIntoTheActivePlayersBadge()
    {
        using var directory = new TemporaryDirectory("duoset-collect");
        // The directory lives until the method ends, so the images can still be loaded after the
        // host is gone.
        string Shot(string name) => Path.Combine(directory.Path, name);
        // Declared outside the host's block because the pixel checks below it need both arrays.
        Vector3[] cells;
        Vector2[] hovering;
        using (var host = new EngineHost(
            new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Resizable = false }, new RecordingAudioDevice()),
            new EngineHostOptions { DataDirectory = directory.Path }))
        {
            CustomDebug.Target = host.Log;
            host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
            Services.Register(SessionInfo.Create("cardset.collect.00001.0", 6, loadFromDisk: false, assistEnabled: false));
            host.Scenes.Register("Gameplay", BuildTable);
            // Loading finishes over later frames, so layouter may still be null here; the property
            // pattern in the wait treats null as not yet complete.
            host.Scenes.LoadAsync("Gameplay");
            // The layout is chosen over frames, after the asset catalog is read: the cells exist once it reports done.
            FrameLoop.RunUntil(host, () => layouter is { CardsLayoutComplete: true }, "the cards to be laid out");
            var pair = cards.Where(card => card.TupleID == PairTuple).ToList();
            // Taken before anything moves. These are the cells that must hold a card in the first
            // shot and show felt in the last.
            cells = [.. pair.Select(card => card.Transform.Position)];
            // ToList starts each flip exactly once. Left lazy, the query would call Flip again
            // every time the wait below evaluates it.
            var flips = pair.Select(card => card.Flip(changeRotationType: true)).ToList();
            FrameLoop.RunUntil(host, () => flips.All(flip => flip.IsDone) && pair.All(card => card.Side == CardSide.Motif), "the pair to lie face up");
            ((RaylibBackend)host.Backend).SaveScreenshot(Shot("board.png"));

            closeUp!.DespawnWithAnimation(pair, null, null, null);
            FrameLoop.RunUntil(host, () => closeUp.ReadyToSkip, "the pair to hover");
            // Read while the pair hovers, since the flight moves the cards and they are destroyed
            // on landing. The position comes from the Flip child that carries CardAnimation, whose
            // scale the flight wait also watches.
            hovering = [.. pair.Select(card => ScreenPoint(card.CardAnimation!.Transform.Position))];
            ((RaylibBackend)host.Backend).SaveScreenshot(Shot("close-up.png"));

            // The callback raises player 1's count to one pair, as the game would on a collected
            // match. The next wait catches both cards below 0.6 scale, still in flight; that shot
            // is saved for viewing and no assertion reads it.
            closeUp.EndAnimation(() => displays!.SetPairCount(1, 1), null);
            FrameLoop.RunUntil(host, () => pair.All(card => card.CardAnimation!.Transform.LocalScale.X < 0.6f), "the pair to be on its way");
            ((RaylibBackend)host.Backend).SaveScreenshot(Shot("flight.png"));
            // Waiting for the effect to stop as well as for the cards to be destroyed keeps the
            // badge from being measured in mid-pop.
            var pop = displays!.GetPlayerDisplay(1).MatchGainedEffect!;
            FrameLoop.RunUntil(host, () => pair.All(card => card.GameObject.IsDestroyed) && !pop.IsPlaying, "the pair to land and the badge to settle");
            ((RaylibBackend)host.Backend).SaveScreenshot(Shot("landed.png"));
        }
        // Copies are made before the assertions, so they survive a failed check below. The
        // variable must name an existing directory, because File.Copy does not create one.
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
        {
            foreach (var name in (string[])["board.png", "close-up.png", "flight.png", "landed.png"])
            {
                File.Copy(Shot(name), Path.Combine(keep, $"collect-{name}"), overwrite: true);
            }
        }
        var board = Screenshot.Load(Shot("board.png"));
        var shownCloseUp = Screenshot.Load(Shot("close-up.png"));
        var landed = Screenshot.Load(Shot("landed.png"));

        foreach (var cell in cells)
        {
            // The same point, off the cell's centre, is sampled in both shots, so the card's
            // absence is what should change its colour. A light face needs red above 180; felt
            // needs green to lead red by more than 15, so 60 against 80 passes and 60 against 70
            // fails.
            var before = board.AtScreenPoint(ScreenPoint(cell + new Vector3(0.7f, 0f, 0.7f)));
            var after = landed.AtScreenPoint(ScreenPoint(cell + new Vector3(0.7f, 0f, 0.7f)));
            Assert.True(before.R > 180, $"a face-up card lies in its cell before it is collected, got {before}");
            Assert.True(after.G > after.R + 15, $"its cell shows the felt once it is collected, got {after}");
        }
        // Distance in window pixels, out of a width of 1280.
        Assert.True(Vector2.Distance(hovering[0], hovering[1]) > 250f, "close up, the two cards are large and side by side");
        foreach (var point in hovering)
        {
            var face = shownCloseUp.AtScreenPoint(point + new Vector2(0f, 100f));
            Assert.True(face.R > 180 && face.G > 170, $"a card face shows close up, got {face}");
        }
        // The ring shows between the badge's rectangle and its drawn box, which the shadow of its picture insets.
        var badge = displays!.GetPlayerDisplay(1).TargetRect!.ScreenRect;
        // The 8.5 is in the badge's design units and is scaled by its drawn height: a badge shown
        // at twice BadgeSize.Y is sampled 17 pixels in from YMax.
        var ring = landed.AtScreenPoint(new Vector2(badge.Center.X, badge.YMax - 8.5f * badge.Height / PlayerDisplayRow.BadgeSize.Y));
        Assert.True(ring.R > 150 && ring.R > ring.B + 80, $"the active player's badge has its accent ring, got {ring}");
    }

    /// <summary>
    /// Runs as the "Gameplay" scene's builder. The order matters: the layouter needs the board
    /// area, and the collect animations need both the layouter and the active player indicator.
    /// </summary>
    private void BuildTable(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        // Thirty units up and pitched 90 degrees, the camera looks straight down, so world x and z
        // span the screen and y is depth.
        camera.Transform.SetLocalPositionAndRotation(new Vector3(0f, 30f, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));

        var canvas = scene.CreateUiObject("Gameplay Canvas");
        canvas.AddComponent<Canvas>();
        // The larger upper inset of 120 keeps the cards clear of the badge row in the top band.
        var boardArea = Area(canvas, "Board Area", new Vector2(56f, 40f), new Vector2(56f, 120f));
        // The result is not passed on: only the name constant ties this area to the close-up
        // animation.
        Area(canvas, CollectAnimationCloseUp.CloseUpAreaName, new Vector2(300f, 200f), new Vector2(300f, 200f));
        displays = PlayerDisplayRow.Build(canvas, new UiTheme(), 4);
        // The row is built for four players but shows two. Indices start at 0, so the active
        // player 1 is the second badge, and the other player already holds two pairs.
        displays.SetPlayerCount(2);
        displays.SetAvatar(1, Avatar());
        displays.SetPairCount(0, 2);
        var indicator = displays.GetComponent<ActivePlayerIndicator>()!;
        indicator.SetActivePlayer(1);
        displays.MarkGameStarted();

        var builder = new CardModelBuilder(new CardMaterials());
        var boardObject = scene.CreateObject("Board");
        var table = new TableLook().Build(scene);
        table.Transform.SetParent(boardObject.Transform, worldPositionStays: false);
        // Lowered by the rest height so that cards laid out at the board's own height lie on the
        // table's surface.
        table.Transform.LocalPosition = new Vector3(0f, -builder.RestHeight, 0f);
        boardObject.AddComponent<CardLayoutProvider>();
        layouter = boardObject.AddComponent<CardLayouter>();
        layouter.SpacingBetweenCards = 0.4f;
        var back = PlainCardBack.Create();
        Texture[] motifs = [Motif("sun", "#F2B134"), Motif("plum", "#7B4FA0"), Motif("leaf", "#4FA05A")];
        var roots = new List<GameObject?>();
        // Six cards make three pairs: card 4 gets 4 % 3 = 1 and 4 / 3 = 1, the second "plum" card.
        for (var index = 0; index < 6; index++)
        {
            var card = Card(scene, builder, $"Card {index}");
            card.Initialize(index % 3, index / 3, new ImageCardData { Motif = motifs[index % 3], BacksideTexture = back });
            cards.Add(card);
            roots.Add(card.GameObject);
        }
        layouter.LayoutCards(roots, boardArea, builder.CardSize, null);

        var collect = scene.CreateObject("Collect Animations");
        collect.AddComponent<CollectAnimationSelector>().SaveKey = FastPlaySaveKey.Create();
        closeUp = collect.AddComponent<CollectAnimationCloseUp>();
        closeUp.CardLayouter = layouter;
        closeUp.PlayerIndicator = indicator;
        var toUi = collect.AddComponent<CollectAnimationToUI>();
        toUi.CardLayouter = layouter;
        toUi.PlayerIndicator = indicator;
    }

    /// <summary>
    /// Nests Scatter, Tremble and Flip under the root, so each motion has its own transform and
    /// they add up. The root stays inactive until every reference is set, so no component becomes
    /// active on a half-wired card.
    /// </summary>
    private static CardBehaviour Card(Scene scene, CardModelBuilder builder, string name)
    {
        var root = scene.CreateObject(name);
        root.SetActive(false);
        var card = root.AddComponent<CardBehaviour>();
        card.CardRoot = root.Transform;
        var scatter = root.CreateChild("Scatter");
        card.CardOffset = scatter.AddComponent<CardOffset>();
        card.CardOffset.Settings = RandomCardOffsetSettings.CreateStandard();
        var tremble = scatter.CreateChild("Tremble");
        card.CardHover = tremble.AddComponent<CardHover>();
        var flip = tremble.CreateChild("Flip");
        card.CardAnimation = flip.AddComponent<CardAnimation>();
        card.CardAnimation.Settings = CardAnimationSettings.CreateStandard();
        card.CardAnimation.RandomCardOffset = card.CardOffset;
        flip.AddComponent<RealisticAnimBehaviour>();
        flip.AddComponent<FakeMotifUprightAnimBehaviour>();
        flip.AddComponent<AnimationBehaviourSelector>();
        card.CardShadow = builder.Build(root, flip, scatter.Transform).Shadow;
        root.SetActive(true);
        return card;
    }

    /// <summary>
    /// Offsets count from the stretched anchors, so the upper right inset is negated to point
    /// inwards: (56, 120) becomes (-56, -120).
    /// </summary>
    private static WorldLayoutScreenRect Area(GameObject canvas, string name, Vector2 lowerLeftInset, Vector2 upperRightInset)
    {
        var area = canvas.CreateUiChild(name);
        var rect = area.Rect();
        rect.Stretch();
        rect.OffsetMin = lowerLeftInset;
        rect.OffsetMax = -upperRightInset;
        return area.AddComponent<WorldLayoutScreenRect>();
    }

    /// <summary>A round fox-orange face with two eyes: enough of an avatar to tell from the placeholder.</summary>
    private static Texture Avatar()
    {
        var painter = new PixelPainter(128, 128);
        // Later paint covers earlier paint, so the face has to come before the eyes.
        painter.Paint(p => PixelPainter.Circle(p, new Vector2(64f), 60f), Color.FromHex("#F2994A"));
        painter.Paint(p => PixelPainter.Circle(p, new Vector2(46f, 54f), 9f), Color.FromHex("#2E3440"));
        painter.Paint(p => PixelPainter.Circle(p, new Vector2(82f, 54f), 9f), Color.FromHex("#2E3440"));
        return painter.ToTexture("fox avatar");
    }

    private static Texture Motif(string name, string color)
    {
        var painter = new PixelPainter(256, 256);
        // A disc 168 pixels across leaves a 44-pixel margin on each side of the 256-pixel texture.
        painter.Paint(p => PixelPainter.Circle(p, new Vector2(128f), 84f), Color.FromHex(color));
        return painter.ToTexture(name);
    }

    /// <summary>
    /// Drops the depth and keeps the pixel position. The camera must exist, so call it only after
    /// BuildTable has run.
    /// </summary>
    private Vector2 ScreenPoint(Vector3 world)
    {
        var point = camera!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }
}
