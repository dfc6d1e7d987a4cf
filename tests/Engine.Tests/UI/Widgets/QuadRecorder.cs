using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.UI.Widgets;

/// <summary>An overlay canvas that keeps every quad whole, corners and texture coordinates included.</summary>
internal sealed class QuadRecorder : IOverlayCanvas
{
    public List<(Texture? Texture, OverlayQuad Quad, Color Tint)> Quads { get; } = [];

    public int Width => 1920;

    public int Height => 1080;

    /// <summary>Twice the signed area (shoelace): negative for corners that go clockwise on screen, as a rectangle's do.</summary>
    public static float SignedArea(OverlayQuad quad)
    {
        ReadOnlySpan<Vector2> corners = [quad.BottomLeft, quad.TopLeft, quad.TopRight, quad.BottomRight];
        var sum = 0f;
        for (var i = 0; i < 4; i++)
        {
            var next = corners[(i + 1) % 4];
            sum += corners[i].X * next.Y - next.X * corners[i].Y;
        }
        return sum / 2f;
    }

    public void FillRectangle(ViewportRect rect, Color color) => throw new NotSupportedException();

    public void DrawTexture(Texture texture, ViewportRect rect, Color tint) => throw new NotSupportedException();

    public void DrawQuad(Texture? texture, in OverlayQuad quad, Color tint) => Quads.Add((texture, quad, tint));

    public void DrawText(ReadOnlySpan<char> text, Engine.UI.Text.FontFace face, float pixelSize, Vector2 topLeft, Color color, float scale = 1f) =>
        throw new NotSupportedException();

    public void PushClip(ViewportRect pixels)
    {
    }

    public void PopClip()
    {
    }
}
