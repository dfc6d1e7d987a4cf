using System.Numerics;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>The motif mirrored: left to right when "_Horizontal" is above 0.5, else top to bottom.</summary>
public sealed class MirrorMotifLook : MotifLook
{
    public const string ShaderName = "Duoset/Card/Mirror";

    public MirrorMotifLook(LookSettings settings)
        : base(TextureEffect.Mirror, new Vector4(settings.Read("_Horizontal", 1f, 0f, 1f), 0f, 0f, 0f))
    {
    }
}
