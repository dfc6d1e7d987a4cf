using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI.Images;

/// <summary>
/// A picture for images: a rectangle of a texture (in pixels, x from the left and y from the top, as the texture
/// stores its rows), a border for nine-slice stretching, and how many texture pixels make one canvas unit.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect pixelRect, SpriteBorder border = default, float pixelsPerUnit = 1f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelRect.Width <= 0f || pixelRect.Height <= 0f || pixelRect.X < 0f || pixelRect.Y < 0f ||
            pixelRect.XMax > texture.Width || pixelRect.YMax > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelRect), pixelRect, $"The sprite must lie within '{texture}'.");
        }
        if (border.Left < 0f || border.Bottom < 0f || border.Right < 0f || border.Top < 0f ||
            border.Left + border.Right > pixelRect.Width || border.Bottom + border.Top > pixelRect.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(border), border, "The border must fit inside the sprite.");
        }
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Texture = texture;
        PixelRect = pixelRect;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The whole texture as one sprite.</summary>
    public static Sprite FromTexture(Texture texture, SpriteBorder border = default, float pixelsPerUnit = 1f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), border, pixelsPerUnit);
    }

    public Texture Texture { get; }

    public Rect PixelRect { get; }

    public SpriteBorder Border { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Texture pixels of see-through margin (a soft shadow, say) between the sprite's edge and the shape it draws.</summary>
    public float ShapeInset { get; init; }

    /// <summary>The radius, in texture pixels, of the drawn shape's rounded corners.</summary>
    public float CornerRadius { get; init; }

    public string Name => Texture.Name;

    /// <summary>The size the sprite has at its natural scale, in canvas units.</summary>
    public Vector2 NativeSize => PixelRect.Size / PixelsPerUnit;

    public float AspectRatio => PixelRect.Width / PixelRect.Height;

    /// <summary>The sprite's window in texture coordinates (u from the left, v from the top).</summary>
    public Rect UvWindow => new(
        PixelRect.X / Texture.Width, PixelRect.Y / Texture.Height, PixelRect.Width / Texture.Width, PixelRect.Height / Texture.Height);

    public override string ToString() => $"{Name} {PixelRect}";
}
