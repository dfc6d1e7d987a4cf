using Brookmere.Duoset.Input;
using Engine.Core;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// One step in resolving an attempt of a player's turn. Each state runs its own input behaviours; the turn calls
/// it every frame while it is current, so the state's own update never runs.
/// </summary>
public abstract class PlayerTurnState : Component
{
    private PlayerInputBehaviour[] inputBehaviours = [];
    private PlayerInput? playerInput;
    private PlayerTurn? playerTurn;

    /// <summary>Scene data: the map the input behaviours read.</summary>
    public InputMap? InputMap { get; set; }

    /// <summary>Scene data: the input behaviours this state runs, in this order.</summary>
    public IReadOnlyList<PlayerInputBehaviour> InputBehaviours
    {
        get => inputBehaviours;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // Kept as an array so that a copied player turn gets its own behaviours.
            inputBehaviours = [.. value];
        }
    }

    public IPlayerTurn PlayerTurn => playerTurn ?? throw NotAwake();

    public List<CardBehaviour> RevealedCards => PlayerTurn.RevealedCards;

    public virtual void EnterState()
    {
    }

    public virtual void UpdateState() => (playerInput ?? throw NotAwake()).StateUpdate();

    public virtual bool RequestCardReveal(CardBehaviour card, CardInputSource inputSource, bool changeRotationType) => false;

    public virtual bool ValidForReveal(CardBehaviour card) => false;

    public virtual bool RequestEndWinAnimation() => false;

    /// <summary>True when none of the revealed cards is still turning over.</summary>
    public bool AllCardsDoneAnimating()
    {
        foreach (var card in RevealedCards)
        {
            if (card.IsAnimating)
            {
                return false;
            }
        }
        return true;
    }

    protected override void Awake()
    {
        playerTurn = GetComponentInParent<PlayerTurn>(includeInactive: true)
            ?? throw new InvalidOperationException($"[Player Turn] {this} is not part of a player turn.");
        playerInput = new PlayerInput(inputBehaviours);
        playerInput.Initialize(InputMap ?? throw new InvalidOperationException($"[Player Turn] {this} has no input map."), playerTurn);
    }

    private InvalidOperationException NotAwake() => new($"[Player Turn] {this} has not been created in an active player turn.");
}
