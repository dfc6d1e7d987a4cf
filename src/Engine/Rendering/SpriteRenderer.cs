using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A picture lying in its object's XZ plane, facing +Y (towards a camera looking down), <see cref="Size"/> world units
/// across, its top towards +Z. Drawn transparent and unlit with the render world's shared sprite material unless
/// given another; all sprites with the same picture are one draw. The picture and colour live in the renderer's
/// property block, under "_MainTex" and "_Color".
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Texture? sprite;
    private Color color = Color.White;
    private Vector2 size = Vector2.One;

    public Texture? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (value is not null)
            {
                PropertyBlock.SetTexture(MaterialProperties.MainTexture, value);
            }
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            PropertyBlock.SetColor(MaterialProperties.Color, value);
        }
    }

    /// <summary>Width (along X) and height (along Z) in world units, before the object's scale.</summary>
    public Vector2 Size
    {
        get => size;
        set => size = value;
    }

    internal override Mesh? DrawnMesh => sprite is null ? null : Host.Rendering.SpriteQuad;

    internal override Matrix4x4 DrawMatrix => Matrix4x4.CreateScale(size.X, 1f, size.Y) * Transform.LocalToWorld;

    internal override Matrix4x4 DrawMatrixInverse =>
        Matrix4x4.Invert(DrawMatrix, out var inverse) ? inverse : Transform.WorldToLocal;

    protected override void Awake()
    {
        if (Material is null)
        {
            Material = Host.Rendering.SpriteMaterial;
        }
        CastShadows = ShadowCasting.Off;
    }
}
