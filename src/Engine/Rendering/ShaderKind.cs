namespace Engine.Rendering;

/// <summary>How a material shades its surface.</summary>
public enum ShaderKind
{
    /// <summary>Texture × colour, unaffected by lights; where the texture is clear the colour shows alone.</summary>
    Unlit,

    /// <summary>
    /// Texture × colour under the ambient light, the main directional light and nearby point lights; where the
    /// texture is clear the colour shows alone (a picture on transparent ground printed on a coloured tile).
    /// </summary>
    Lit,

    /// <summary>Lit, blended over what is behind it by its alpha, drawn after everything opaque from back to front.</summary>
    Transparent,

    /// <summary>Unlit and blended like <see cref="Transparent"/>: sprites, glows, pictures that keep their own colours.</summary>
    UnlitTransparent,

    /// <summary>Unlit texture × colour × alpha added to what is behind it, drawn with the transparent ones: shines and glows.</summary>
    Additive,
}
