using System.Numerics;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>The motif twisted in a whirl of "_Radius" (in motif widths) turned by "_Strength" radians at its centre.</summary>
public sealed class WhirlMotifLook : MotifLook
{
    public const string ShaderName = "Duoset/Card/Swirl";

    /// <summary>Beyond a few turns the motif is only noise.</summary>
    public const float MaxStrength = 12f;

    public WhirlMotifLook(LookSettings settings)
        : base(TextureEffect.Whirl, new Vector4(settings.Read("_Radius", 0.45f, 0.01f, 1f), settings.Read("_Strength", 2.5f, -MaxStrength, MaxStrength), 0f, 0f))
    {
    }
}
