using Engine.Core;

namespace Brookmere.Duoset.Input;

/// <summary>A clear ring with a soft halo a little way outside the keyboard-focused card, breathing slowly.</summary>
public sealed class FocusRingStyle : CardHighlightStyle
{
    private const float RingOffset = 0.055f;
    private const float RingHalfWidth = 0.016f;
    private const float HaloSpread = 0.06f;

    public override Color Color { get; } = Color.FromHex("#8FDCFF");

    public override float Margin => 0.2f;

    public override float FadeSeconds => 0.1f;

    public override bool Glides => true;

    public override float AlphaAt(float distance, float pixel)
    {
        var fromRing = MathF.Abs(distance - RingOffset);
        // One pixel of smoothing keeps the ring's edges free of stairs at any size.
        var ring = 1f - SmoothStep(RingHalfWidth - pixel, RingHalfWidth + pixel, fromRing);
        var halo = fromRing / HaloSpread;
        var glow = 0.45f * MathF.Exp(-halo * halo) * (1f - SmoothStep(Margin * 0.7f, Margin, distance));
        return MathF.Max(ring, glow);
    }

    public override float Brightness(double time) => 0.88f + 0.12f * MathF.Cos((float)(time * Math.Tau * 0.7));
}
