using Engine.Core;
using Engine.UI.Focus;

namespace Brookmere.Duoset.Input;

/// <summary>
/// A solid ring a little way outside the keyboard-focused card, so it lies wholly on the felt whatever the card
/// shows: in whichever of the focus ring's two colours stands out on the felt, at once and without fading, so the
/// player always sees where the focus is.
/// </summary>
public sealed class FocusRingStyle : CardHighlightStyle
{
    private const float RingOffset = 0.06f;
    private const float RingHalfWidth = 0.018f;

    public FocusRingStyle(Color table) => Color = FocusRingColors.StandingOutOn(table);

    public override Color Color { get; }

    public override float Margin => RingOffset + RingHalfWidth * 2f;

    public override float FadeSeconds => 0f;

    public override bool Glides => false;

    public override float AlphaAt(float distance, float pixel)
    {
        // One pixel of smoothing keeps the ring's edges free of stairs at any size.
        var fromRing = MathF.Abs(distance - RingOffset);
        return 1f - SmoothStep(RingHalfWidth - pixel, RingHalfWidth + pixel, fromRing);
    }
}
