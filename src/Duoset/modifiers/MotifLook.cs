using System.Numerics;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>One way of drawing a motif differently, made from an asset's shader name and numeric settings.</summary>
public abstract class MotifLook
{
    protected MotifLook(TextureEffect effect, Vector4 settings)
    {
        Effect = effect;
        Settings = settings;
    }

    public TextureEffect Effect { get; }

    public Vector4 Settings { get; }

    public void ApplyTo(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        material.Effect = Effect;
        material.EffectSettings = Settings;
    }
}
