using Engine.Core;

namespace Brookmere.Duoset.Input;

/// <summary>A soft warm light spilling out from under the card the mouse rests on.</summary>
public sealed class HoverGlowStyle : CardHighlightStyle
{
    private const float Spread = 0.07f;

    public override Color Color { get; } = Color.FromHex("#FFEBB0").WithAlpha(0.6f);

    public override float Margin => 0.22f;

    public override float FadeSeconds => 0.12f;

    public override bool Glides => false;

    public override float AlphaAt(float distance, float pixel)
    {
        if (distance <= 0f)
        {
            // Under the card: only seen while it lifts, as a faint pool of light.
            return 0.3f;
        }
        var falloff = distance / Spread;
        return MathF.Exp(-falloff * falloff) * (1f - SmoothStep(Margin * 0.6f, Margin, distance));
    }
}
