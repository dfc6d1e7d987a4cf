using Brookmere.Duoset.LayoutModifier;
using Engine.Core;

namespace Duoset.Tests.Board.Modifiers;

/// <summary>Swaps the cards of the first two cells that hold one, without any animation, so its change ends before it returns.</summary>
internal sealed class InstantSwapModifier() : LayoutModifierBase(new("instant-swap"))
{
    public GameObject?[,]? GridSeenWhenFinished { get; private set; }

    public override bool AnimateLayoutChange(GameObject?[,] cards, List<CoordinateChange> layoutChangeCache, Action onFinished)
    {
        var held = new List<Vector2Int>();
        GetAvailableCardCoordinates(cards, held);
        var (a, b) = (held[0], held[1]);
        var (cardA, cardB) = (cards[a.X, a.Y]!, cards[b.X, b.Y]!);
        (cardA.Transform.LocalPosition, cardB.Transform.LocalPosition) = (cardB.Transform.LocalPosition, cardA.Transform.LocalPosition);
        layoutChangeCache.Add(new CoordinateChange(a, b));
        layoutChangeCache.Add(new CoordinateChange(b, a));
        onFinished();
        return true;
    }

    public override void CancelLayoutAnimation()
    {
    }

    /// <summary>Called back with a copy of the grid as the caller sees it when the change ends.</summary>
    public Action Recording(GameObject?[,] grid) => () => GridSeenWhenFinished = (GameObject?[,])grid.Clone();
}
