using Engine.Tweens;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>Leaps a card to its new cell in one arc: up slowing to the top halfway, then down speeding up.</summary>
public sealed class LayoutModifierJumpAnimator : LayoutModifierAnimator<LayoutJumpModifierAnimSettings>
{
    protected override Tween AnimateCardInternal(LayoutJumpModifierAnimSettings settings) =>
        settings.Card.Transform.JumpLocalTo(settings.LocalTargetPos, settings.JumpHeight, jumpCount: 1, settings.Duration, settings.EaseCurve);
}
