using Engine.Core;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// One step of a game's set-up or play, run by the <see cref="GameStateMachine"/>: entered once, executed every
/// frame while current, exited when the machine moves on.
/// </summary>
public abstract class GameState : Component, IState
{
    private SessionInfo? session;

    /// <summary>The machine that entered this state; set before every enter.</summary>
    public IStateMachine? StateMachine { get; set; }

    /// <summary>The record of this game, given by the machine before the first state runs.</summary>
    public SavedGameSession? SaveGame { get; set; }

    /// <summary>The registered session, fetched at every enter.</summary>
    protected SessionInfo Session => session ?? throw new InvalidOperationException($"{GetType().Name} has not been entered.");

    public bool LoadFromDisk => Session.LoadFromDisk;

    public virtual void Enter()
    {
        session = Services.Get<SessionInfo>();
        Host.Log.Debug($"Enter state: {GetType().Name}");
    }

    public virtual void Execute()
    {
    }

    public virtual void Exit() => Host.Log.Debug($"Exit state: {GetType().Name}");

    /// <summary>Moves the machine on to the next state.</summary>
    protected void Advance() => StateMachine?.AdvanceState();
}
