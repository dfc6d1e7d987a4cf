using System.Numerics;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Oakhollow.Audio.Sound;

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

    private static readonly Vector4 BoardMargins = new(56f, 40f, 56f, 120f);

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(SceneName, Build);
    }

    private static void Build(Scene scene)
    {
        var camera = BuildCamera(scene);
        BuildBoardArea(scene, camera);
        var input = BuildInput(scene);
        var sounds = BuildSound(scene, camera);

        var materials = new CardMaterials();
        var model = new CardModelBuilder(materials);
        var board = scene.CreateObject("Board");
        var table = new TableLook().Build(scene);
        table.Transform.SetParent(board.Transform, worldPositionStays: false);
        table.Transform.LocalPosition = new Vector3(0f, -model.RestHeight, 0f);
        table.AddComponent<TableShadowPlane>();
        board.AddComponent<CardLayoutProvider>();
        var layouter = board.AddComponent<CardLayouter>();
        layouter.SpacingBetweenCards = SpacingBetweenCards;
        var shadowDistance = camera.GameObject.AddComponent<ControlShadowDistance>();
        shadowDistance.Cam = camera;
        shadowDistance.Board = board.Transform;
        scene.CreateObject("Shared Material Manager").AddComponent<SharedMaterialsManager>();

        var templates = scene.CreateObject("Templates");
        var cardTemplate = CardTemplate.Build(templates, model, sounds);
        BuildStates(scene, cardTemplate, layouter, input, sounds);
    }

    private static Camera BuildCamera(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        camera.ClearColor = Color.FromHex("#1B2A22");
        camera.Transform.SetLocalPositionAndRotation(new Vector3(0f, 30f, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));
        return camera;
    }

    private static void BuildBoardArea(Scene scene, Camera camera)
    {
        var canvas = scene.CreateUiObject("Gameplay Canvas");
        canvas.AddComponent<Canvas>();
        var area = canvas.CreateUiChild("Board Area");
        area.Tag = CardSpawner.LayoutRectTag;
        var rect = area.Rect();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(BoardMargins.X, BoardMargins.Y);
        rect.OffsetMax = new Vector2(-BoardMargins.Z, -BoardMargins.W);
        area.AddComponent<WorldLayoutScreenRect>().Camera = camera;
    }

    private static GameplayInput BuildInput(Scene scene)
    {
        var gameplayMap = new InputMap("Gameplay");
        var uiMap = new InputMap("UI");
        var managerObject = scene.CreateObject("Input Manager");
        var manager = managerObject.AddComponent<InputManager>();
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

    private static void BuildStates(Scene scene, GameObject cardTemplate, CardLayouter layouter, GameplayInput input, CardSounds sounds)
    {
        var machineObject = scene.CreateObject("Game State Machine");
        var machine = machineObject.AddComponent<GameStateMachine>();
        machine.FallbackCardSetID = FallbackCardSetID;

        var loader = machineObject.CreateChild("Card Set Loader").AddComponent<CardSetLoader>();
        loader.CardPrefab = cardTemplate;

        var spawner = machineObject.CreateChild("Card Spawner").AddComponent<CardSpawner>();
        spawner.SessionManager = loader;
        spawner.CardLayouter = layouter;
        spawner.SpawnSound = sounds.Deal;

        machineObject.CreateChild("Setup Complete").AddComponent<SetupCompleteState>();

        var playObject = machineObject.CreateChild("Free Play");
        var play = playObject.AddComponent<FreePlayState>();
        play.InputMap = input.Gameplay;
        play.SessionManager = loader;
        play.InputBehaviours =
        [
            playObject.AddComponent<CardHoverBehaviour>(),
            playObject.AddComponent<CardFlipBehaviour>(),
            playObject.AddComponent<KeyboardCardBehaviour>(),
        ];
    }
}
