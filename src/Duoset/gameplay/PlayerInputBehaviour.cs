using Brookmere.Duoset.Input;
using Engine.Core;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// One way of reading the player's input (a tap, a drag, a key), run every frame by the <see cref="Gameplay.PlayerInput"/>
/// of the current turn state rather than by its own update.
/// </summary>
public abstract class PlayerInputBehaviour : Component
{
    /// <summary>The owner that decides who holds the pointer; set by its <see cref="Gameplay.PlayerInput"/>.</summary>
    public IPlayerInput? PlayerInput { get; internal set; }

    /// <summary>The turn being played, from whatever runs the turns; null when nothing does.</summary>
    protected static IPlayerTurnInput? ActivePlayerTurn =>
        Services.TryGet<ITurnSource>(out var turns) ? turns.ActivePlayerTurn : null;

    /// <summary>Reads this frame's input through <paramref name="inputMap"/>.</summary>
    public abstract void ProcessInput(InputMap inputMap);

    /// <summary>Another behaviour took the pointer: forget what was under way.</summary>
    public virtual void CancelInput()
    {
    }

    protected bool RequestActivation() => Owner.RequestActivation(this);

    protected bool ReleaseActivation() => Owner.ReleaseActivation(this);

    private IPlayerInput Owner => PlayerInput
        ?? throw new InvalidOperationException($"[Player Input] {this} has no player input; initialise the PlayerInput that runs it first.");
}
