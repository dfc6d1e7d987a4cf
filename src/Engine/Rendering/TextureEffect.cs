namespace Engine.Rendering;

/// <summary>
/// A change to how a surface's main texture is drawn, set per material with <see cref="Material.EffectSettings"/>.
/// The overlay texture is left as it is.
/// </summary>
public enum TextureEffect
{
    None,

    /// <summary>Mirrored across the middle: left to right when settings.x is above 0.5, else top to bottom.</summary>
    Mirror,

    /// <summary>Hue turned by settings.x (1 is a full turn), saturation scaled by settings.y.</summary>
    HueShift,

    /// <summary>Only the picture's shape in a dark colour; settings.x (0 to 1) softens its edge.</summary>
    Silhouette,

    /// <summary>Twisted about the middle within the radius settings.x (in texture widths) by settings.y radians at the centre.</summary>
    Whirl,
}
