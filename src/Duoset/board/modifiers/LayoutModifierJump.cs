using Engine.Core;
using Engine.Tweens;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>
/// Swaps pairs of face-down cards, which leap over the board in arcs and land on each other's cells. Every
/// jumping card of a change gets its own height, so the arcs of a pair pass over each other.
/// </summary>
public abstract class LayoutModifierJump : LayoutModifierBase
{
    private const string LogPrefix = "[Layout Modifier Jump] ";

    private List<FloatPair>? jumpHeightCache;
    private LayoutModifierJumpAnimator? jumpAnimator;
    private float jumpDuration = 2f;

    protected LayoutModifierJump(ModifierDescription description, float minJumpHeight = 3f, float maxJumpHeight = 5f)
        : base(description)
    {
        if (!float.IsFinite(minJumpHeight) || !float.IsFinite(maxJumpHeight) || minJumpHeight < 0f || minJumpHeight > maxJumpHeight)
        {
            throw new ArgumentOutOfRangeException(nameof(minJumpHeight), minJumpHeight, $"{LogPrefix}Jump heights run from a lowest arc of 0 or more up to the highest, {maxJumpHeight}.");
        }
        MinJumpHeight = minJumpHeight;
        MaxJumpHeight = maxJumpHeight;
    }

    public Ease JumpEaseCurve { get; set; } = Ease.InOutSine;

    /// <summary>Seconds per jump.</summary>
    public float JumpDuration
    {
        get => jumpDuration;
        set => jumpDuration = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"{LogPrefix}A jump must take some time.");
    }

    public float MinJumpHeight { get; }

    public float MaxJumpHeight { get; }

    public override bool AnimateLayoutChange(GameObject?[,] cards, List<CoordinateChange> layoutChangeCache, Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(layoutChangeCache);
        ArgumentNullException.ThrowIfNull(onFinished);
        var animator = jumpAnimator ??= new LayoutModifierJumpAnimator();
        var heights = jumpHeightCache ??= [];
        heights.Clear();
        var pairs = new List<Vector2IntPair>();
        GetJumpPairCoords(cards, pairs);
        if (pairs.Count == 0)
        {
            onFinished();
            return false;
        }
        GetJumpHeightPairs(pairs.Count, MinJumpHeight, MaxJumpHeight, heights);
        for (var i = 0; i < pairs.Count; i++)
        {
            var (a, b) = (pairs[i].A, pairs[i].B);
            TriggerJumpAnimation(cards[a.X, a.Y]!, a, cards[b.X, b.Y]!, b, heights[i]);
            layoutChangeCache.Add(new CoordinateChange(a, b));
            layoutChangeCache.Add(new CoordinateChange(b, a));
        }
        animator.SetAllAnimsFinishedCallback(onFinished);
        return true;
    }

    public override void CancelLayoutAnimation() => jumpAnimator?.CancelAnimations();

    /// <summary>
    /// The 2n heights spread evenly from <paramref name="minHeight"/> to <paramref name="maxHeight"/>, two per pair,
    /// the lower for the pair's first card.
    /// </summary>
    public static void GetJumpHeightPairs(int pairNumber, float minHeight, float maxHeight, List<FloatPair> jumpHeightPairCache)
    {
        ArgumentNullException.ThrowIfNull(jumpHeightPairCache);
        if (pairNumber <= 0)
        {
            return;
        }
        var step = (maxHeight - minHeight) / (2 * pairNumber - 1);
        for (var pair = 0; pair < pairNumber; pair++)
        {
            var low = minHeight + step * 2 * pair;
            jumpHeightPairCache.Add(new FloatPair(low, low + step));
        }
    }

    /// <summary>The pairs of cells whose cards swap in this change; every cell holds a card and is in one pair at most.</summary>
    public abstract void GetJumpPairCoords(GameObject?[,] cardLayout, List<Vector2IntPair> jumpCardPairCache);

    protected override void ResetGameState()
    {
        base.ResetGameState();
        jumpHeightCache = null;
        jumpAnimator = null;
    }

    /// <summary>Each card lands on the other's cell, so both targets are read before either card moves.</summary>
    private void TriggerJumpAnimation(GameObject cardA, Vector2Int cellA, GameObject cardB, Vector2Int cellB, FloatPair jumpHeights)
    {
        var board = Layouter ?? throw new InvalidOperationException($"{LogPrefix}A change needs the board it happens on.");
        var targetOfA = board.GetCardLocalPosition(cellB);
        var targetOfB = board.GetCardLocalPosition(cellA);
        AnimateJump(cardA, targetOfA, jumpHeights.A);
        AnimateJump(cardB, targetOfB, jumpHeights.B);
    }

    private void AnimateJump(GameObject card, System.Numerics.Vector3 localTargetPos, float jumpHeight) =>
        jumpAnimator!.AnimateCard(new LayoutJumpModifierAnimSettings(card, localTargetPos, JumpDuration, JumpEaseCurve, jumpHeight));
}
