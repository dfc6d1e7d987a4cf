/*
 * Decodes a PNG file into an array of pixels that tests read by coordinate. Load passes the file's
 * bytes to Decode, which walks the chunks, joins and inflates the compressed data, and leaves
 * Unfilter to undo each row's prediction and widen the samples to RGBA. Formats it does not handle
 * raise InvalidDataException, and chunk checksums are passed over unread.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Duoset.ScreenTests.Imaging;

/// <summary>
/// A decoded PNG screenshot: 8-bit greyscale, RGB or RGBA, not interlaced (what the game writes).
/// Pixel (0, 0) is the top-left corner, as in the file.
/// </summary>
public sealed class Screenshot
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private readonly Rgba[] pixels;

    private Screenshot(int width, int height, Rgba[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows lie one after another: at width 1280, pixel (3, 2) is element 2563. x must lie within 0
    /// to Width - 1.
    /// </summary>
    public Rgba this[int x, int y] => pixels[y * Width + x];

    /// <summary>The pixel at an engine screen point: pixels from the bottom-left, where the shot counts from the top.</summary>
    public Rgba AtScreenPoint(System.Numerics.Vector2 screenPoint) =>
        this[(int)MathF.Round(screenPoint.X), Height - 1 - (int)MathF.Round(screenPoint.Y)];

    public static Screenshot Load(string path) => Decode(File.ReadAllBytes(path));

    public static Screenshot Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }
        int width = 0, height = 0, colourType = 0;
        using var compressed = new MemoryStream();
        var offset = 8;
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum.
        while (offset + 8 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            var data = file.AsSpan(offset + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Byte 8 of the header is the bit depth, 12 the interlace method and 9, read
                    // below, the colour type.
                    if (data[8] != 8 || data[12] != 0)
                    {
                        throw new InvalidDataException("only 8-bit, non-interlaced PNG files are read");
                    }
                    colourType = data[9];
                    break;
                case "IDAT":
                    // The image data may be split over several IDAT chunks that form one zlib
                    // stream, so they are joined before inflating.
                    compressed.Write(data);
                    break;
            }
            // Twelve bytes surround the data: a 13-byte IHDR at offset 8 leads to the next chunk
            // at 33.
            offset += 12 + length;
        }
        var channels = colourType switch
        {
            0 => 1,
            2 => 3,
            6 => 4,
            _ => throw new InvalidDataException($"colour type {colourType} is not read"),
        };
        // Writing left the position at the end, where the inflater would find nothing.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row has one extra leading byte, its filter type.
        var raw = new byte[(stride + 1) * height];
        inflater.ReadExactly(raw);
        return new Screenshot(width, height, Unfilter(raw, width, height, channels));
    }

    private static Rgba[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, which is what PNG prescribes as the row above the first.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new Rgba[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The same channel one pixel back, already restored because the row is decoded in
                // place; zero for the first pixel.
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The cast wraps modulo 256, as the filters require: 250 + 10 gives 4.
                current[i] = (byte)(current[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"filter {filter} is not a PNG filter"),
                });
            }
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                pixels[y * width + x] = channels switch
                {
                    1 => new Rgba(current[p], current[p], current[p], 255),
                    3 => new Rgba(current[p], current[p + 1], current[p + 2], 255),
                    _ => new Rgba(current[p], current[p + 1], current[p + 2], current[p + 3]),
                };
            }
            (previous, current) = (current, previous);
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, so b is returned.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
