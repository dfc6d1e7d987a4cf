using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a graphic paints with: the overlay canvas, the alpha it inherits, and helpers that place local rectangles on screen.</summary>
public sealed class UiPaintContext
{
    private static readonly Rect FullUv = new(0f, 0f, 1f, 1f);

    internal UiPaintContext()
    {
    }

    public IOverlayCanvas Canvas { get; private set; } = null!;

    /// <summary>The product of the canvas groups' alpha above the graphic being painted.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>
    /// The part of the screen, in pixels from the bottom-left, that the masks above the graphic leave open: what
    /// lies wholly outside it cannot be seen, so a graphic may skip painting it.
    /// </summary>
    public Rect Visible { get; internal set; }

    /// <summary>The canvas's pixels per canvas unit (text renders at its drawn size with it).</summary>
    public float Scale { get; internal set; } = 1f;

    internal void Begin(IOverlayCanvas canvas)
    {
        Canvas = canvas;
        Alpha = 1f;
    }

    /// <summary>Draws a rectangle given in <paramref name="element"/>'s own space, textured or plain, with a texture window (u, v from the top-left).</summary>
    public void DrawRect(RectTransform element, Rect local, Texture? texture, Color color, Rect? uv = null)
    {
        ArgumentNullException.ThrowIfNull(element);
        var matrix = element.LocalToWorld;
        var window = uv ?? FullUv;
        var quad = new OverlayQuad(
            Project(local.X, local.Y, matrix),
            Project(local.X, local.YMax, matrix),
            Project(local.XMax, local.YMax, matrix),
            Project(local.XMax, local.Y, matrix),
            new Vector2(window.X, window.YMax),
            new Vector2(window.X, window.Y),
            new Vector2(window.XMax, window.Y),
            new Vector2(window.XMax, window.YMax));
        Canvas.DrawQuad(texture, quad, color.WithAlpha(color.A * Alpha));
    }

    private static Vector2 Project(float x, float y, Matrix4x4 matrix)
    {
        var point = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        return new Vector2(point.X, point.Y);
    }
}
