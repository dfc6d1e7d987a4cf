using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Images;

namespace Brookmere.Duoset.UI;

/// <summary>The round pictures the player displays are drawn with, painted once in code: a disc and a faceless figure for a player without an avatar.</summary>
public sealed class HudPictures
{
    private const int Size = 128;

    public HudPictures()
    {
        var centre = new Vector2(Size / 2f);
        var disc = new PixelPainter(Size, Size);
        disc.Paint(p => PixelPainter.Circle(p, centre, Size / 2f - 1f), Color.White);
        Disc = Smooth(disc, "hud disc");

        // Head and shoulders, cut off by the disc's edge like a portrait.
        var figure = new PixelPainter(Size, Size);
        figure.Paint(p => MathF.Max(PixelPainter.Circle(p, centre, Size / 2f - 1f),
            MathF.Min(PixelPainter.Circle(p, new Vector2(Size / 2f, Size * 0.4f), Size * 0.19f),
                PixelPainter.Circle(p, new Vector2(Size / 2f, Size * 1.02f), Size * 0.38f))), Color.White);
        PlaceholderFigure = Smooth(figure, "hud placeholder figure");
    }

    /// <summary>A white disc filling its square; tint it.</summary>
    public Sprite Disc { get; }

    /// <summary>A white head and shoulders inside the disc's outline; tint it.</summary>
    public Sprite PlaceholderFigure { get; }

    private static Sprite Smooth(PixelPainter painter, string name)
    {
        var texture = painter.ToTexture(name);
        texture.Filter = TextureFilter.Bilinear;
        return Sprite.FromTexture(texture);
    }
}
