/*
 * Encodes a bitmap through Skia, throws when that yields no data, and leaves disposing the bitmap
 * to the caller.
 */
using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>Turns a finished bitmap into PNG bytes.</summary>
public static class PngEncoding
{
    public static byte[] Encode(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100)
            ?? throw new InvalidOperationException("Skia could not encode the picture as PNG.");
        return data.ToArray();
    }
}
