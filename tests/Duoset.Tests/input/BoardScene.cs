using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;

namespace Duoset.Tests.Input;

/// <summary>
/// A headless table seen from straight above: an input manager with the gameplay and UI maps, cards laid on a
/// grid (a card behaviour, a collider and a placeholder flip), a recording turn registered as the turn source,
/// and a turn state that runs its player input every frame. Pointer input goes through the real routing.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    public const float CardWidth = 1f;
    public const float CardLength = 1.4f;
    public static readonly Vector2 Pitch = new(1.35f, 1.85f);

    public BoardScene()
    {
        Test = new TestHost();
        CustomDebug.Target = Test.Host.Log;
        Scene = Test.EmptyScene("Board");
        Pointer = new UiInput(Test);
        Manager = Scene.CreateObject("Input Manager").AddComponent<InputManager>();
        Manager.InputMapStates = [new InputMapState(Gameplay), new InputMapState(Ui)];
        var cameraObject = Scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 40f;
        Camera.Transform.SetLocalPositionAndRotation(new Vector3(0f, 8f, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));
        Services.Register(typeof(ITurnSource), Turn);
    }

    public TestHost Test { get; }

    public Scene Scene { get; }

    public UiInput Pointer { get; }

    public InputManager Manager { get; }

    public Camera Camera { get; }

    public InputMap Gameplay { get; } = new("Gameplay");

    public InputMap Ui { get; } = new("UI");

    public RecordingTurn Turn { get; } = new();

    public List<string> Requests => Turn.Requests;

    /// <summary>A face-down card at grid cell (<paramref name="column"/>, <paramref name="row"/>), cell (0, 0) on the table's centre.</summary>
    public CardBehaviour Card(string name, float column, float row)
    {
        var cardObject = Scene.CreateObject(name);
        cardObject.Transform.LocalPosition = new Vector3(column * Pitch.X, 0.015f, row * Pitch.Y);
        cardObject.AddComponent<BoxCollider>().Size = new Vector3(CardWidth, 0.03f, CardLength);
        var card = cardObject.AddComponent<CardBehaviour>();
        // The flip poses its own transform, so it sits below the card's root as on the table.
        card.CardAnimation = cardObject.CreateChild($"{name} flip").AddComponent<CardAnimation>();
        card.CardAnimation.Settings = CardAnimationSettings.CreateStandard();
        return card;
    }

    /// <summary>Cards named "c{column}r{row}" on a grid of <paramref name="columns"/> × <paramref name="rows"/>.</summary>
    public CardBehaviour[,] Grid(int columns, int rows)
    {
        var cards = new CardBehaviour[columns, rows];
        for (var column = 0; column < columns; column++)
        {
            for (var row = 0; row < rows; row++)
            {
                cards[column, row] = Card($"c{column}r{row}", column - (columns - 1) / 2f, row - (rows - 1) / 2f);
            }
        }
        return cards;
    }

    /// <summary>A turn state whose player input runs <paramref name="behaviours"/> every frame.</summary>
    public PlayerInput Run(params PlayerInputBehaviour[] behaviours)
    {
        var input = new PlayerInput(behaviours);
        input.Initialize(Gameplay, Turn);
        Scene.CreateObject("Turn State").AddComponent<TurnStateDriver>().Input = input;
        return input;
    }

    public T Behaviour<T>() where T : PlayerInputBehaviour, new() => Scene.CreateObject(typeof(T).Name).AddComponent<T>();

    public Vector2 ScreenPointOf(CardBehaviour card)
    {
        var point = Camera.WorldToScreenPoint(card.Transform.Position);
        return new Vector2(point.X, point.Y);
    }

    public void Tap(CardBehaviour card) => Pointer.ClickAt(ScreenPointOf(card));

    /// <summary>One frame in which touch <paramref name="id"/> (1 and up; 0 is the mouse) is at <paramref name="point"/>, pressed or lifted.</summary>
    public void Touch(int id, Vector2 point, bool pressed)
    {
        Test.Backend.QueueInput(input => input.SetPointer(id, point, pressed));
        Test.RunFrames(1);
    }

    public void Dispose() => Test.Dispose();
}
