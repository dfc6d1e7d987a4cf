using System.Numerics;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.ScoreSystem;
using Brookmere.Duoset.UI;
using Engine.Backends;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Brookmere.Duoset.Developer;

/// <summary>
/// Plays a game by itself through the real mouse routing, for --autoplay, tests and benchmarks. It sees every card
/// that is turned up and remembers each with a chance of <see cref="Memory"/>, so it both fails and matches; it
/// plays jokers into pairs and steers clear of bombs it remembers. It logs each attempt and the result.
/// </summary>
public sealed class AutoplayBot : Component
{
    private const string LogPrefix = "[Autoplay] ";

    /// <summary>How long the table stays in view after the game has ended, before the program quits.</summary>
    private const float FinishSeconds = 2f;

    private readonly Dictionary<CardBehaviour, int> remembered = [];
    private readonly List<CardBehaviour> candidates = [];
    private IPointerInjector? pointer;
    private Random random = new(0);
    private float waitSeconds;
    private int playersToAdd;
    private bool subscribed;
    private TurnManager? watched;
    private float quitDelay = -1f;
    private bool awaitingReplay;
    private long firstTimestamp;
    private long lastTimestamp;
    private long firstAllocated;
    private long lastAllocated;
    private int playedFrames;
    private int allocatingFrames;

    /// <summary>The chance that a card seen face up is remembered, 0 to 1.</summary>
    public float Memory { get; set; } = 0.6f;

    /// <summary>The pause before each move, as a person would take.</summary>
    public float ThinkSeconds { get; set; } = 0.3f;

    /// <summary>Whether the game has been decided, and how.</summary>
    public bool? Won { get; private set; }

    /// <summary>Quits the program a moment after the game is decided.</summary>
    public bool QuitWhenDecided { get; set; }

    /// <summary>How many times a won game is dealt again from its win screen, before the bot ends as it would.</summary>
    public int ReplaysLeft { get; set; }

    /// <summary>Sets the bot to play with <paramref name="players"/> players, drawing its choices from <paramref name="seed"/>.</summary>
    public void Configure(IPointerInjector injector, int players, int seed)
    {
        ArgumentNullException.ThrowIfNull(injector);
        pointer = injector;
        playersToAdd = Math.Max(0, players - 1);
        random = new Random(seed);
    }

    protected override void OnEnable() => ListenForReveals();

    protected override void OnDisable()
    {
        StopListeningForReveals();
        Unwatch();
    }

    private void ListenForReveals()
    {
        StopListeningForReveals();
        RevealCardsState.CardRevealed += Remember;
        subscribed = true;
    }

    private void StopListeningForReveals()
    {
        if (subscribed)
        {
            RevealCardsState.CardRevealed -= Remember;
            subscribed = false;
        }
    }

    protected override void Update()
    {
        // Looked up once per game: a search every frame would cost the frame its allocations.
        var turns = watched is { IsDestroyed: false } ? watched : Host.FindObjectOfType<TurnManager>();
        if (pointer is null || turns is not { CurrentPlayer: { } turn })
        {
            return;
        }
        Watch(turns);
        if (awaitingReplay)
        {
            PressReplayOnceSettled();
            return;
        }
        if (Won is not null)
        {
            QuitAfterDecision();
        }
        else
        {
            MeasureFrame();
        }
        AddPlayersWhileAllowed();
        waitSeconds -= Host.Time.DeltaTime;
        if (waitSeconds > 0f)
        {
            return;
        }
        switch (turn.TurnStateName)
        {
            case nameof(RevealCardsState) when Won is null && !AnyAnimating(turn.RevealedCards):
                Reveal(turn);
                break;
            case nameof(WaitForRevealAnimState):
                // A tap ends a failed attempt's wait.
                Click(ScreenCentre);
                break;
            case nameof(PlayWinAnimationState) when HoveringSetOnScreen(turn) is { } set:
                // A tap on the hovering set sends it to its player; a tap on the board would ask for a card as well.
                Click(set);
                break;
        }
    }

    private Vector2 ScreenCentre => new(Host.Platform.Device.ScreenWidth * 0.5f, Host.Platform.Device.ScreenHeight * 0.5f);

    /// <summary>Where the hovering set shows; the screen's centre for a set that shows nowhere, so the wait still ends.</summary>
    private Vector2? HoveringSetOnScreen(PlayerTurn turn)
    {
        if (turn.CollectAnimation is not CollectAnimationCloseUp { ReadyToSkip: true, Skipping: false, AnimatingCards: [{ CardAnimation: { } flip }, ..] }
            || Host.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>() is not { } camera)
        {
            return null;
        }
        var point = camera.WorldToScreenPoint(flip.Transform.Position);
        return float.IsFinite(point.X) && float.IsFinite(point.Y) ? new Vector2(point.X, point.Y) : ScreenCentre;
    }

    private void Watch(TurnManager turns)
    {
        if (watched == turns)
        {
            return;
        }
        Unwatch();
        BeginGame();
        watched = turns;
        turns.GameEndedBeforeAnimation += Report;
        turns.GameEnded?.AddListener(FinishSoon);
    }

    private void Unwatch()
    {
        if (watched is not null)
        {
            watched.GameEndedBeforeAnimation -= Report;
            watched.GameEnded?.RemoveListener(FinishSoon);
            watched = null;
        }
    }

    /// <summary>Writes how the game ended: each player's turns and pairs, and a single player's score.</summary>
    private void Report(bool won)
    {
        Won = won;
        // A won game still collects its last set; a lost one is over at once.
        quitDelay = won ? -1f : FinishSeconds;
        var turns = watched!;
        Host.Log.Info($"{LogPrefix}The game is {(won ? "won" : "lost")}.");
        var frames = Math.Max(playedFrames - 1, 1);
        Host.Log.Info(string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{LogPrefix}frames={frames} frame_ms={(lastTimestamp - firstTimestamp) * 1000.0 / System.Diagnostics.Stopwatch.Frequency / frames:F4} alloc_bytes_per_frame={(lastAllocated - firstAllocated) / (double)frames:F1} allocating_frames={allocatingFrames}"));
        foreach (var player in turns.PlayerTurns)
        {
            Host.Log.Info($"{LogPrefix}Player {player.PlayerID}: {player.TurnCount} turns, {MultiplayerScoring.MatchedTuples.GetValueOrDefault(player.PlayerID)} pairs");
        }
        if (won && turns.PlayerTurns.Count == 1)
        {
            var calculator = Host.FindObjectOfType<ScoreCalculatorProvider>()?.Current() ?? new ScoreCalculator();
            Host.Log.Info($"{LogPrefix}Score: {calculator.CalculatePlayerScore(0, out _)}");
        }
        else if (won)
        {
            MultiplayerScoring.GetWinners(out var winners);
            foreach (var (playerID, pairs) in winners)
            {
                Host.Log.Info($"{LogPrefix}Winner: player {playerID} with {pairs} pairs");
            }
        }
    }

    /// <summary>
    /// A replayed game is a new one: nothing is remembered of the last board, and its frames are measured anew. The
    /// last game's table took its listeners to the turned cards with it.
    /// </summary>
    private void BeginGame()
    {
        ListenForReveals();
        Won = null;
        quitDelay = -1f;
        awaitingReplay = false;
        remembered.Clear();
        playedFrames = 0;
        allocatingFrames = 0;
    }

    private void FinishSoon()
    {
        if (ReplaysLeft > 0)
        {
            awaitingReplay = true;
            return;
        }
        quitDelay = FinishSeconds;
    }

    /// <summary>Once the win screen is up and its score has counted in, a click on its Play again button.</summary>
    private void PressReplayOnceSettled()
    {
        if (Host.FindObjectOfType<WinScreen>() is not { HasFocus: true, Shown: { IsAnimating: false, ReplayButton: { ActiveInHierarchy: true } replay } })
        {
            return;
        }
        awaitingReplay = false;
        ReplaysLeft--;
        Host.Log.Info($"{LogPrefix}Play again on the win screen.");
        Click(replay.Rect().ScreenRect.Center);
    }

    /// <summary>Whole frames from the first turn to the decision: what the game's logic costs when nothing is drawn.</summary>
    private void MeasureFrame()
    {
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (playedFrames == 0)
        {
            firstTimestamp = now;
            firstAllocated = allocated;
        }
        else if (allocated != lastAllocated)
        {
            allocatingFrames++;
        }
        lastTimestamp = now;
        lastAllocated = allocated;
        playedFrames++;
    }

    private void QuitAfterDecision()
    {
        if (!QuitWhenDecided || quitDelay < 0f)
        {
            return;
        }
        quitDelay -= Host.Time.DeltaTime;
        if (quitDelay < 0f)
        {
            Host.Platform.Device.Quit();
        }
    }

    private void AddPlayersWhileAllowed()
    {
        if (playersToAdd == 0 || !Services.TryGet<PlayerManager>(out var players) || !players.RequestsCanBeProcessed())
        {
            return;
        }
        var before = players.PlayerCount;
        players.RequestAddPlayer();
        playersToAdd = players.PlayerCount > before ? playersToAdd - 1 : 0;
    }

    private void Reveal(PlayerTurn turn)
    {
        var card = ChooseCard(turn);
        if (card is null)
        {
            return;
        }
        if (Host.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        var point = camera.WorldToScreenPoint((card.CardRoot ?? card.Transform).Position);
        Host.Log.Info($"{LogPrefix}Player {turn.PlayerID} turn {Math.Max(turn.TurnCount, 1)} turns over {card.CardData?.Name}");
        Click(new Vector2(point.X, point.Y));
    }

    /// <summary>
    /// The next card of the set begun this turn when it remembers one; a remembered pair to start with; else a card
    /// it has not seen. A bomb it remembers it leaves alone while any other card is left.
    /// </summary>
    private CardBehaviour? ChooseCard(PlayerTurn turn)
    {
        candidates.Clear();
        var cards = turn.Spawner.Cards;
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i] is { Side: CardSide.Back, IsAnimating: false } card && !IsKnownBomb(card))
            {
                candidates.Add(card);
            }
        }
        if (candidates.Count == 0)
        {
            return FirstFaceDown(cards);
        }
        if (turn.RevealedCards.Count > 0)
        {
            return NextOfSet(turn.RevealedCards) ?? Unseen();
        }
        foreach (var card in candidates)
        {
            if (remembered.TryGetValue(card, out var tuple) && !IsJoker(card) && RememberedWithTuple(tuple, except: card) is not null)
            {
                return card;
            }
        }
        return Unseen();
    }

    /// <summary>A set is two cards of one tuple, and with jokers one joker too; any joker completes any pair.</summary>
    private CardBehaviour? NextOfSet(IReadOnlyList<CardBehaviour> revealed)
    {
        CardBehaviour? motif = null;
        var motifs = 0;
        var hasJoker = false;
        for (var i = 0; i < revealed.Count; i++)
        {
            if (IsJoker(revealed[i]))
            {
                hasJoker = true;
            }
            else
            {
                motif ??= revealed[i];
                motifs++;
            }
        }
        if (motif is null)
        {
            return RememberedPairStart();
        }
        var partner = motifs < 2 ? RememberedWithTuple(motif.TupleID) : null;
        return partner ?? (hasJoker ? null : RememberedJoker());
    }

    private CardBehaviour? RememberedPairStart()
    {
        foreach (var card in candidates)
        {
            if (!IsJoker(card) && remembered.TryGetValue(card, out var tuple) && RememberedWithTuple(tuple, except: card) is not null)
            {
                return card;
            }
        }
        return null;
    }

    private CardBehaviour? RememberedJoker()
    {
        foreach (var card in candidates)
        {
            if (IsJoker(card) && remembered.ContainsKey(card))
            {
                return card;
            }
        }
        return null;
    }

    private CardBehaviour? RememberedWithTuple(int tupleID, CardBehaviour? except = null)
    {
        foreach (var card in candidates)
        {
            if (card != except && !IsJoker(card) && remembered.TryGetValue(card, out var tuple) && tuple == tupleID)
            {
                return card;
            }
        }
        return null;
    }

    /// <summary>Only known bombs are left face down: one of them it must turn.</summary>
    private static CardBehaviour? FirstFaceDown(IReadOnlyList<CardBehaviour> cards)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i] is { Side: CardSide.Back, IsAnimating: false } card)
            {
                return card;
            }
        }
        return null;
    }

    private static bool IsJoker(CardBehaviour card) => card.CardData?.IsJoker ?? false;

    private bool IsKnownBomb(CardBehaviour card) => remembered.ContainsKey(card) && card.GetComponent<BombCard>() is not null;

    private CardBehaviour Unseen()
    {
        var unseen = 0;
        foreach (var card in candidates)
        {
            if (!remembered.ContainsKey(card))
            {
                unseen++;
            }
        }
        var pick = random.Next(unseen > 0 ? unseen : candidates.Count);
        foreach (var card in candidates)
        {
            if ((unseen == 0 || !remembered.ContainsKey(card)) && pick-- == 0)
            {
                return card;
            }
        }
        return candidates[0];
    }

    private void Remember(IReadOnlyList<CardBehaviour> revealed)
    {
        var card = revealed[^1];
        if (random.NextDouble() < Memory)
        {
            remembered[card] = card.TupleID;
        }
    }

    private void Click(Vector2 point)
    {
        pointer!.InjectPointer(point, pressed: false);
        pointer.InjectPointer(point, pressed: true);
        pointer.InjectPointer(point, pressed: false);
        waitSeconds = ThinkSeconds;
    }

    /// <summary>Indexed, because a foreach over the interface would box its enumerator every frame.</summary>
    private static bool AnyAnimating(IReadOnlyList<CardBehaviour> cards)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i].IsAnimating)
            {
                return true;
            }
        }
        return false;
    }
}
