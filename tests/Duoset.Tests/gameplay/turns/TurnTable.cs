/*
 * Builds and drives a complete game for the turn tests. The constructor starts the host and the
 * save manager; Start registers the session, builds the scene, lets the caller configure it and
 * then runs frames until a turn has begun and the cards are still. After that, tests tap single
 * cards or play whole attempts with Match and Fail, which rely on the unshuffled card order. The
 * game's events are written into one list in the order they are raised. Shipped content is built
 * once and shared by the tables, while each table owns and disposes its host.
 */
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Content;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;

namespace Duoset.Tests.Gameplay.Turns;

/// <summary>
/// A headless game played through the real states: card set loader, spawner (tuple after tuple, no shuffle),
/// player manager, multiplayer scoring and the turn manager with one player turn template holding the four turn
/// states, over a shipped content folder of pairs. Cards are tapped through the real input routing; the collect
/// animation is a <see cref="RecordingCollect"/>.
/// </summary>
internal sealed class TurnTable : IDisposable
{
    public const string Pairs = "cardset.pairs.00004.0";
    public const string Triples = "cardset.triples.00005.0";
    /// <summary>
    /// Enough for boards of up to 24 cards in pairs or 36 in triples.
    /// </summary>
    public const int TupleCount = 12;

    /// <summary>
    /// Built on first use and kept until the process exits, so a table must not change or dispose
    /// it.
    /// </summary>
    private static readonly Lazy<ShippedContentFolder> Content = new(BuildContent);

    /// <param name="dataDirectory">A data directory shared with an earlier table, to resume its game.</param>
    public TurnTable(string? dataDirectory = null)
    {
        Test = new TestHost(dataDirectory, configure: options => options with { ShippedContentDirectory = Content.Value.Path });
        CustomDebug.Target = Test.Host.Log;
        Test.Host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
        Pointer = new UiInput(Test);
    }

    public TestHost Test { get; }

    public UiInput Pointer { get; }

    public SaveFile SaveFile => Services.Get<SaveFile>();

    /// <summary>
    /// Null until Start has built the scene, as are Spawner, Collect and WaitTemplate.
    /// </summary>
    public TurnManager Turns { get; private set; } = null!;

    public CardSpawner Spawner { get; private set; } = null!;

    public RecordingCollect Collect { get; private set; } = null!;

    public WaitForRevealAnimState WaitTemplate { get; private set; } = null!;

    public InputMap Gameplay { get; } = new("Gameplay");

    public InputMap Ui { get; } = new("UI");

    public GameEvent GameStarted { get; } = new();

    public GameEvent PlayerTurnEnded { get; } = new();

    public GameEvent GameEnded { get; } = new();

    public IntGameEvent ActivePlayerChanged { get; } = new();

    public GameEvent ResetFinished { get; } = new();

    /// <summary>What the game's events said, in order.</summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// Looked up anew on each call, since the turn can pass on. It is null before the first turn
    /// begins.
    /// </summary>
    public PlayerTurn Player => Turns.CurrentPlayer!;

    /// <summary>
    /// Counts only the cards still on the table. After a match the list closes up, so the same
    /// index means a different card.
    /// </summary>
    public CardBehaviour Card(int index) => Spawner.Cards[index];

    /// <summary>Builds the game and runs until the board is laid out and the first turn has begun.</summary>
    /// <param name="configure">Runs on the turn manager and wait template before the game starts.</param>
    public void Start(int cardCount, bool resume = false, string cardSetID = Pairs, Action<TurnTable>? configure = null)
    {
        Services.Register(SessionInfo.Create(cardSetID, cardCount, resume, assistEnabled: false));
        var scene = Test.EmptyScene("Turns");
        Build(scene);
        // Comes after Build, which creates the objects to be configured, and before the first
        // frame, so the game starts with the changed settings.
        configure?.Invoke(this);
        RealTime.RunUntil(Test, () => Turns.CurrentPlayer is not null, "the first turn to begin");
        // A card in motion can't be revealed, so a tap made too early would be lost.
        Test.RunUntil(AllCardsAtRest, 600, "the cards to come to rest");
    }

    /// <summary>Taps the card and runs until its flip is over.</summary>
    public void Reveal(CardBehaviour card)
    {
        // Tap returns with the flip already begun, so the wait below can't pass before the card
        // has moved.
        Tap(card);
        Test.RunUntil(AllCardsAtRest, 600, $"{card.GameObject.Name} to turn over");
    }

    public void Tap(CardBehaviour card)
    {
        // Projects the card's place in the world to the screen, so the click takes the same way as
        // a player's tap.
        var point = Camera.WorldToScreenPoint(card.Transform.Position);
        Pointer.ClickAt(new Vector2(point.X, point.Y));
    }

    /// <summary>A tap on the table beside the board.</summary>
    public void TapTable() => Pointer.ClickAt(new Vector2(2f, 2f));

    /// <summary>Reveals the given cards one after another and runs until the turn waits for the next tap.</summary>
    public void Attempt(params int[] cards)
    {
        // Each index is resolved just before its tap. The list stays as it is while the attempt is
        // incomplete, so the indices refer to the board as it was at the call.
        foreach (var index in cards)
        {
            Reveal(Card(index));
        }
    }

    /// <summary>A failed attempt of the first two tuples left, tapped away, turned back, and the turn passed on.</summary>
    public void Fail()
    {
        // Events keeps the resets of earlier turns, so the wait compares counts: a second Fail
        // starts at 1 and waits for 2.
        var resets = Events.Count(e => e == "reset finished");
        // Needs a board of pairs with at least two left. In a set of triples, 0 and 2 belong to
        // the same tuple and make an incomplete attempt.
        Attempt(0, 2);
        Test.RunFrames(2);
        TapTable();
        Test.RunUntil(() => Events.Count(e => e == "reset finished") > resets && AllCardsAtRest(), 600, "the cards to turn back");
        // The reset event comes before the turn ended and player events, so a few more frames let
        // the turn pass.
        Test.RunFrames(2);
    }

    /// <summary>Matches the first tuple left (a tuple's cards lie side by side in the list) and lets the collect finish.</summary>
    public void Match()
    {
        // Two cards complete a match only in a set of pairs; with triples the wait for the collect
        // would not be met.
        Attempt(0, 1);
        Test.RunUntil(() => Collect.Running, 60, "the collect to start");
        // The recording collect doesn't end by itself, and by default the player stays in the win
        // state until it does.
        Collect.Finish();
        Test.RunFrames(2);
    }

    /// <summary>
    /// Also true for an empty board, so a wait after the last match doesn't hang.
    /// </summary>
    public bool AllCardsAtRest() => Spawner.Cards.All(card => !card.IsAnimating);

    /// <summary>
    /// Leaves the shared content folder alone, because later tables still read it.
    /// </summary>
    public void Dispose() => Test.Dispose();

    /// <summary>
    /// Found through the tag that Build gives the camera object, so it can be used only after
    /// Start.
    /// </summary>
    private Camera Camera => Test.Host.Rendering.MainCamera!;

    /// <summary>
    /// Creates the objects in the order in which they need each other: the layouter before the
    /// spawner, the collect and its selector before the player template. The collect gets its turn
    /// manager last, because that is created after it.
    /// </summary>
    private void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 35f;
        // Hangs 30 units above the table and looks straight down, so the cards lie flat in view.
        camera.Transform.SetLocalPositionAndRotation(new Vector3(0f, 30f, 0f), EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)));

        var canvas = scene.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var area = canvas.CreateUiChild("Board Area");
        area.Tag = CardSpawner.LayoutRectTag;
        var rect = area.Rect();
        // Stretches over the canvas less a margin of 100 on each side. TapTable clicks at (2, 2),
        // inside that margin, and so misses the cards.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = new Vector2(100f, 100f);
        rect.OffsetMax = new Vector2(-100f, -100f);
        area.AddComponent<WorldLayoutScreenRect>().Camera = camera;

        scene.CreateObject("Input Manager").AddComponent<InputManager>().InputMapStates = [new InputMapState(Gameplay), new InputMapState(Ui)];

        var board = scene.CreateObject("Board");
        board.AddComponent<CardLayoutProvider>();
        var layouter = board.AddComponent<CardLayouter>();

        var collectObject = scene.CreateObject("Collect");
        var selector = collectObject.AddComponent<CollectAnimationSelector>();
        Collect = collectObject.AddComponent<RecordingCollect>();
        // Both speeds lead to the same recorder, so whichever one the selector picks is seen by
        // the test.
        selector.Relaxed = Collect;
        selector.Fast = Collect;

        var machineObject = scene.CreateObject("Game State Machine");
        machineObject.AddComponent<GameStateMachine>();
        var loader = machineObject.CreateChild("Card Set Loader").AddComponent<CardSetLoader>();
        loader.CardPrefab = CardPrefab(scene);
        Spawner = machineObject.CreateChild("Card Spawner").AddComponent<CardSpawner>();
        // Keeps the cards of a tuple next to each other, which Match, Fail and the tests' fixed
        // indices depend on.
        Spawner.ShuffleCards = false;
        Spawner.SessionManager = loader;
        Spawner.CardLayouter = layouter;
        machineObject.CreateChild("Avatar Manager").AddComponent<AvatarManager>();
        machineObject.CreateChild("Player Manager").AddComponent<PlayerManager>();
        machineObject.CreateChild("Multiplayer Scoring").AddComponent<MultiplayerScoring>().Spawner = Spawner;

        var turnsObject = machineObject.CreateChild("Turn Manager");
        Turns = turnsObject.AddComponent<TurnManager>();
        Turns.SessionManager = loader;
        Turns.Spawner = Spawner;
        Turns.UiInputMap = Ui;
        Turns.GameplayInputMap = Gameplay;
        Turns.GameStarted = Record(GameStarted, "game started");
        Turns.PlayerTurnEnded = Record(PlayerTurnEnded, "turn ended");
        Turns.GameEnded = Record(GameEnded, "game ended");
        Turns.ActivePlayerChanged = ActivePlayerChanged;
        // Records the value too, so the list shows who is next, as in player 0.
        ActivePlayerChanged.AddListener(() => Events.Add($"player {ActivePlayerChanged.Value}"));
        Turns.PlayerPrefab = PlayerTemplate(turnsObject, selector);
        // Lets Finish report each collected card as having arrived at the player's display.
        // Without it those reports would be skipped silently.
        Collect.TurnManager = Turns;
        Collect.CardLayouter = layouter;
        Record(ResetFinished, "reset finished");
    }

    /// <summary>
    /// Returns the same event it listens to, so it can be hooked up and assigned in one expression.
    /// </summary>
    private GameEvent Record(GameEvent gameEvent, string name)
    {
        gameEvent.AddListener(() => Events.Add(name));
        return gameEvent;
    }

    /// <summary>The player's turn object: the turn, its four states, and the behaviours each state runs.</summary>
    private GameObject PlayerTemplate(GameObject parent, CollectAnimationSelector selector)
    {
        var template = parent.CreateChild("Player");
        // Switched off because it serves as the pattern for players and is not one itself.
        template.SetActive(false);
        var turn = template.AddComponent<PlayerTurn>();
        var reveal = template.AddComponent<RevealCardsState>();
        WaitTemplate = template.AddComponent<WaitForRevealAnimState>();
        var win = template.AddComponent<PlayWinAnimationState>();
        var reset = template.AddComponent<PlayResetAnimationState>();
        // Wires the circle of states: reveal leads to wait, wait to win or reset, and win back to
        // reveal. Reset gets no next state, since the turn ends there.
        turn.RevealCardsState = reveal;
        reveal.WaitForRevealAnimState = WaitTemplate;
        WaitTemplate.PlayWinAnimationState = win;
        WaitTemplate.PlayResetAnimationState = reset;
        win.RevealCardsState = reveal;
        win.CollectAnimationSelector = selector;
        reset.ResetFinished = ResetFinished;
        // What a tap does depends on the state: it turns a card during reveal, and ends the wait
        // or cuts the collect short in the next two. Reset has no input behaviour, so taps do
        // nothing while the cards turn back.
        reveal.InputBehaviours = [template.CreateChild("Reveal Tap").AddComponent<CardFlipBehaviour>()];
        WaitTemplate.InputBehaviours = [template.CreateChild("Wait Tap").AddComponent<EndTurnBehaviour>()];
        win.InputBehaviours = [template.CreateChild("Win Tap").AddComponent<EndTurnBehaviour>()];
        reset.InputBehaviours = [];
        foreach (var state in new PlayerTurnState[] { reveal, WaitTemplate, win, reset })
        {
            state.InputMap = Gameplay;
        }
        return template;
    }

    /// <summary>A card as the board needs it: found by taps, and turned over by a real flip.</summary>
    private static GameObject CardPrefab(Scene scene)
    {
        var root = scene.CreateObject("Card");
        root.SetActive(false);
        // The flat box is what taps hit. Its 2 by 2 base agrees with the card size of 2 in the
        // card set document.
        root.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.05f, 2f);
        var card = root.AddComponent<CardBehaviour>();
        card.CardRoot = root.Transform;
        card.CardAnimation = root.CreateChild("Flip").AddComponent<CardAnimation>();
        card.CardAnimation.Settings = CardAnimationSettings.CreateStandard();
        return root;
    }

    private static ShippedContentFolder BuildContent()
    {
        var folder = new ShippedContentFolder();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Dispose();
        AddCardSet(folder, Pairs, cardsPerTuple: 2);
        AddCardSet(folder, Triples, cardsPerTuple: 3);
        // Written after both sets have been added, so that the one catalog covers them.
        folder.WriteCatalog();
        return folder;
    }

    /// <summary>
    /// Adds one card set: a texture for each tuple, a shared back and the document that refers to
    /// them by key. The cards of a tuple carry the same motif, which is what makes them a match.
    /// </summary>
    private static void AddCardSet(ShippedContentFolder folder, string cardSetID, int cardsPerTuple)
    {
        var tuples = new JsonArray();
        for (var tuple = 0; tuple < TupleCount; tuple++)
        {
            // Starts with the set's ID, so that motif 0 of the pairs and motif 0 of the triples
            // have different keys in the one catalog.
            var motif = $"{cardSetID}_motif{tuple}";
            folder.Add(cardSetID, motif, "texture", $"{cardSetID}/motif{tuple}.png", ShippedContentFolder.Png());
            var card = new JsonObject { ["kind"] = "image", ["motif"] = motif, ["displayNameKey"] = $"motif{tuple}" };
            var cards = new JsonArray();
            for (var c = 0; c < cardsPerTuple; c++)
            {
                // A JSON node can have only one parent, so adding the same object twice would
                // throw. Each card needs a copy.
                cards.Add(card.DeepClone());
            }
            tuples.Add(new JsonObject { ["cards"] = cards });
        }
        var document = new JsonObject { ["cardSize"] = 2, ["cardsPerMatch"] = cardsPerTuple, ["backside"] = $"{cardSetID}_back", ["tuples"] = tuples };
        folder
            .Add(cardSetID, $"{cardSetID}_CardSet", "cardset", $"{cardSetID}/cardset.json", Encoding.UTF8.GetBytes(document.ToJsonString()), CardSetLoader.CardSetLabel)
            .Add(cardSetID, $"{cardSetID}_back", "texture", $"{cardSetID}/back.png", ShippedContentFolder.Png());
    }
}
