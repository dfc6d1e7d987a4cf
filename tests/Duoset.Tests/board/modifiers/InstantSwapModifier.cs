using Brookmere.Duoset.LayoutModifier;
using Engine.Core;

namespace Duoset.Tests.Board.Modifiers;

/// <summary>Swaps the first two cells' cards without any animation, so its change ends before it returns.</summary>
internal sealed class InstantSwapModifier() : LayoutModifierBase(new("instant-swap"))
{
    public GameObject?[,]? GridSeenWhenFinished { get; private set; }

    public override bool AnimateLayoutChange(GameObject?[,] cards, List<CoordinateChange> layoutChangeCache, Action onFinished)
    {
        var a = new Vector2Int(0, 0);
        var b = new Vector2Int(1, 0);
        (cards[0, 0]!.Transform.LocalPosition, cards[1, 0]!.Transform.LocalPosition) = (cards[1, 0]!.Transform.LocalPosition, cards[0, 0]!.Transform.LocalPosition);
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
