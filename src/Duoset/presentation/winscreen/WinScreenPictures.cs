using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Images;

namespace Brookmere.Duoset.UI;

/// <summary>The win screen's own pictures, painted once in code: the winner's crown and the card a stack is piled of.</summary>
public sealed class WinScreenPictures
{
    /// <summary>The crown's gold; dark-edged, so it stands out on light panels and on avatars alike.</summary>
    public static readonly Color CrownGold = Color.FromHex("#F4B400");

    private static readonly Color CrownEdge = Color.FromHex("#6B4A00");
    private static readonly Color Jewel = Color.FromHex("#C62E3A");

    public WinScreenPictures(Color cardBack)
    {
        Crown = Smooth(PaintCrown(), "win screen crown");
        Card = Smooth(PaintCard(cardBack), "win screen stack card");
    }

    /// <summary>A crown of three points, 4 : 3.</summary>
    public Sprite Crown { get; }

    /// <summary>A card's back seen from above, 3 : 2, edged so cards piled close stay apart.</summary>
    public Sprite Card { get; }

    private static PixelPainter PaintCrown()
    {
        Vector2[] outline = [new(14f, 84f), new(14f, 30f), new(40f, 58f), new(64f, 16f), new(88f, 58f), new(114f, 30f), new(114f, 84f)];
        Vector2[] tips = [new(14f, 26f), new(64f, 12f), new(114f, 26f)];
        float Shape(Vector2 p)
        {
            var distance = PixelPainter.Polygon(p, outline);
            foreach (var tip in tips)
            {
                distance = MathF.Min(distance, PixelPainter.Circle(p, tip, 9f));
            }
            return distance;
        }
        var painter = new PixelPainter(128, 96);
        painter.Paint(p => Shape(p) - 4f, CrownEdge);
        painter.Paint(Shape, CrownGold);
        painter.Paint(p => PixelPainter.RoundedRectangle(p, new Vector2(64f, 74f), new Vector2(46f, 6f), 3f), CrownEdge.WithAlpha(0.35f));
        foreach (var x in (ReadOnlySpan<float>)[36f, 64f, 92f])
        {
            painter.Paint(p => PixelPainter.Circle(p, new Vector2(x, 74f), 5f), Jewel);
        }
        return painter;
    }

    private static PixelPainter PaintCard(Color back)
    {
        var painter = new PixelPainter(96, 64);
        var centre = new Vector2(48f, 32f);
        painter.Paint(p => PixelPainter.RoundedRectangle(p, centre, new Vector2(47f, 31f), 8f), Color.White);
        painter.Paint(p => PixelPainter.RoundedRectangle(p, centre, new Vector2(42f, 26f), 5f), back);
        painter.Paint(p => MathF.Abs(PixelPainter.RoundedRectangle(p, centre, new Vector2(34f, 18f), 3f)) - 1.5f, Color.White.WithAlpha(0.6f));
        // A dark rim: the next card up lies only a few units higher.
        painter.Paint(p => MathF.Abs(PixelPainter.RoundedRectangle(p, centre, new Vector2(47f, 31f), 8f)) - 1f, Color.FromHex("#2E3440").WithAlpha(0.7f));
        return painter;
    }

    private static Sprite Smooth(PixelPainter painter, string name)
    {
        var texture = painter.ToTexture(name);
        texture.Filter = TextureFilter.Bilinear;
        return Sprite.FromTexture(texture);
    }
}
