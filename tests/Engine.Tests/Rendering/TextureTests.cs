/*
 * Checks how textures are made from PNG data or raw pixels, which input is refused, and when the
 * version moves on to signal a new upload. PngHeader builds just enough of a PNG for its size to
 * be read, and the tests use it whole, cut short or altered.
 */
using System.Buffers.Binary;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void APngsSizeComesFromItsHeader()
    {
        var texture = Texture.FromPng("Icon", PngHeader(300, 200));

        Assert.Equal((300, 200), (texture.Width, texture.Height));
        // The PNG is kept in its encoded form and not unpacked, so there are no pixels to read.
        Assert.True(texture.Pixels.IsEmpty);
        Assert.Equal(PngHeader(300, 200), texture.EncodedPng.ToArray());
    }

    [Fact]
    public void APngFileIsNamedAfterTheFile()
    {
        using var directory = new TemporaryDirectory();
        var path = Path.Combine(directory.Path, "lion.png");
        File.WriteAllBytes(path, PngHeader(64, 32));

        var texture = Texture.FromPngFile(path);

        Assert.Equal("lion", texture.Name);
        Assert.Equal(64, texture.Width);
    }

    [Theory]
    [InlineData("short")]
    [InlineData("wrong signature")]
    [InlineData("zero size")]
    public void BytesThatAreNoPngAreRefused(string fault)
    {
        // Cutting to 20 bytes keeps the width but loses the height. The second case swaps only the
        // first six bytes, so length and size stay valid and the signature alone is wrong.
        var bytes = fault switch
        {
            "short" => PngHeader(4, 4)[..20],
            "wrong signature" => [.. "GIF89a"u8, .. PngHeader(4, 4)[6..]],
            _ => PngHeader(0, 4),
        };

        Assert.Throws<InvalidDataException>(() => Texture.FromPng("Broken", bytes));
    }

    /// <summary>
    /// Four pixels of four bytes need 16 bytes, so 15 is one too few.
    /// </summary>
    [Fact]
    public void PixelsMustFillTheTexture() =>
        Assert.Throws<ArgumentException>(() => Texture.FromPixels("Short", 2, 2, new byte[15]));

    [Fact]
    public void ChangesThatNeedANewUploadMoveTheVersionOn()
    {
        var texture = Texture.FromPixels("Tile", 1, 1, [1, 2, 3, 4]);
        var versions = new List<int> { texture.Version };

        texture.Filter = TextureFilter.Trilinear;
        versions.Add(texture.Version);
        // Setting the value it already has must not count as a change, hence the repeated 1 in the
        // expected versions.
        texture.Filter = TextureFilter.Trilinear;
        versions.Add(texture.Version);
        texture.Wrap = TextureWrap.Repeat;
        versions.Add(texture.Version);
        texture.SetPixels([9, 9, 9, 9]);
        versions.Add(texture.Version);

        Assert.Equal([0, 1, 1, 2, 3], versions);
        Assert.Equal([9, 9, 9, 9], texture.Pixels.ToArray());
    }

    /// <summary>
    /// Only the encoded bytes are held, so replacing pixels is an invalid operation even though
    /// four bytes would fit a 1 × 1 texture.
    /// </summary>
    [Fact]
    public void AnEncodedTextureHasNoPixelsToReplace() =>
        Assert.Throws<InvalidOperationException>(() => Texture.FromPng("Icon", PngHeader(1, 1)).SetPixels([0, 0, 0, 0]));

    private static byte[] PngHeader(int width, int height)
    {
        // The 33 bytes are the 8-byte signature and one IHDR chunk: 4 for the length, 4 for the
        // type, 13 of data and 4 for the checksum. What is not written below stays zero, including
        // the checksum.
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        // PNG stores its numbers with the high byte first; the width starts at byte 16 and the
        // height at byte 20.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }
}
