/*
 * Holds the shared palette and the arithmetic that derives other shades from it. Lighten and
 * Darken only choose a target colour and hand over to Mix, which interpolates each channel, alpha
 * included. Faded leaves red, green and blue alone and sets the alpha. SKColor is a value type, so
 * each helper returns a new colour and the palette stays as it is.
 */
using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>The named colours every theme paints with, so sets share one cheerful, consistent palette.</summary>
public static class Hue
{
    /// <summary>
    /// Parsed when the class is initialised, so a malformed literal shows up as a type
    /// initialisation error at run time, not when compiling. Six digits give an opaque colour.
    /// </summary>
    public static readonly SKColor Cherry = SKColor.Parse("#E63946");
    public static readonly SKColor Tomato = SKColor.Parse("#F25C3B");
    public static readonly SKColor Coral = SKColor.Parse("#FF7F66");
    public static readonly SKColor Tangerine = SKColor.Parse("#FF9F1C");
    public static readonly SKColor Sunflower = SKColor.Parse("#FFC93C");
    public static readonly SKColor Lemon = SKColor.Parse("#FFE45C");
    public static readonly SKColor Lime = SKColor.Parse("#A7D948");
    public static readonly SKColor Leaf = SKColor.Parse("#5DBB63");
    public static readonly SKColor Forest = SKColor.Parse("#2E8B57");
    public static readonly SKColor Mint = SKColor.Parse("#6FD6B4");
    public static readonly SKColor Teal = SKColor.Parse("#1FA5A5");
    public static readonly SKColor Sky = SKColor.Parse("#5BC0EB");
    public static readonly SKColor Ocean = SKColor.Parse("#2D7DD2");
    public static readonly SKColor Navy = SKColor.Parse("#2B3A67");
    public static readonly SKColor Indigo = SKColor.Parse("#5A4FCF");
    public static readonly SKColor Grape = SKColor.Parse("#8E5BD6");
    public static readonly SKColor Lilac = SKColor.Parse("#C39BEB");
    public static readonly SKColor Magenta = SKColor.Parse("#D63AAF");
    public static readonly SKColor Pink = SKColor.Parse("#FF8FB1");
    public static readonly SKColor Blush = SKColor.Parse("#FFC4D6");
    public static readonly SKColor Chocolate = SKColor.Parse("#7B4B2A");
    public static readonly SKColor Caramel = SKColor.Parse("#C9803E");
    public static readonly SKColor Sand = SKColor.Parse("#F2D49B");
    public static readonly SKColor Cream = SKColor.Parse("#FFF6E0");
    public static readonly SKColor Snow = SKColor.Parse("#FFFFFF");
    public static readonly SKColor Silver = SKColor.Parse("#C7CED6");
    public static readonly SKColor Slate = SKColor.Parse("#7A8796");
    public static readonly SKColor Charcoal = SKColor.Parse("#3A3F4B");
    public static readonly SKColor Ink = SKColor.Parse("#262A36");

    /// <summary>Mixes toward white; 0 keeps the colour, 1 gives white.</summary>
    public static SKColor Lighten(SKColor color, float amount) => Mix(color, SKColors.White, amount);

    /// <summary>Mixes toward a deep blue-black rather than pure black, which keeps outlines from looking muddy.</summary>
    public static SKColor Darken(SKColor color, float amount) => Mix(color, new SKColor(24, 22, 40), amount);

    public static SKColor Mix(SKColor from, SKColor to, float amount)
    {
        // Amounts outside 0 to 1 act as the nearest end, which also keeps Channel's result within
        // a byte.
        var t = Math.Clamp(amount, 0f, 1f);
        return new SKColor(
            Channel(from.Red, to.Red, t),
            Channel(from.Green, to.Green, t),
            Channel(from.Blue, to.Blue, t),
            Channel(from.Alpha, to.Alpha, t));
    }

    /// <summary>
    /// Replaces the colour's alpha instead of scaling it: 0.5 gives 127.5, rounded to 128, whatever
    /// the alpha was before.
    /// </summary>
    public static SKColor Faded(SKColor color, float alpha) => color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));

    /// <summary>
    /// The difference may be negative, as bytes are widened before subtracting: from 200 to 100 at
    /// 0.25 gives 175. With t from 0 to 1 the result lies between the two inputs, so the cast can't
    /// overflow.
    /// </summary>
    private static byte Channel(byte from, byte to, float t) => (byte)MathF.Round(from + (to - from) * t);
}
