namespace Engine.Rendering;

/// <summary>How a material shades its surface.</summary>
public enum ShaderKind
{
    /// <summary>Texture × colour, unaffected by lights.</summary>
    Unlit,

    /// <summary>Texture × colour under the ambient light, the main directional light and nearby point lights.</summary>
    Lit,

    /// <summary>Lit, blended over what is behind it by its alpha, drawn after everything opaque from back to front.</summary>
    Transparent,

    /// <summary>Unlit and blended like <see cref="Transparent"/>: sprites, glows, pictures that keep their own colours.</summary>
    UnlitTransparent,
}
