/*
 * Paints the card textures as RGBA bytes, for the table demo to turn into textures. Back and Face
 * each start from a transparent PixelCanvas and fill Shapes distance functions from the bottom
 * layer up, so the order of the Fill calls decides what covers what.
 */
using System.Numerics;
using Engine.Core;

namespace Brookmere.Duoset.Desktop.Demo;

/// <summary>Paints the demo's card back and a few faces: a cream card with a coloured motif, a navy back with gold diamonds.</summary>
internal static class DemoCardArt
{
    public const int Width = 200;
    public const int Height = 280;

    private static readonly Color Cream = Color.FromHex("#FBF6EA");
    private static readonly Color Navy = Color.FromHex("#1F3566");
    private static readonly Color Gold = Color.FromHex("#E2B444");

    public static byte[] Back()
    {
        var canvas = new PixelCanvas(Width, Height, Color.Clear);
        var centre = new Vector2(Width / 2f, Height / 2f);
        // One pixel is left free around the card so that its blended edge fits on the canvas; the
        // corners outside the curve stay transparent.
        canvas.Fill(Shapes.RoundedRectangle(centre, new Vector2(Width / 2f - 1, Height / 2f - 1), 18f), Cream);
        canvas.Fill(Shapes.RoundedRectangle(centre, new Vector2(Width / 2f - 10, Height / 2f - 10), 12f), Navy);
        for (var row = 0; row < 7; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                // Odd rows shift by half a step, 17.5, which staggers the diamonds.
                var at = new Vector2(30 + column * 35f + (row % 2) * 17.5f, 35 + row * 35f);
                // Drops the fifth diamond of odd rows, at 187.5, which would run into the border;
                // the one at 170 in even rows stays.
                if (at.X < Width - 24)
                {
                    canvas.Fill(Shapes.Diamond(at, new Vector2(7f, 10f)), Gold.WithAlpha(0.55f));
                }
            }
        }
        // Painted after the diamonds, so the emblem covers those beneath it.
        canvas.Fill(Shapes.Ring(centre, 42f, 5f), Gold);
        canvas.Fill(Shapes.Star(centre, 26f, 11f, 5), Gold);
        return canvas.ToBytes();
    }

    public static byte[] Face(int motif)
    {
        var canvas = new PixelCanvas(Width, Height, Color.Clear);
        var centre = new Vector2(Width / 2f, Height / 2f);
        canvas.Fill(Shapes.RoundedRectangle(centre, new Vector2(Width / 2f - 1, Height / 2f - 1), 18f), Cream);
        canvas.Fill(Shapes.RoundedRectangle(centre, new Vector2(Width / 2f - 10, Height / 2f - 10), 12f), Color.FromHex("#F3E9D2"));
        // Motifs repeat after four, so 5 looks like 1.
        var (shape, colour) = (motif % 4) switch
        {
            0 => (Shapes.Circle(centre, 52f), Color.FromHex("#D9534F")),
            1 => (Shapes.Star(centre, 64f, 27f, 5), Color.FromHex("#E2A72E")),
            2 => (Shapes.Diamond(centre, new Vector2(46f, 66f)), Color.FromHex("#3C8DBC")),
            _ => (Shapes.Star(centre, 60f, 40f, 8), Color.FromHex("#4CAE6A")),
        };
        // Sampling the shape at p - (4, 5) moves its shadow by +4 and +5 pixels. It has to be
        // painted before the motif, which then covers most of it.
        canvas.Fill(p => shape(p + new Vector2(-4f, -5f)), Color.Black.WithAlpha(0.18f));
        canvas.Fill(shape, colour);
        return canvas.ToBytes();
    }
}
