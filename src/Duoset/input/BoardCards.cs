using Engine.Physics;

namespace Brookmere.Duoset.Input;

/// <summary>What the board's input may point at: cards that are still laid out and can be hit.</summary>
internal static class BoardCards
{
    /// <summary>False for a card that was destroyed, switched off or taken out of play (its collider off).</summary>
    public static bool IsInPlay(CardBehaviour? card) =>
        card is { IsDestroyed: false, GameObject.ActiveInHierarchy: true } && card.GetComponent<BoxCollider>() is { IsActiveAndEnabled: true };
}
