using Engine.Core;

namespace Engine.UI.Images;

/// <summary>
/// Nine-slice drawing: the sprite's border keeps its size (in canvas units, from the sprite's pixels per unit),
/// edges stretch along their length and the centre both ways. Borders wider than the rectangle shrink in proportion.
/// </summary>
internal static class SlicedImage
{
    public static void Paint(UiPaintContext context, RectTransform element, Sprite sprite, Rect drawn, Color color, bool fillCenter)
    {
        var border = sprite.Border;
        var scale = 1f / sprite.PixelsPerUnit;
        var (left, right) = Fit(border.Left * scale, border.Right * scale, drawn.Width);
        var (bottom, top) = Fit(border.Bottom * scale, border.Top * scale, drawn.Height);
        Span<float> xs = [drawn.X, drawn.X + left, drawn.XMax - right, drawn.XMax];
        Span<float> ys = [drawn.Y, drawn.Y + bottom, drawn.YMax - top, drawn.YMax];

        var pixels = sprite.PixelRect;
        float width = sprite.Texture.Width;
        float height = sprite.Texture.Height;
        Span<float> us = [pixels.X / width, (pixels.X + border.Left) / width, (pixels.XMax - border.Right) / width, pixels.XMax / width];
        // v runs down from the texture's top; listed bottom to top to pair with ys.
        Span<float> vs = [pixels.YMax / height, (pixels.YMax - border.Bottom) / height, (pixels.Y + border.Top) / height, pixels.Y / height];

        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var piece = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                if (piece.Width <= 0f || piece.Height <= 0f || (row == 1 && column == 1 && !fillCenter))
                {
                    continue;
                }
                var uv = new Rect(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                context.DrawRect(element, piece, sprite.Texture, color, uv);
            }
        }
    }

    private static (float Low, float High) Fit(float low, float high, float size)
    {
        var total = low + high;
        return total > size && total > 0f ? (low * size / total, high * size / total) : (low, high);
    }
}
