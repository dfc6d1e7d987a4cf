using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// Faces for cards whose own picture or sound could not be loaded, so a damaged card set still deals: a question
/// mark for a missing picture, a note for a missing sound.
/// </summary>
public static class PlaceholderArt
{
    public const int Size = 256;

    private static readonly Color Disc = Color.FromHex("#E4E1DA");
    private static readonly Color Ink = Color.FromHex("#6B6F78");

    public static Texture MissingPicture(string name)
    {
        var painter = StartFace();
        var c = new Vector2(Size / 2f);
        // The hook of the question mark, its stem and its dot.
        painter.Paint(p => PixelPainter.Arc(p, c + new Vector2(0f, -26f), 34f, 10f, 150f, 90f), Ink);
        painter.Paint(p => PixelPainter.Stroke(p, c + new Vector2(0f, 8f), c + new Vector2(0f, 26f), 10f), Ink);
        painter.Paint(p => PixelPainter.Circle(p, c + new Vector2(0f, 58f), 11f), Ink);
        return painter.ToTexture(name);
    }

    public static Texture SoundIcon(string name)
    {
        var painter = StartFace();
        var c = new Vector2(Size / 2f);
        // Two note heads joined by a beam.
        var leftHead = c + new Vector2(-30f, 40f);
        var rightHead = c + new Vector2(34f, 28f);
        painter.Paint(p => PixelPainter.Circle(p, leftHead, 17f), Ink);
        painter.Paint(p => PixelPainter.Circle(p, rightHead, 17f), Ink);
        painter.Paint(p => PixelPainter.Stroke(p, leftHead + new Vector2(14f, 0f), leftHead + new Vector2(14f, -86f), 5f), Ink);
        painter.Paint(p => PixelPainter.Stroke(p, rightHead + new Vector2(14f, 0f), rightHead + new Vector2(14f, -86f), 5f), Ink);
        painter.Paint(p => PixelPainter.Stroke(p, leftHead + new Vector2(14f, -86f), rightHead + new Vector2(14f, -86f), 10f), Ink);
        return painter.ToTexture(name);
    }

    private static PixelPainter StartFace()
    {
        var painter = new PixelPainter(Size, Size);
        painter.Paint(p => PixelPainter.Circle(p, new Vector2(Size / 2f), Size * 0.42f), Disc);
        return painter;
    }
}
