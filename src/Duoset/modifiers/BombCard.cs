using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>
/// A bomb on the board: it counts its reveals down from <see cref="MaxTimerPoints"/>, tells its looks and sounds
/// each count, and at 0 explodes; the explosion is done showing three seconds later. A bomb dealt face up is
/// turned down when play begins.
/// </summary>
public sealed class BombCard : Component
{
    public const int DefaultMaxTimerPoints = 3;

    /// <summary>How long the explosion shows before the game is lost.</summary>
    public const float ExplosionSeconds = 3f;

    private readonly List<ITimerPointsChangedHandler> handlers = [];
    private CardBehaviour? card;
    private int maxTimerPoints = DefaultMaxTimerPoints;
    private bool counting = true;
    private bool dealtFaceUp;
    private bool started;

    /// <summary>Raised with the bomb the moment it explodes.</summary>
    public static event Action<BombCard>? Exploded;

    /// <summary>Raised with the bomb once its explosion has shown; never for a bomb gone before then.</summary>
    public static event Action<BombCard>? ExplodedAnimationFinished;

    /// <summary>Scene data: the bomb's card; the one in its hierarchy when not set.</summary>
    public CardBehaviour? CardBehaviour { get; set; }

    public float DelayBeforeResetFlip { get; set; } = 0.5f;

    /// <summary>Scene data: raised when play begins.</summary>
    public GameEvent? GameStarted { get; set; }

    /// <summary>How often the bomb may be revealed, the last reveal exploding it; never below 1.</summary>
    public int MaxTimerPoints
    {
        get => maxTimerPoints;
        set => maxTimerPoints = Math.Max(1, value);
    }

    /// <summary>Reveals left.</summary>
    public int TimerPoints { get; private set; }

    public bool HasExploded => TimerPoints == 0 && started;

    internal static void ResetForTests()
    {
        Exploded = null;
        ExplodedAnimationFinished = null;
    }

    /// <summary>Stops counting reveals and shows the bomb's face if it shows its back.</summary>
    public void FlipToMotif()
    {
        counting = false;
        if (card is { Side: CardSide.Back } back)
        {
            back.Flip(false);
        }
    }

    protected override void Start()
    {
        card = CardBehaviour ?? GetComponentInChildren<CardBehaviour>(includeInactive: true) ?? GetComponentInParent<CardBehaviour>(includeInactive: true);
        GameObject.GetComponentsInChildren(handlers, includeInactive: true);
        TimerPoints = maxTimerPoints;
        started = true;
        TellHandlers();
        if (card is not null)
        {
            dealtFaceUp = card.Side == CardSide.Motif;
            card.Revealed += OnRevealed;
        }
        GameStarted?.AddListener(OnGameStarted);
    }

    protected override void OnDestroy()
    {
        if (card is not null)
        {
            card.Revealed -= OnRevealed;
        }
        GameStarted?.RemoveListener(OnGameStarted);
    }

    /// <summary>Only a bomb dealt face up turns down: one the player has just revealed stays as it is.</summary>
    private void OnGameStarted()
    {
        if (dealtFaceUp)
        {
            CallAfter(DelayBeforeResetFlip, TurnDownIfShowingMotif);
        }
    }

    private void TurnDownIfShowingMotif()
    {
        if (card is { Side: CardSide.Motif } faceUp)
        {
            faceUp.Flip(false);
        }
    }

    private void OnRevealed()
    {
        if (!counting || TimerPoints <= 0)
        {
            return;
        }
        TimerPoints--;
        TellHandlers();
        if (TimerPoints > 0)
        {
            return;
        }
        counting = false;
        Exploded?.Invoke(this);
        CallAfter(ExplosionSeconds, RaiseExplosionFinished);
    }

    private void RaiseExplosionFinished() => ExplodedAnimationFinished?.Invoke(this);

    private void TellHandlers()
    {
        foreach (var handler in handlers)
        {
            handler.OnTimerPointsChanged(TimerPoints, maxTimerPoints);
        }
    }
}
