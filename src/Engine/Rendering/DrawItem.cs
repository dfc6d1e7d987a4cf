using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One sub-mesh of one renderer to draw, with its material properties already resolved.</summary>
public readonly struct DrawItem
{
    public Renderer Renderer { get; init; }

    public Mesh Mesh { get; init; }

    public int SubMesh { get; init; }

    public Material Material { get; init; }

    /// <summary>The texture to show; null for plain white.</summary>
    public Texture? Texture { get; init; }

    /// <summary>The texture laid over <see cref="Texture"/> by its alpha; null for none.</summary>
    public Texture? OverlayTexture { get; init; }

    public Matrix4x4 LocalToWorld { get; init; }

    /// <summary>Colour × alpha the texture is multiplied by.</summary>
    public Color Tint { get; init; }

    /// <summary>Degrees the texture turns about its centre.</summary>
    public float TextureRotation { get; init; }

    /// <summary>Widths of the texture it slides along its turned u axis.</summary>
    public float TextureOffset { get; init; }

    /// <summary>How many times the texture would fit across the surface.</summary>
    public float TextureScale { get; init; }

    public float Glossiness { get; init; }

    /// <summary>Distance of the renderer's centre in front of the camera.</summary>
    public float Depth { get; init; }

    public DrawPass Pass { get; init; }

    internal int Phase { get; init; }

    internal int Queue { get; init; }

    /// <summary>Position in the render world; keeps the order of equal items steady from frame to frame.</summary>
    internal int Order { get; init; }

    /// <summary>True when both draw with the same mesh, sub-mesh, material and textures, so one draw can serve both.</summary>
    public bool SharesBatchWith(in DrawItem other) =>
        Phase == other.Phase && Queue == other.Queue && SubMesh == other.SubMesh &&
        ReferenceEquals(Mesh, other.Mesh) && ReferenceEquals(Material, other.Material) && ReferenceEquals(Texture, other.Texture) &&
        ReferenceEquals(OverlayTexture, other.OverlayTexture);
}
