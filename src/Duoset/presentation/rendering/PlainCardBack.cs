using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>The back a card shows when its card set brings none: a deep blue with a light lattice and border.</summary>
public static class PlainCardBack
{
    public const int Size = 256;

    private static readonly Color Deep = Color.FromHex("#1F4E79");
    private static readonly Color Light = Color.FromHex("#2E6DA4");
    private static readonly Color Line = Color.FromHex("#F4EBD9");

    public static Texture Create()
    {
        var painter = new PixelPainter(Size, Size);
        painter.Fill((x, y) => Color.Lerp(Light, Deep, (x + y) / (2f * Size)));
        const float cell = Size / 8f;
        painter.Paint(p =>
        {
            // Diagonal lines both ways make a diamond lattice.
            var a = MathF.Abs((p.X + p.Y) % cell - cell / 2f);
            var b = MathF.Abs(((p.X - p.Y) % cell + cell) % cell - cell / 2f);
            return MathF.Min(cell / 2f - a, cell / 2f - b) - 1.2f;
        }, Line.WithAlpha(0.22f));
        var center = new Vector2(Size / 2f);
        painter.Paint(p => MathF.Abs(PixelPainter.RoundedRectangle(p, center, new Vector2(Size / 2f - 16f), 14f)) - 3f, Line.WithAlpha(0.9f));
        painter.Paint(p => MathF.Abs(PixelPainter.Circle(p, center, 38f)) - 4f, Line.WithAlpha(0.9f));
        return painter.ToTexture("Plain Card Back");
    }
}
