using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI.Images;

/// <summary>Draws polygons of up to four corners (a triangle repeats its last corner) in an element's space, textured through a <see cref="UvMap"/>.</summary>
internal readonly struct PolygonWriter(UiPaintContext context, RectTransform element, Texture? texture, Color color, UvMap map)
{
    private readonly Matrix4x4 matrix = element.LocalToWorld;
    private readonly Color tint = color.WithAlpha(color.A * context.Alpha);

    /// <summary>Corners go clockwise on screen, as a rectangle's do from its bottom-left.</summary>
    public void Polygon(Vector2 first, Vector2 second, Vector2 third, Vector2 fourth)
    {
        var quad = new OverlayQuad(
            Project(first), Project(second), Project(third), Project(fourth),
            map.At(first), map.At(second), map.At(third), map.At(fourth));
        context.Canvas.DrawQuad(texture, quad, tint);
    }

    private Vector2 Project(Vector2 local)
    {
        var point = Vector3.Transform(new Vector3(local, 0f), matrix);
        return new Vector2(point.X, point.Y);
    }
}
