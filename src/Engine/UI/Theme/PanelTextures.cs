using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Theme;

/// <summary>
/// Paints the theme's nine-slice pictures in code: a white rounded rectangle, optionally with a soft shadow
/// around it, so any tint gives a panel or button of that colour with crisp corners at every size.
/// </summary>
public static class PanelTextures
{
    /// <summary>A rounded box of <paramref name="cornerRadius"/> pixels with <paramref name="shadowSize"/> pixels of soft shadow around it.</summary>
    /// <returns>The texture and the border (in pixels, the same on all four sides) that nine-slicing must keep.</returns>
    public static (Texture Texture, int Border) RoundedBox(string name, int cornerRadius, int shadowSize, float shadowOpacity = 0.35f, int shadowDrop = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cornerRadius);
        ArgumentOutOfRangeException.ThrowIfNegative(shadowSize);
        var margin = shadowSize + shadowDrop;
        var border = cornerRadius + margin;
        // Two borders and a two-pixel stretchable middle.
        var size = border * 2 + 2;
        var pixels = new byte[size * size * 4];
        var half = new Vector2(size / 2f - margin);
        var centre = new Vector2(size / 2f);
        // Rows in parallel: a screen-sized disc is a quarter of a million pixels, made while the game starts.
        Parallel.For(0, size, y =>
        {
            for (var x = 0; x < size; x++)
            {
                var point = new Vector2(x + 0.5f, y + 0.5f);
                var box = Math.Clamp(0.5f - RoundedBoxDistance(point - centre, half, cornerRadius), 0f, 1f);
                var shadow = 0f;
                if (shadowSize > 0)
                {
                    var fromShadow = RoundedBoxDistance(point - centre - new Vector2(0f, -shadowDrop), half, cornerRadius);
                    var fade = Math.Clamp(1f - fromShadow / shadowSize, 0f, 1f);
                    shadow = shadowOpacity * fade * fade * (3f - 2f * fade);
                }
                // White box over a black shadow, straight alpha.
                var alpha = box + shadow * (1f - box);
                var white = alpha <= 0f ? 0f : box / alpha;
                var index = (y * size + x) * 4;
                var level = (byte)MathF.Round(white * 255f);
                pixels[index] = level;
                pixels[index + 1] = level;
                pixels[index + 2] = level;
                pixels[index + 3] = (byte)MathF.Round(alpha * 255f);
            }
        });
        var texture = Texture.FromPixels(name, size, size, pixels);
        texture.Filter = TextureFilter.Bilinear;
        return (texture, border);
    }

    /// <summary>
    /// The outline of a rounded box filling the whole texture: a white band <paramref name="width"/> pixels wide along
    /// its edge, with corners of <paramref name="outerRadius"/> pixels, to be nine-sliced with that radius as border.
    /// </summary>
    public static Texture RoundedRing(string name, int outerRadius, int width)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfLessThan(outerRadius, width);
        var size = outerRadius * 2 + 2;
        var pixels = new byte[size * size * 4];
        var half = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = RoundedBoxDistance(new Vector2(x + 0.5f, y + 0.5f) - half, half, outerRadius);
                // One pixel of smoothing on each edge of the band.
                var alpha = Math.Clamp(0.5f - distance, 0f, 1f) * Math.Clamp(0.5f + distance + width, 0f, 1f);
                var index = (y * size + x) * 4;
                pixels[index] = pixels[index + 1] = pixels[index + 2] = 255;
                pixels[index + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }
        var texture = Texture.FromPixels(name, size, size, pixels);
        texture.Filter = TextureFilter.Bilinear;
        return texture;
    }

    /// <summary>Signed distance from a point (relative to the centre) to a rounded box of half-size <paramref name="half"/>.</summary>
    private static float RoundedBoxDistance(Vector2 point, Vector2 half, float radius)
    {
        var q = Vector2.Abs(point) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
