using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>Picks the collect animation for the player's fast-play setting.</summary>
public sealed class CollectAnimationSelector : Component
{
    public CollectAnimation? Current => GameObject.GetComponent<CollectAnimation>();
}
