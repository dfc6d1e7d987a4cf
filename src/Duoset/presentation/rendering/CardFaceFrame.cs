using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>The thin printed rim round a card's face, laid over the motif so every face reads as a card.</summary>
public static class CardFaceFrame
{
    public const int Size = 256;

    public static Texture Create(Color rim)
    {
        var painter = new PixelPainter(Size, Size);
        var center = new Vector2(Size / 2f);
        var half = new Vector2(Size / 2f - 9f);
        painter.Paint(p => MathF.Abs(PixelPainter.RoundedRectangle(p, center, half, 16f)) - 2f, rim);
        return painter.ToTexture("Card Face Frame");
    }
}
