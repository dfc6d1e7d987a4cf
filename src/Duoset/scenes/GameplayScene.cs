/*
 * Assembles the scene a game is played in and wires its objects together by reference; Register
 * hands the host Build under the scene's name. Build makes camera, canvas, input and sounds first
 * because the later steps take them as arguments, then the board, the card template and, through
 * BuildStates, the state machine with its turns. BuildStates returns the card set loader for the
 * failure pop-up. Objects that don't know each other meet through event objects made once in
 * BuildStates, so both ends must hold the same instance.
 */
using System.Numerics;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.ScoreSystem;
using Brookmere.Duoset.Statistics;
using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Theme;
using Oakhollow.Audio.Sound;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.Scenes;

/// <summary>
/// The table a game is played on: camera, table and lights, the board and its area on screen, the card template,
/// sound, input, and the game's states in their order.
/// </summary>
public static class GameplayScene
{
    public const string SceneName = "Gameplay";

    /// <summary>Played when the scene runs without a session.</summary>
    public const string FallbackCardSetID = "cardset.shapes.10001.0";

    /// <summary>Room kept free around the board, in reference pixels: the HUD's band at the top, a margin elsewhere.</summary>
    private const float SpacingBetweenCards = 0.4f;

    /// <summary>As many players as badges fit in the top band.</summary>
    private const int MaxPlayers = 6;

    /// <summary>
    /// Left, bottom, right and top, in the order BuildCanvas reads X, Y, Z and W. On a canvas of
    /// 1000 by 800 units the board area is 1000 - 56 - 56 = 888 wide and 800 - 40 - 120 = 640 high.
    /// </summary>
    private static readonly Vector4 BoardMargins = new(56f, 40f, 56f, 120f);

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        var camera = BuildCamera(scene);
        var hud = BuildCanvas(scene, camera);
        var input = BuildInput(scene);
        var sounds = BuildSound(scene, camera);

        var materials = new CardMaterials();
        var model = new CardModelBuilder(materials);
        var board = scene.CreateObject("Board");
        var table = new TableLook().Build(scene);
        table.Transform.SetParent(board.Transform, worldPositionStays: false);
        // The card template's collider is twice RestHeight high, so a collider centred on the
        // board's plane reaches down exactly to the table's origin. Using the model's own value
        // keeps the two together if the card's thickness changes.
        table.Transform.LocalPosition = new Vector3(0f, -model.RestHeight, 0f);
        table.AddComponent<TableShadowPlane>();
        board.AddComponent<CardLayoutProvider>();
        var layouter = board.AddComponent<CardLayouter>();
        layouter.SpacingBetweenCards = SpacingBetweenCards;
        var shadowDistance = camera.GameObject.AddComponent<ControlShadowDistance>();
        shadowDistance.Cam = camera;
        shadowDistance.Board = board.Transform;
        scene.CreateObject("Shared Material Manager").AddComponent<SharedMaterialsManager>();
        var contentModifiers = scene.CreateObject("Content Modifier System").AddComponent<ContentModifierSystem>();
        // The key is set only when a demo selection is registered and asks for the card set's
        // modifier; otherwise the property keeps its default. The key comes from the session's
        // card set, or from the fallback set when no session is registered.
        if (Services.TryGet<DemoModifierSelection>(out var demo) && demo.UsesCardSetContentModifier)
        {
            contentModifiers.DemoContentModifierKey = ContentModifierRepository.KeyOf(Services.TryGet<SessionInfo>(out var session) ? session.CardSetID : FallbackCardSetID);
        }

        var templates = scene.CreateObject("Templates");
        var cardTemplate = CardTemplate.Build(templates, model, sounds);
        var loader = BuildStates(scene, cardTemplate, layouter, input, sounds, hud);
        // Has to follow BuildStates: it searches the scene for the TurnManager, throws if that or
        // its player template is missing, and copies the GameEnded reference it finds there.
        GameplayLayoutModifiers.Build(scene, layouter, input.Gameplay);
        BuildFailurePopUp(hud, loader);
    }

    /// <summary>Over everything else on the canvas; a table loaded without the persistent scene brings its own panel manager.</summary>
    private static void BuildFailurePopUp(GameplayHud hud, CardSetLoader loader)
    {
        var canvas = hud.Displays.GetComponentInParent<Canvas>()?.GameObject ?? throw new InvalidOperationException("The HUD has no canvas.");
        if (canvas.Host.FindObjectOfType<PanelManager>() is null)
        {
            canvas.AddComponent<PanelManager>();
        }
        CardSetFailurePopUp.Build(canvas, new UiTheme(), loader);
    }

    private static Camera BuildCamera(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        camera.ClearColor = Color.FromHex("#1B2A22");
        // Thirty units above the board's plane and pitched a quarter turn to look straight down on
        // it. At that distance 35 degrees span 2 * 30 * tan(17.5°), about 18.9 units, so changing
        // height or field of view changes how much of the table fits.
        camera.Transform.SetLocalPositionAndRotation(new Vector3(0f, 30f, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));
        return camera;
    }

    private static GameplayHud BuildCanvas(Scene scene, Camera camera)
    {
        var canvas = scene.CreateUiObject("Gameplay Canvas");
        canvas.AddComponent<Canvas>();
        // The middle of the canvas, 60% of its width and half its height: 1152 by 540 on a canvas
        // of 1920 by 1080. The zero offsets below pin the edges to the anchors, and the name comes
        // from the animation's own constant so the two can't drift apart.
        var closeUp = canvas.CreateUiChild(CollectAnimationCloseUp.CloseUpAreaName).Rect();
        closeUp.AnchorMin = new Vector2(0.2f, 0.25f);
        closeUp.AnchorMax = new Vector2(0.8f, 0.75f);
        closeUp.OffsetMin = Vector2.Zero;
        closeUp.OffsetMax = Vector2.Zero;
        closeUp.GameObject.AddComponent<WorldLayoutScreenRect>().Camera = camera;
        var area = canvas.CreateUiChild("Board Area");
        // BuildStates passes the spawner no reference to this rectangle; the tag, taken from
        // CardSpawner, is what marks it as the layout area.
        area.Tag = CardSpawner.LayoutRectTag;
        var rect = area.Rect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(BoardMargins.X, BoardMargins.Y);
        // Negative because this offset is measured from the top right anchor, and the area has to
        // shrink inwards.
        rect.OffsetMax = new Vector2(-BoardMargins.Z, -BoardMargins.W);
        area.AddComponent<WorldLayoutScreenRect>().Camera = camera;
        var theme = new UiTheme();
        var displays = PlayerDisplayRow.Build(canvas, theme, MaxPlayers);
        SaveAndQuitButton.Build(canvas, theme);
        // The indicator must already sit on the object PlayerDisplayRow returns. If it didn't, the
        // null would pass here and only fail in BuildStates, where its event is assigned.
        return new GameplayHud(displays, displays.GetComponent<ActivePlayerIndicator>()!, TurnCounterDisplay.Build(canvas, theme));
    }

    private static GameplayInput BuildInput(Scene scene)
    {
        var gameplayMap = new InputMap("Gameplay");
        var uiMap = new InputMap("UI");
        var managerObject = scene.CreateObject("Input Manager");
        var manager = managerObject.AddComponent<InputManager>();
        // The manager's states wrap the same two maps that are returned, and turns, player
        // template and layout modifiers receive those instances. A second map of the same name
        // would be a different object that the manager doesn't know.
        manager.InputMapStates = [new InputMapState(gameplayMap), new InputMapState(uiMap)];
        managerObject.AddComponent<InputMapEventSystemAdapter>().UiInputMap = uiMap;
        return new GameplayInput(gameplayMap, uiMap);
    }

    private static CardSounds BuildSound(Scene scene, Camera camera)
    {
        var soundObject = scene.CreateObject("Sfx Manager");
        soundObject.AddComponent<AudioPool>();
        soundObject.AddComponent<SfxManager>().AudioListener = camera.Transform;
        return new CardSounds(soundObject.AddComponent<SoundEffectLoader>());
    }

    private static CardSetLoader BuildStates(Scene scene, GameObject cardTemplate, CardLayouter layouter, GameplayInput input, CardSounds sounds, GameplayHud hud)
    {
        // These three events are shared by reference. The matched event, for example, goes to the
        // player template, the statistics and the display binding; a new instance for one of them
        // would cut it off without an error.
        var gameStarted = new GameEvent { Description = "The first card of the game is turned over." };
        var cardsMatched = new IntGameEvent();
        var activePlayerChanged = new IntGameEvent();

        var machineObject = scene.CreateObject("Game State Machine");
        var machine = machineObject.AddComponent<GameStateMachine>();
        machine.FallbackCardSetID = FallbackCardSetID;
        var scores = machineObject.AddComponent<ScoreCalculatorProvider>();

        var loader = machineObject.CreateChild("Card Set Loader").AddComponent<CardSetLoader>();
        loader.CardPrefab = cardTemplate;
        loader.StringTables = new CardSetStringTables(scene.Host.Assets);
        machineObject.CreateChild("Avatar Manager").AddComponent<AvatarManager>();

        var spawner = machineObject.CreateChild("Card Spawner").AddComponent<CardSpawner>();
        spawner.SessionManager = loader;
        spawner.CardLayouter = layouter;
        spawner.SpawnSound = sounds.Deal;

        machineObject.CreateChild("Player Manager").AddComponent<PlayerManager>().GameStarted = gameStarted;
        machineObject.CreateChild("Multiplayer Scoring").AddComponent<MultiplayerScoring>().Spawner = spawner;
        machineObject.CreateChild("Setup Complete").AddComponent<SetupCompleteState>();
        machineObject.CreateChild("Clear Transition").AddComponent<ClearTransitionState>();

        var turnsObject = machineObject.CreateChild("Turn Manager");
        var turns = turnsObject.AddComponent<TurnManager>();
        turns.SessionManager = loader;
        turns.Spawner = spawner;
        turns.UiInputMap = input.Ui;
        turns.GameplayInputMap = input.Gameplay;
        turns.GameStarted = gameStarted;
        turns.GameEnded = new GameEvent { Description = "A won game has finished its last collect." };
        turns.PlayerTurnEnded = new GameEvent();
        turns.ActivePlayerChanged = activePlayerChanged;
        // BuildCollect runs first, as an argument, because the template's win state stores the
        // selector. The template is an inactive child of the turn object, and
        // GameplayLayoutModifiers later adds its finished event to it, so copies must be made
        // after that.
        turns.PlayerPrefab = PlayerTurnTemplate.Build(turnsObject, input.Gameplay, BuildCollect(scene, layouter, hud, sounds), cardsMatched);

        GameplayAdventure.Build(machineObject, turns, scores, hud.TurnCounter);
        var statistics = machineObject.AddComponent<StatisticsTracker>();
        statistics.GameStarted = gameStarted;
        statistics.CardTupleMatchedForPlayer = cardsMatched;
        statistics.TurnManager = turns;
        statistics.CardSetLoader = loader;
        statistics.ScoreCalculators = scores;
        // Must be assigned before the next line, which reads the property and passes the event on
        // to the win screen.
        statistics.OnSetNewHighscore = new GameEvent { Description = "A one-player free game beat the record of its card count." };
        turns.WinScreen = GameplayWinScreen.Build(hud, gameStarted, statistics.OnSetNewHighscore, sounds.WinJingle);
        hud.Indicator.ActivePlayerChanged = activePlayerChanged;
        var binding = hud.Displays.GameObject.AddComponent<PlayerDisplayBinding>();
        binding.Displays = hud.Displays;
        binding.CardsMatched = cardsMatched;
        binding.GameStarted = gameStarted;
        GameplayRuleModifiers.Build(machineObject, cardTemplate, turns, input, hud, gameStarted);
        return loader;
    }

    private static CollectAnimationSelector BuildCollect(Scene scene, CardLayouter layouter, GameplayHud hud, CardSounds sounds)
    {
        var collect = scene.CreateObject("Collect Animations");
        var selector = collect.AddComponent<CollectAnimationSelector>();
        selector.SaveKey = FastPlaySaveKey.Create();
        // The cast gives the collection expression a type to loop over. Both components are added
        // before the first pass, then each gets the same layouter, indicator and sound; another
        // animation joins by being listed here.
        foreach (var animation in (CollectAnimation[])[collect.AddComponent<CollectAnimationCloseUp>(), collect.AddComponent<CollectAnimationToUI>()])
        {
            animation.CardLayouter = layouter;
            animation.PlayerIndicator = hud.Indicator;
            animation.CollectStartSound = sounds.Match;
        }
        return selector;
    }
}
