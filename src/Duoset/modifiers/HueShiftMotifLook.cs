using System.Numerics;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>The motif in other colours: its hue turned by "_HueShift" (1 is a full turn), its saturation scaled by "_Saturation".</summary>
public sealed class HueShiftMotifLook : MotifLook
{
    public const string ShaderName = "Duoset/Card/HueShift";

    public const float MaxSaturation = 4f;

    public HueShiftMotifLook(LookSettings settings)
        : base(TextureEffect.HueShift, new Vector4(settings.Read("_HueShift", 0.5f, 0f, 1f), settings.Read("_Saturation", 1f, 0f, MaxSaturation), 0f, 0f))
    {
    }
}
