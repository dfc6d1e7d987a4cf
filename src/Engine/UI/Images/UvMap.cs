using System.Numerics;
using Engine.Core;

namespace Engine.UI.Images;

/// <summary>Pairs the rectangle an image is drawn in with its texture window, so any part of the one finds its part of the other.</summary>
internal readonly record struct UvMap(Rect Drawn, Rect Uv)
{
    /// <summary>Texture coordinate of a local point; v runs down from the top of the window.</summary>
    public Vector2 At(Vector2 point) => new(
        Uv.X + (point.X - Drawn.X) / Drawn.Width * Uv.Width,
        Uv.YMax - (point.Y - Drawn.Y) / Drawn.Height * Uv.Height);

    /// <summary>The texture window of a part of the drawn rectangle.</summary>
    public Rect Of(Rect part)
    {
        var topLeft = At(new Vector2(part.X, part.YMax));
        var bottomRight = At(new Vector2(part.XMax, part.Y));
        return new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }
}
