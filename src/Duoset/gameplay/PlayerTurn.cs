using Engine.Core;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// One player's turns: the turn counter, and the small machine of turn states that resolves each attempt. A turn
/// is counted at its first reveal; attempts after a match belong to the same turn.
/// </summary>
public sealed class PlayerTurn : Component, IPlayerTurn, IPlayerTurnInput
{
    private readonly List<CardBehaviour> revealedCards = [];
    private CardSet? matchEvaluator;
    private CardSpawner? spawner;
    private SavedGameSession? saveGame;
    private PlayerTurnState? turnState;
    private int turnCount;
    private bool firstRevealThisTurn;

    /// <summary>Raised with the new count whenever the turn count changes.</summary>
    public event Action<int>? TurnCountChanged;

    /// <summary>Scene data: raised with the player ID on every match; optional.</summary>
    public IntGameEvent? CardsMatched { get; set; }

    /// <summary>Scene data: the first state of every turn.</summary>
    public RevealCardsState? RevealCardsState { get; set; }

    /// <summary>Found in the scene at the first turn when the scene does not set it.</summary>
    public CardSpawner Spawner
    {
        get => spawner ?? throw new InvalidOperationException($"[Player Turn] {this} has no card spawner before its first turn.");
        set => spawner = value;
    }

    public CollectAnimation? CollectAnimation { get; set; }

    /// <summary>Equals the player's index.</summary>
    public int PlayerID { get; private set; }

    public TurnManager? TurnManager { get; set; }

    public bool IsTurnOver { get; private set; }

    public bool IsGameDecided => TurnManager?.IsGameDecided ?? false;

    public List<CardBehaviour> RevealedCards => revealedCards;

    public int RevealedCardsCount => revealedCards.Count;

    public CardSet MatchEvaluator => matchEvaluator ?? throw new InvalidOperationException($"[Player Turn] {this} has not been initialised.");

    public PlayerInputBehaviour? ActiveInput { get; set; }

    public int TurnCount
    {
        get => turnCount;
        set
        {
            turnCount = value;
            TurnCountChanged?.Invoke(turnCount);
        }
    }

    public string TurnStateName => turnState?.GetType().Name ?? "None";

    /// <summary>A resumed game continues the saved count; a negative one starts from 0.</summary>
    public void Initialize(CardSet matchEvaluator, int playerID, SavedGameSession saveGame)
    {
        ArgumentNullException.ThrowIfNull(matchEvaluator);
        ArgumentNullException.ThrowIfNull(saveGame);
        this.matchEvaluator = matchEvaluator;
        this.saveGame = saveGame;
        PlayerID = playerID;
        var resumes = Services.TryGet<SessionInfo>(out var session) && session.LoadFromDisk;
        TurnCount = resumes && saveGame.TurnCounts.TryGetValue(playerID, out var saved) ? Math.Max(0, saved) : 0;
    }

    public void BeginTurn()
    {
        IsTurnOver = false;
        spawner ??= Host.FindObjectOfType<CardSpawner>();
        firstRevealThisTurn = false;
        ChangeState(RevealCardsState ?? throw new InvalidOperationException($"[Player Turn] {this} has no reveal state."));
    }

    public void UpdateTurn() => turnState?.UpdateState();

    /// <summary>The first request of a turn counts the turn, even when the card is refused.</summary>
    public bool RequestCardReveal(CardBehaviour card, CardInputSource inputSource, bool changeRotationType)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (!firstRevealThisTurn)
        {
            firstRevealThisTurn = true;
            TurnCount = turnCount + 1;
            if (saveGame is not null)
            {
                saveGame.TurnCounts[PlayerID] = turnCount;
            }
        }
        return turnState?.RequestCardReveal(card, inputSource, changeRotationType) ?? false;
    }

    public bool RequestEndWinAnimation() => turnState?.RequestEndWinAnimation() ?? false;

    public bool ValidForReveal(CardBehaviour card) => turnState?.ValidForReveal(card) ?? false;

    public void ChangeState(PlayerTurnState? state)
    {
        turnState = state;
        state?.EnterState();
    }

    public void SignalTurnEnd() => IsTurnOver = true;

    public void SignalMatch()
    {
        MultiplayerScoring.OnCardTupleMatchedForPlayer(PlayerID);
        if (CardsMatched is { } matched)
        {
            matched.Value = PlayerID;
            matched.Invoke();
        }
        TurnManager?.SignalMatchedTuple();
    }
}
