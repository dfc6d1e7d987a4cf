using ContentBuilder.Content;
using SkiaSharp;

namespace ContentBuilder.Tests;

/// <summary>Looks at generated pictures the way a player's eye would: small, over a light card face.</summary>
internal static class PictureProbe
{
    public static SKBitmap Decode(ReadOnlyMemory<byte> png) =>
        SKBitmap.Decode(png.ToArray()) ?? throw new InvalidDataException("The bytes are not a picture Skia can read.");

    public static SKBitmap Decode(GeneratedAsset asset) => Decode(asset.Bytes);

    /// <summary>The picture shrunk to a thumbnail over white, as grey-free RGB values 0..1.</summary>
    public static float[] Thumbnail(SKBitmap picture, int size)
    {
        using var small = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(small))
        {
            canvas.Clear(SKColors.White);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, new SKRect(0, 0, size, size), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        var values = new float[size * size * 3];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var pixel = small.GetPixel(x, y);
                var at = (y * size + x) * 3;
                values[at] = pixel.Red / 255f;
                values[at + 1] = pixel.Green / 255f;
                values[at + 2] = pixel.Blue / 255f;
            }
        }
        return values;
    }

    public static float MeanDifference(float[] first, float[] second)
    {
        var sum = 0f;
        for (var i = 0; i < first.Length; i++)
        {
            sum += MathF.Abs(first[i] - second[i]);
        }
        return sum / first.Length;
    }

    /// <summary>Which thumbnail cells differ clearly from the empty backdrop: the figure's silhouette.</summary>
    public static bool[] Silhouette(float[] thumbnail, float[] backdrop)
    {
        var cells = thumbnail.Length / 3;
        var mask = new bool[cells];
        for (var i = 0; i < cells; i++)
        {
            var difference = 0f;
            for (var c = 0; c < 3; c++)
            {
                difference += MathF.Abs(thumbnail[i * 3 + c] - backdrop[i * 3 + c]);
            }
            mask[i] = difference > 0.15f;
        }
        return mask;
    }

    /// <summary>1 minus intersection over union: 0 for the same silhouette, 1 for shapes that never overlap.</summary>
    public static float SilhouetteDistance(bool[] first, bool[] second)
    {
        int both = 0, either = 0;
        for (var i = 0; i < first.Length; i++)
        {
            both += first[i] && second[i] ? 1 : 0;
            either += first[i] || second[i] ? 1 : 0;
        }
        return either == 0 ? 0f : 1f - (float)both / either;
    }

    /// <summary>The share of pixels that are neither transparent nor one flat colour: how much is drawn.</summary>
    public static float InkCoverage(SKBitmap picture)
    {
        var counts = new Dictionary<uint, int>();
        var opaque = 0;
        for (var y = 0; y < picture.Height; y += 4)
        {
            for (var x = 0; x < picture.Width; x += 4)
            {
                var pixel = picture.GetPixel(x, y);
                if (pixel.Alpha < 16)
                {
                    continue;
                }
                opaque++;
                var key = (uint)pixel;
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        }
        var samples = (picture.Width / 4) * (picture.Height / 4);
        var commonest = counts.Count == 0 ? 0 : counts.Values.Max();
        return (float)(opaque - commonest) / samples;
    }
}
