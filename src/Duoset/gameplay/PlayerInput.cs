/*
 * Arbitrates the pointer among a fixed set of behaviours. Initialize has to come first: it stores
 * the map and the turn, and links each behaviour back here so that its own claims and releases
 * arrive at this object. After a successful claim, StateUpdate runs just the claimant until the
 * turn's ActiveInput is cleared.
 */
using Brookmere.Duoset.Input;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// The input behaviours of one turn state. Each frame it runs them all, or only the one that owns the pointer;
/// ownership is kept on the player turn, so every state of the turn sees the same owner.
/// </summary>
public sealed class PlayerInput : IPlayerInput
{
    private readonly PlayerInputBehaviour[] inputBehaviours;
    private InputMap? inputMap;
    private IPlayerTurnInput? playerTurn;

    public PlayerInput(IReadOnlyList<PlayerInputBehaviour> inputBehaviours)
    {
        ArgumentNullException.ThrowIfNull(inputBehaviours);
        // Copied, so later changes to the caller's list do not alter which behaviours run.
        this.inputBehaviours = new PlayerInputBehaviour[inputBehaviours.Count];
        for (var i = 0; i < inputBehaviours.Count; i++)
        {
            this.inputBehaviours[i] = inputBehaviours[i] ?? throw new ArgumentNullException(nameof(inputBehaviours), $"Input behaviour {i} is missing.");
        }
    }

    public IReadOnlyList<PlayerInputBehaviour> InputBehaviours => inputBehaviours;

    public void Initialize(InputMap inputMap, IPlayerTurnInput playerTurn)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        ArgumentNullException.ThrowIfNull(playerTurn);
        this.inputMap = inputMap;
        this.playerTurn = playerTurn;
        foreach (var behaviour in inputBehaviours)
        {
            behaviour.PlayerInput = this;
        }
    }

    /// <summary>The turn state's per-frame step.</summary>
    public void StateUpdate()
    {
        var map = inputMap ?? throw NotInitialized();
        // The owner may have claimed the pointer through another state's PlayerInput, so it runs
        // without having to be in this array.
        if (Turn.ActiveInput is { } active)
        {
            active.ProcessInput(map);
            return;
        }
        // A claim made during this loop does not end it: if the first of three behaviours claims,
        // the other two are cancelled yet still processed this frame, and their own claims return
        // false.
        foreach (var behaviour in inputBehaviours)
        {
            behaviour.ProcessInput(map);
        }
    }

    public bool RequestActivation(PlayerInputBehaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        var turn = Turn;
        if (turn.ActiveInput is { } owner)
        {
            return owner == behaviour;
        }
        // Set before the cancels, so a CancelInput that tries to claim or release gets false and
        // cannot disturb the new owner.
        turn.ActiveInput = behaviour;
        foreach (var other in inputBehaviours)
        {
            if (other != behaviour)
            {
                other.CancelInput();
            }
        }
        return true;
    }

    public bool ReleaseActivation(PlayerInputBehaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        var turn = Turn;
        // Also covers a pointer nobody owns, so a second release returns false.
        if (turn.ActiveInput != behaviour)
        {
            return false;
        }
        turn.ActiveInput = null;
        return true;
    }

    private IPlayerTurnInput Turn => playerTurn ?? throw NotInitialized();

    private static InvalidOperationException NotInitialized() =>
        new("[Player Input] Initialize must be called before the input runs.");
}
