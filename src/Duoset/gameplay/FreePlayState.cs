using Brookmere.Duoset.Input;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// The last state until turns are played: any face-down card may be turned over, up to a tuple's worth; a full
/// tuple stays face up, anything else turns back after a moment. The state never advances.
/// </summary>
public sealed class FreePlayState : GameState, ITurnSource, IPlayerTurnInput
{
    private readonly List<CardBehaviour> revealed = [];
    private PlayerInput? playerInput;
    private float turnBackTimer = -1f;

    /// <summary>Scene data: the gameplay input map the cards are played through.</summary>
    public InputMap? InputMap { get; set; }

    /// <summary>Scene data: the input behaviours of a turn, run in this order.</summary>
    public IReadOnlyList<PlayerInputBehaviour> InputBehaviours { get; set; } = [];

    /// <summary>Scene data: where the card set comes from.</summary>
    public CardSetLoader? SessionManager { get; set; }

    /// <summary>How long a failed attempt stays face up before it turns back.</summary>
    public float TurnBackDelay { get; set; } = 1f;

    public PlayerInputBehaviour? ActiveInput { get; set; }

    public IPlayerTurnInput? ActivePlayerTurn => playerInput is null ? null : this;

    public IReadOnlyList<CardBehaviour> RevealedCards => revealed;

    public override void Enter()
    {
        base.Enter();
        playerInput = new PlayerInput(InputBehaviours);
        playerInput.Initialize(InputMap ?? throw new InvalidOperationException("[Free Play] No input map is set."), this);
        Services.Register(typeof(ITurnSource), this);
    }

    public override void Execute()
    {
        playerInput?.StateUpdate();
        if (turnBackTimer < 0f || AnyAnimating())
        {
            return;
        }
        turnBackTimer -= Host.Time.DeltaTime;
        if (turnBackTimer <= 0f)
        {
            foreach (var card in revealed)
            {
                card.Flip(changeRotationType: true);
            }
            revealed.Clear();
            turnBackTimer = -1f;
        }
    }

    public bool RequestCardReveal(CardBehaviour card, CardInputSource inputSource, bool changeRotationType)
    {
        ArgumentNullException.ThrowIfNull(card);
        var cardsPerMatch = SessionManager?.CardSet?.CardsPerMatch ?? CardSet.MinCardsPerMatch;
        if (card.Side != CardSide.Back || card.IsAnimating || revealed.Count >= cardsPerMatch || revealed.Contains(card))
        {
            return false;
        }
        if (!card.Flip(inputSource, changeRotationType).IsValid())
        {
            return false;
        }
        revealed.Add(card);
        CustomDebug.Log($"[Free Play] Turned over {card.CardData?.Name}", this);
        if (revealed.Count == cardsPerMatch)
        {
            if (SessionManager?.CardSet is { } cardSet && cardSet.IsMatch(revealed))
            {
                revealed.Clear();
            }
            else
            {
                turnBackTimer = TurnBackDelay;
            }
        }
        return true;
    }

    public bool RequestEndWinAnimation() => false;

    protected override void OnDestroy()
    {
        if (playerInput is not null)
        {
            Services.Deregister(typeof(ITurnSource), this);
        }
    }

    private bool AnyAnimating()
    {
        foreach (var card in revealed)
        {
            if (card.IsAnimating)
            {
                return true;
            }
        }
        return false;
    }
}
