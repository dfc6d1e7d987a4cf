/*
 * Turns a texture asset into a GPU texture: raw pixels go up directly when the asset has them,
 * otherwise its PNG bytes are decoded first. Both ways upload 8-bit RGBA through raylib, after
 * which Load applies mipmaps, filter and wrap. The upload needs raylib's graphics context, so a
 * window must be open, and the caller has to unload the texture it gets.
 */
using Engine.Rendering;
using Raylib_cs;
using RaylibTextureFilter = Raylib_cs.TextureFilter;
using RaylibTextureWrap = Raylib_cs.TextureWrap;
using TextureFilter = Engine.Rendering.TextureFilter;

namespace Engine.RaylibBackend;

/// <summary>Puts a texture asset on the GPU with its filter and wrap; an image that does not decode shows white.</summary>
internal static unsafe class TextureUpload
{
    public static Texture2D Load(Texture texture, Action<string> reportError)
    {
        var loaded = texture.Pixels.IsEmpty ? LoadEncoded(texture, reportError) : LoadPixels(texture);
        if (texture.Filter == TextureFilter.Trilinear)
        {
            // Mipmaps come before the filter, because raylib's trilinear filtering needs them; the
            // call updates the level count in loaded.
            Raylib.GenTextureMipmaps(ref loaded);
        }
        Raylib.SetTextureFilter(loaded, texture.Filter switch
        {
            TextureFilter.Point => RaylibTextureFilter.Point,
            TextureFilter.Trilinear => RaylibTextureFilter.Trilinear,
            _ => RaylibTextureFilter.Bilinear,
        });
        Raylib.SetTextureWrap(loaded, texture.Wrap == Rendering.TextureWrap.Repeat ? RaylibTextureWrap.Repeat : RaylibTextureWrap.Clamp);
        return loaded;
    }

    public static Texture2D LoadWhite()
    {
        ReadOnlySpan<byte> white = [255, 255, 255, 255];
        fixed (byte* pixel = white)
        {
            return FromRgba(pixel, 1, 1);
        }
    }

    private static Texture2D LoadPixels(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            return FromRgba(pixels, texture.Width, texture.Height);
        }
    }

    private static Texture2D LoadEncoded(Texture texture, Action<string> reportError)
    {
        var png = texture.EncodedPng.Span;
        Image image;
        fixed (byte* data = png)
        fixed (byte* fileType = ".png"u8)
        {
            image = Raylib.LoadImageFromMemory((sbyte*)fileType, data, png.Length);
        }
        if (!Raylib.IsImageValid(image))
        {
            // A bad PNG is reported rather than thrown, and Load still gives the white pixel the
            // asset's filter and wrap.
            reportError($"[Renderer] Texture '{texture.Name}' is not a readable PNG; it is drawn white.");
            return LoadWhite();
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var loaded = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return loaded;
    }

    /// <summary>
    /// The pixels are only borrowed: they must stay pinned during the call and hold width * height
    /// * 4 bytes, 16 for a 2 by 2 image. The image is not unloaded, as that would free memory
    /// raylib did not allocate.
    /// </summary>
    private static Texture2D FromRgba(byte* pixels, int width, int height)
    {
        var image = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return Raylib.LoadTextureFromImage(image);
    }
}
