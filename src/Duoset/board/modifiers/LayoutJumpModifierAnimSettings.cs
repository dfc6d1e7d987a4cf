using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>A card leaping to another cell in one arc <see cref="JumpHeight"/> world units high.</summary>
public sealed class LayoutJumpModifierAnimSettings(GameObject card, Vector3 localTargetPos, float duration, Ease easeCurve, float jumpHeight)
    : LayoutModifierAnimSettings(card, localTargetPos, duration, easeCurve)
{
    public float JumpHeight { get; } = jumpHeight;
}
