using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Images;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The pictures the player displays are drawn with, painted once in code: a disc, a faceless figure for a player
/// without an avatar, a card seen edge on for the stacks, and the plus of the add button.
/// </summary>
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

        // A card lying on a pile, seen from the front: a flat rounded bar with a light rim.
        var card = new PixelPainter(Size, Size / 4);
        var cardCentre = new Vector2(Size / 2f, Size / 8f);
        card.Paint(p => PixelPainter.RoundedRectangle(p, cardCentre, new Vector2(Size / 2f - 1f, Size / 8f - 1f), 8f), Color.White);
        StackCard = Smooth(card, "hud stack card");

        var plus = new PixelPainter(Size, Size);
        plus.Paint(p => MathF.Min(PixelPainter.Stroke(p, new Vector2(Size * 0.25f, Size / 2f), new Vector2(Size * 0.75f, Size / 2f), Size * 0.07f),
            PixelPainter.Stroke(p, new Vector2(Size / 2f, Size * 0.25f), new Vector2(Size / 2f, Size * 0.75f), Size * 0.07f)), Color.White);
        Plus = Smooth(plus, "hud plus");
    }

    /// <summary>A white disc filling its square; tint it.</summary>
    public Sprite Disc { get; }

    /// <summary>A white head and shoulders inside the disc's outline; tint it.</summary>
    public Sprite PlaceholderFigure { get; }

    /// <summary>A white card bar, four times as wide as high; tint it.</summary>
    public Sprite StackCard { get; }

    /// <summary>A white plus sign inside its square; tint it.</summary>
    public Sprite Plus { get; }

    private static Sprite Smooth(PixelPainter painter, string name)
    {
        var texture = painter.ToTexture(name);
        texture.Filter = TextureFilter.Bilinear;
        return Sprite.FromTexture(texture);
    }
}
