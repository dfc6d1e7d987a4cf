namespace Engine.Rendering;

/// <summary>How a texture is sampled between and across its pixels.</summary>
public enum TextureFilter
{
    /// <summary>The nearest pixel: crisp, blocky when magnified.</summary>
    Point,

    /// <summary>Blends neighbouring pixels.</summary>
    Bilinear,

    /// <summary>Bilinear plus smaller copies of the image, so it stays smooth when drawn small.</summary>
    Trilinear,
}
