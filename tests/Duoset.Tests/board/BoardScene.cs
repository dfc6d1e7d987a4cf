using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Content;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;

namespace Duoset.Tests.Board;

/// <summary>
/// A gameplay scene as the game builds it: a save manager in the persistent scene, a camera looking straight down,
/// a screen canvas whose board area leaves room for the HUD (40 canvas units at the sides, 60 below, 160 above), and
/// the board root with its layouter and provider and a background plane under it. A free game of
/// <see cref="CardSetID"/> is registered. The game's log goes to the host's, so only tests of the game statics
/// collection use it.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    public const string CardSetID = "cardset.board.00001.0";
    public const float CardSize = 1.5f;

    private readonly Mesh cardMesh = Mesh.CreateBox(new Vector3(CardSize, 0.02f, CardSize), "Card");
    private int dealt;

    public BoardScene(int width = 1280, int height = 720, string? shippedContent = null)
    {
        Test = new TestHost(configure: shippedContent is null ? null : options => options with { ShippedContentDirectory = shippedContent });
        Resize(width, height);
        CustomDebug.Target = Test.Host.Log;
        Manager = Test.Host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
        Services.Register(SessionInfo.Create(CardSetID, 12, loadFromDisk: false, assistEnabled: false));
        Scene = Test.EmptyScene("Gameplay");

        var cameraObject = Scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.SetLocalPositionAndRotation(new Vector3(0f, 30f, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 50f;

        var canvas = Scene.CreateUiObject("HUD").AddComponent<Canvas>();
        var areaObject = canvas.GameObject.CreateUiChild("Game Layout Rect");
        areaObject.Tag = "GameLayoutRect";
        areaObject.Rect().Stretch();
        areaObject.Rect().OffsetMin = new Vector2(40f, 60f);
        areaObject.Rect().OffsetMax = new Vector2(-40f, -160f);
        Area = areaObject.AddComponent<WorldLayoutScreenRect>();

        var board = Scene.CreateObject("Board");
        Layouter = board.AddComponent<CardLayouter>();
        Provider = board.AddComponent<CardLayoutProvider>();
        Background = board.CreateChild("Background");
        Background.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        Background.AddComponent<MeshRenderer>().Mesh = Mesh.CreatePlane(Vector2.One, "Background");
        Layouter.BackgroundPlane = Background;
        Test.RunFrames(1);
    }

    public TestHost Test { get; }

    public Scene Scene { get; }

    public SaveManager Manager { get; }

    public Camera Camera { get; }

    public WorldLayoutScreenRect Area { get; }

    public CardLayouter Layouter { get; }

    public CardLayoutProvider Provider { get; }

    public GameObject Background { get; }

    public int Callbacks { get; private set; }

    public void Resize(int width, int height) => Test.Backend.Screen = new ScreenInfo(width, height, 96f);

    /// <summary>Card objects under the board root, each a different card of the set (tuple i ÷ 2, card i mod 2).</summary>
    public GameObject[] Deal(int count)
    {
        var cards = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            var card = Layouter.GameObject.CreateChild($"Card {dealt++}");
            card.AddComponent<CardBehaviour>().Initialize(i / 2, i % 2, new ImageCardData { DisplayNameKey = card.Name });
            card.AddComponent<MeshRenderer>().Mesh = cardMesh;
            cards[i] = card;
        }
        return cards;
    }

    /// <summary>A saved game of the card set, as the game state machine stores it before the layout.</summary>
    public SavedGameSession StartSavedGame(int cardCount)
    {
        var saved = new SavedGameSession { CardSetID = CardSetID, OriginalCardCount = cardCount };
        Manager.SaveFile!.RecordGameplaySession(CardSetID, saved);
        return saved;
    }

    public void LayOut(IReadOnlyList<GameObject?> cards) => Layouter.LayoutCards(cards, Area, CardSize, () => Callbacks++);

    public void RunUntilLaidOut() => RealTime.RunUntil(Test, () => Layouter.CardsLayoutComplete, "the card layout");

    /// <summary>The four corners of a card lying flat, on the screen, in pixels.</summary>
    public Vector2[] ScreenCorners(GameObject card)
    {
        var half = CardSize / 2f;
        Vector3[] local = [new(-half, 0f, -half), new(-half, 0f, half), new(half, 0f, half), new(half, 0f, -half)];
        return local.Select(corner =>
        {
            var screen = Camera.WorldToScreenPoint(card.Transform.TransformPoint(corner));
            return new Vector2(screen.X, screen.Y);
        }).ToArray();
    }

    public void Dispose() => Test.Dispose();
}
