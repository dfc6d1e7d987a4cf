namespace Brookmere.Duoset.Gameplay;

/// <summary>Tells the scene that the table is set, then moves straight on.</summary>
public sealed class SetupCompleteState : GameState
{
    public static event Action? SetupComplete;

    public override void Enter()
    {
        base.Enter();
        SetupComplete?.Invoke();
        Advance();
    }

    /// <summary>How many listen now; a scene that is gone must have taken its own away.</summary>
    internal static int ListenerCount => SetupComplete?.GetInvocationList().Length ?? 0;

    /// <summary>Listeners left behind by a scene that is gone must not reach the next game.</summary>
    internal static void ResetForTests() => SetupComplete = null;
}
