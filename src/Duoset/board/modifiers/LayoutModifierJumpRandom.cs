/*
 * Chooses random swaps among the available cards: GetJumpPairCoords collects their cells in a
 * reused list, shuffles it and appends neighbouring entries as pairs to the caller's list.
 * ResetGameState drops the reused list.
 */
using Engine.Core;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>Random pairs of face-down cards swap places.</summary>
public sealed class LayoutModifierJumpRandom : LayoutModifierJump
{
    private List<Vector2Int>? availableCardCoordCache;

    public LayoutModifierJumpRandom(ModifierDescription description, int numberOfJumpingPairs = 1, float minJumpHeight = 3f, float maxJumpHeight = 5f)
        : base(description, minJumpHeight, maxJumpHeight) => NumberOfJumpingPairs = Math.Max(1, numberOfJumpingPairs);

    /// <summary>The pairs that jump in one change, when there are cards enough.</summary>
    public int NumberOfJumpingPairs { get; }

    public override void GetJumpPairCoords(GameObject?[,] cardLayout, List<Vector2IntPair> jumpCardPairCache)
    {
        ArgumentNullException.ThrowIfNull(cardLayout);
        ArgumentNullException.ThrowIfNull(jumpCardPairCache);
        var available = availableCardCoordCache ??= [];
        available.Clear();
        GetAvailableCardCoordinates(cardLayout, available);
        // Integer division leaves an odd card out: 5 cards allow 2 pairs, and 0 or 1 card allows
        // none.
        var count = Math.Min(NumberOfJumpingPairs, available.Count / 2);
        FisherYatesShuffle.Shuffle(available);
        for (var pair = 0; pair < count; pair++)
        {
            // Pair 0 takes entries 0 and 1, pair 1 takes entries 2 and 3, so no entry is used in
            // two pairs.
            jumpCardPairCache.Add(new Vector2IntPair(available[2 * pair], available[2 * pair + 1]));
        }
    }

    protected override void ResetGameState()
    {
        base.ResetGameState();
        availableCardCoordCache = null;
    }
}
