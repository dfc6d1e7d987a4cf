using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Decodes PNG files into RGBA8 pixels on whichever thread loads them: raylib's image loader works in memory
/// and touches no GPU state. A file it cannot decode stays encoded, so the upload reports it and draws it white.
/// </summary>
internal static unsafe class PngDecoder
{
    public static Texture Decode(string name, byte[] png)
    {
        var encoded = Texture.FromPng(name, png);
        Image image;
        fixed (byte* data = png)
        fixed (byte* fileType = ".png"u8)
        {
            image = Raylib.LoadImageFromMemory((sbyte*)fileType, data, png.Length);
        }
        if (!Raylib.IsImageValid(image))
        {
            return encoded;
        }
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            return Texture.FromPixels(name, image.Width, image.Height, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
