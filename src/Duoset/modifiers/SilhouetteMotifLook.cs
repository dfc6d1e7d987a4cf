using System.Numerics;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>Only the motif's shadow; "_Softness" (0 to 1) feathers its edge.</summary>
public sealed class SilhouetteMotifLook : MotifLook
{
    public const string ShaderName = "Duoset/Card/Silhouette";

    public SilhouetteMotifLook(LookSettings settings)
        : base(TextureEffect.Silhouette, new Vector4(settings.Read("_Softness", 0.15f, 0f, 1f), 0f, 0f, 0f))
    {
    }
}
