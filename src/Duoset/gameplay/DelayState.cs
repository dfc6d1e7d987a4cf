/*
 * Adds up frame times from Enter on and advances in the first Execute whose total reaches the
 * duration.
 */
namespace Brookmere.Duoset.Gameplay;

/// <summary>Waits a while before the next state.</summary>
public sealed class DelayState : GameState
{
    private float duration = 1f;
    private float elapsedTime;

    public float Duration
    {
        get => duration;
        // A negative value becomes 0, which advances on the first Execute.
        set => duration = MathF.Max(value, 0f);
    }

    public override void Enter()
    {
        base.Enter();
        elapsedTime = 0f;
    }

    public override void Execute()
    {
        elapsedTime += Host.Time.DeltaTime;
        if (duration <= elapsedTime)
        {
            elapsedTime = duration;
            Advance();
        }
    }
}
