namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// Waits until every revealed card has turned over, then collects a match or, once the player taps or the
/// automatic delay has passed, turns a failed attempt back.
/// </summary>
public sealed class WaitForRevealAnimState : PlayerTurnState
{
    private bool isMatch;
    private bool readyForTurnEnd;
    private float autoResetTimer;

    /// <summary>Scene data: the state that collects a match.</summary>
    public PlayWinAnimationState? PlayWinAnimationState { get; set; }

    /// <summary>Scene data: the state that turns a failed attempt back.</summary>
    public PlayResetAnimationState? PlayResetAnimationState { get; set; }

    /// <summary>Scene data: a failed attempt turns back by itself after <see cref="AutoResetDelay"/>.</summary>
    public bool AutoResetCards { get; set; }

    public float AutoResetDelay { get; set; } = 1f;

    public bool IsMatch => isMatch;

    public WaitForRevealAnimState Initialize(bool isMatch)
    {
        this.isMatch = isMatch;
        return this;
    }

    public override void EnterState()
    {
        readyForTurnEnd = false;
        autoResetTimer = AutoResetDelay;
    }

    public override void UpdateState()
    {
        base.UpdateState();
        if (AutoResetCards && !readyForTurnEnd)
        {
            autoResetTimer -= Host.Time.DeltaTime;
            if (autoResetTimer < 0f)
            {
                autoResetTimer = 0f;
                readyForTurnEnd = true;
            }
        }
        if (!AllCardsDoneAnimating())
        {
            return;
        }
        if (isMatch)
        {
            PlayerTurn.ChangeState(PlayWinAnimationState ?? throw MissingState(nameof(PlayWinAnimationState)));
        }
        else if (readyForTurnEnd)
        {
            PlayerTurn.ChangeState(PlayResetAnimationState ?? throw MissingState(nameof(PlayResetAnimationState)));
        }
    }

    /// <summary>A tap ends the wait of a failed attempt; a match is collected anyway.</summary>
    public override bool RequestEndWinAnimation()
    {
        if (isMatch)
        {
            return false;
        }
        readyForTurnEnd = true;
        return true;
    }

    private InvalidOperationException MissingState(string name) => new($"[Player Turn] {this} has no {name}.");
}
