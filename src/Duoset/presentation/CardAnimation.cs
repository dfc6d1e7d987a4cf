/*
 * Flips a card by swapping its side at once, so the returned handle belongs to a task already
 * completed.
 */
using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>Turns a card over and holds the side it shows.</summary>
public sealed class CardAnimation : Component
{
    private readonly AnimationTask flipAnimation = new();

    public CardSide Side { get; private set; } = CardSide.Back;

    public bool IsAnimating { get; private set; }

    public AnimationHandle FlipCard(bool changeRotationType)
    {
        if (IsAnimating)
        {
            return AnimationHandle.Invalid;
        }
        // Each flip reuses this one task, so it is reset before completing again.
        flipAnimation.Reset();
        Side = Side == CardSide.Back ? CardSide.Motif : CardSide.Back;
        flipAnimation.Complete();
        return new AnimationHandle(flipAnimation);
    }
}
