/*
 * Chooses which cells swap when corner cards jump. GetJumpPairCoords fills one list with occupied
 * corners and another with available cards elsewhere, both shuffled, then pairs them index by
 * index and appends the pairs to the caller's list. The two lists are reused from call to call,
 * and ResetGameState drops them so that the next call creates new ones.
 */
using Engine.Core;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>Cards in the grid's corners trade places with cards drawn from the rest of the board.</summary>
public sealed class LayoutModifierJumpCorner : LayoutModifierJump
{
    private List<Vector2Int>? cornerCache;
    private List<Vector2Int>? nonCornerCache;

    public LayoutModifierJumpCorner(ModifierDescription description, int jumpingCornerNumber = 4, float minJumpHeight = 3f, float maxJumpHeight = 5f)
        : base(description, minJumpHeight, maxJumpHeight) => JumpingCornerNumber = Math.Max(1, jumpingCornerNumber);

    /// <summary>The most corner cards that jump in one change.</summary>
    public int JumpingCornerNumber { get; }

    public override void GetJumpPairCoords(GameObject?[,] cardLayout, List<Vector2IntPair> jumpCardPairCache)
    {
        ArgumentNullException.ThrowIfNull(cardLayout);
        ArgumentNullException.ThrowIfNull(jumpCardPairCache);
        var corners = cornerCache ??= [];
        var others = nonCornerCache ??= [];
        corners.Clear();
        others.Clear();
        GetCornerCoords(cardLayout, corners);
        // Needs the corner list already filled, because it removes those cells from the
        // candidates.
        GetNonCornerCoords(cardLayout, corners, others);
        // The smallest of the three bounds keeps both indices in range: with 3 occupied corners, a
        // limit of 4 and 2 other cards, 2 pairs jump. If either list is empty, nothing is added.
        var count = Math.Min(Math.Min(corners.Count, JumpingCornerNumber), others.Count);
        for (var i = 0; i < count; i++)
        {
            jumpCardPairCache.Add(new Vector2IntPair(corners[i], others[i]));
        }
    }

    protected override void ResetGameState()
    {
        base.ResetGameState();
        cornerCache = null;
        nonCornerCache = null;
    }

    /// <summary>The distinct corners of the grid that hold a card, shuffled.</summary>
    public static void GetCornerCoords(GameObject?[,] grid, List<Vector2Int> corners)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(corners);
        var right = grid.GetLength(0) - 1;
        var top = grid.GetLength(1) - 1;
        foreach (var corner in (ReadOnlySpan<Vector2Int>)[new(0, 0), new(right, 0), new(0, top), new(right, top)])
        {
            // In a grid one cell wide or high some corners coincide, so Contains keeps a card from
            // being listed twice.
            if (grid[corner.X, corner.Y] is not null && !corners.Contains(corner))
            {
                corners.Add(corner);
            }
        }
        // When the limit is below the number of occupied corners, this order decides which of them
        // jump.
        FisherYatesShuffle.Shuffle(corners);
    }

    /// <summary>The valid cards' cells outside the corners, shuffled.</summary>
    public void GetNonCornerCoords(GameObject?[,] grid, List<Vector2Int> corners, List<Vector2Int> cards)
    {
        ArgumentNullException.ThrowIfNull(corners);
        GetAvailableCardCoordinates(grid, cards);
        FisherYatesShuffle.Shuffle(cards);
        foreach (var corner in corners)
        {
            // Remove keeps the remaining order, so the shuffle still holds, and does nothing for a
            // corner that is not among the candidates.
            cards.Remove(corner);
        }
    }
}
