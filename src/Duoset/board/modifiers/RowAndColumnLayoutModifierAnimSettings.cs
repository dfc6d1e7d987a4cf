using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>A card of a shifting line; the one that wraps round leaves at one screen edge and comes back at the other.</summary>
public sealed class RowAndColumnLayoutModifierAnimSettings(
    GameObject card,
    Vector3 localTargetPos,
    float duration,
    Ease easeCurve,
    bool animateBorderMovement,
    Ease animateOffScreenSpeedCurve,
    Ease animateInScreenSpeedCurve)
    : LayoutModifierAnimSettings(card, localTargetPos, duration, easeCurve)
{
    public bool AnimateBorderMovement { get; } = animateBorderMovement;

    public Ease AnimateOffScreenSpeedCurve { get; } = animateOffScreenSpeedCurve;

    public Ease AnimateInScreenSpeedCurve { get; } = animateInScreenSpeedCurve;
}
