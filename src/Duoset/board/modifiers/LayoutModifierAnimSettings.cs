using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>How one card moves in a layout change: where to (relative to the board root), how long, with which easing.</summary>
public class LayoutModifierAnimSettings(GameObject card, Vector3 localTargetPos, float duration, Ease easeCurve)
{
    public GameObject Card { get; } = card ?? throw new ArgumentNullException(nameof(card));

    public Vector3 LocalTargetPos { get; } = localTargetPos;

    public float Duration { get; } = duration;

    public Ease EaseCurve { get; } = easeCurve;
}
