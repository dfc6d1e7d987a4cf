using Engine.Rendering;

namespace Brookmere.Duoset.Input;

/// <summary>Paints a highlight style into a white texture whose alpha carries the shape, for a card of a given shape.</summary>
internal static class CardHighlightTexture
{
    private const int PixelsPerCardWidth = 160;

    /// <param name="aspect">The card's length over its width.</param>
    public static Texture Create(CardHighlightStyle style, float aspect)
    {
        var quadWidth = 1f + 2f * style.Margin;
        var quadLength = aspect + 2f * style.Margin;
        var width = (int)MathF.Ceiling(quadWidth * PixelsPerCardWidth);
        var height = (int)MathF.Ceiling(quadLength * PixelsPerCardWidth);
        var pixel = 1f / PixelsPerCardWidth;
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var z = ((y + 0.5f) / height - 0.5f) * quadLength;
            for (var x = 0; x < width; x++)
            {
                var across = ((x + 0.5f) / width - 0.5f) * quadWidth;
                var distance = DistanceOutside(across, z, 0.5f, aspect / 2f, style.CornerRadius);
                var alpha = Math.Clamp(style.AlphaAt(distance, pixel), 0f, 1f);
                var at = (y * width + x) * 4;
                rgba[at] = rgba[at + 1] = rgba[at + 2] = 255;
                rgba[at + 3] = (byte)MathF.Round(alpha * 255f);
            }
        }
        return Texture.FromPixels($"{style.GetType().Name} {aspect:0.###}", width, height, rgba);
    }

    /// <summary>Signed distance from a rounded rectangle's edge: negative inside, positive outside.</summary>
    private static float DistanceOutside(float x, float z, float halfWidth, float halfLength, float radius)
    {
        var qx = MathF.Abs(x) - halfWidth + radius;
        var qz = MathF.Abs(z) - halfLength + radius;
        var outside = MathF.Sqrt(MathF.Pow(MathF.Max(qx, 0f), 2f) + MathF.Pow(MathF.Max(qz, 0f), 2f));
        var inside = MathF.Min(MathF.Max(qx, qz), 0f);
        return outside + inside - radius;
    }
}
