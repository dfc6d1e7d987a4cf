/*
 * Draws overlay rectangles, textures, quads and text, and keeps a stack of clip areas. Callers
 * measure from the bottom-left with Y up, while raylib measures from the top-left, so each path
 * flips Y using Height. Resize must therefore set the current size before anything is drawn or
 * clipped. Textures are resolved through the world renderer and text goes to the text service.
 */
using System.Numerics;
using Engine.RaylibBackend.Text;
using Engine.Rendering;
using Engine.UI.Text;
using Raylib_cs;
using EngineColor = Engine.Core.Color;

namespace Engine.RaylibBackend;

/// <summary>Overlay drawing through raylib's 2D batch; turns our bottom-left rectangles into its top-left ones.</summary>
internal sealed class OverlayCanvas : IOverlayCanvas
{
    private readonly WorldRenderer renderer;
    private readonly RaylibTextService text;
    /// <summary>
    /// Each entry is already cut to the one beneath it, so the last alone is the area in force.
    /// </summary>
    private readonly List<ViewportRect> clips = [];

    public OverlayCanvas(WorldRenderer renderer, RaylibTextService text)
    {
        this.renderer = renderer;
        this.text = text;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public void FillRectangle(ViewportRect rect, EngineColor color) => Raylib.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));

    public void DrawTexture(Texture texture, ViewportRect rect, EngineColor tint)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var gpu = renderer.GetTexture(texture);
        Raylib.DrawTexturePro(gpu, new Rectangle(0f, 0f, gpu.Width, gpu.Height), ToRaylib(rect), Vector2.Zero, 0f, ToRaylib(tint));
    }

    public void DrawQuad(Texture? texture, in OverlayQuad quad, EngineColor tint)
    {
        var gpu = renderer.GetTexture(texture);
        var color = ToRaylib(tint);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        // The colour stays current for the vertices that follow, so it is set once for all four
        // corners.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Counter-clockwise on the top-left screen raylib draws to.
        Vertex(quad.TopLeft, quad.UvTopLeft);
        Vertex(quad.BottomLeft, quad.UvBottomLeft);
        Vertex(quad.BottomRight, quad.UvBottomRight);
        Vertex(quad.TopRight, quad.UvTopRight);
        Rlgl.End();
        // Clears the texture so that later drawing does not inherit this one.
        Rlgl.SetTexture(0);
    }

    public void DrawText(ReadOnlySpan<char> characters, FontFace face, float pixelSize, Vector2 topLeft, EngineColor color, float scale = 1f) =>
        text.Draw(characters, face, pixelSize, new Vector2(topLeft.X, Height - topLeft.Y), scale, ToRaylib(color));

    public void PushClip(ViewportRect pixels)
    {
        var clip = clips.Count > 0 ? Intersect(clips[^1], pixels) : pixels;
        clips.Add(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            throw new InvalidOperationException("[Renderer] PopClip without a matching PushClip.");
        }
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0)
        {
            // Raylib holds a single scissor area rather than a stack, so the enclosing clip has to
            // be applied again.
            ApplyClip(clips[^1]);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private void Vertex(Vector2 position, Vector2 uv)
    {
        // The texture coordinate must be set first, because emitting a vertex takes the current
        // one.
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, Height - position.Y);
    }

    /// <summary>
    /// The origin is rounded down and the size up: X 10.5 and width 20.2 become 10 and 21.
    /// </summary>
    private void ApplyClip(ViewportRect clip)
    {
        // Scissor works in framebuffer pixels from the top-left.
        Raylib.BeginScissorMode(
            (int)MathF.Floor(clip.X),
            (int)MathF.Floor(Height - clip.Y - clip.Height),
            (int)MathF.Ceiling(clip.Width),
            (int)MathF.Ceiling(clip.Height));
    }

    private static ViewportRect Intersect(ViewportRect a, ViewportRect b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var top = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Areas that do not overlap would give a negative size; it is held at 0, so nothing shows.
        // Spans 0 to 50 and 80 to 100 give X 80 and width 0.
        return new ViewportRect(x, y, MathF.Max(0f, right - x), MathF.Max(0f, top - y));
    }

    /// <summary>
    /// The top edge becomes the origin: with Height 720, a rectangle at Y 100 that is 200 high
    /// starts at 720 − 100 − 200 = 420.
    /// </summary>
    private Rectangle ToRaylib(ViewportRect rect) => new(rect.X, Height - rect.Y - rect.Height, rect.Width, rect.Height);

    private static Color ToRaylib(EngineColor color) => new(color.RByte, color.GByte, color.BByte, color.AByte);
}
