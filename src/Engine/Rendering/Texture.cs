using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// An image asset: either raw RGBA8 pixels (rows from the top) or an encoded PNG the backend decodes when it
/// first draws it. Backends upload it once and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly byte[] pixels;
    private TextureFilter filter = TextureFilter.Bilinear;
    private TextureWrap wrap = TextureWrap.Clamp;

    private Texture(string name, int width, int height, byte[] pixels, byte[] encodedPng)
    {
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
        EncodedPng = encodedPng;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA8 pixels, rows from the top; empty when the texture holds an encoded PNG instead.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    /// <summary>The PNG file's bytes; empty when the texture holds raw pixels.</summary>
    public ReadOnlyMemory<byte> EncodedPng { get; }

    public int Version { get; private set; }

    public TextureFilter Filter
    {
        get => filter;
        set
        {
            if (filter != value)
            {
                filter = value;
                Version++;
            }
        }
    }

    public TextureWrap Wrap
    {
        get => wrap;
        set
        {
            if (wrap != value)
            {
                wrap = value;
                Version++;
            }
        }
    }

    /// <summary>A texture from RGBA8 pixels, <paramref name="width"/> × <paramref name="height"/>, rows from the top.</summary>
    public static Texture FromPixels(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        CheckPixelCount(name, width, height, rgba);
        return new Texture(name, width, height, rgba.ToArray(), []);
    }

    /// <summary>A texture from the bytes of a PNG file; its size is read from the file's header.</summary>
    public static Texture FromPng(string name, byte[] png)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(png);
        // Signature, then the IHDR chunk: length, type, width, height.
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(PngSignature) || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException($"Texture '{name}' is not a PNG image.");
        }
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20, 4));
        if (width < 1 || height < 1)
        {
            throw new InvalidDataException($"Texture '{name}' claims a size of {width} × {height}.");
        }
        return new Texture(name, width, height, [], png);
    }

    /// <summary>A texture from a PNG file, named after the file.</summary>
    public static Texture FromPngFile(string path) => FromPng(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>Replaces the pixels of a raw texture (same size); the backend uploads them again.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (pixels.Length == 0)
        {
            throw new InvalidOperationException($"Texture '{Name}' holds an encoded image; it has no pixels to replace.");
        }
        CheckPixelCount(Name, Width, Height, rgba);
        rgba.CopyTo(pixels);
        Version++;
    }

    public override string ToString() => $"{Name} ({Width}×{Height})";

    private static void CheckPixelCount(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' of {width} × {height} needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }
    }
}
