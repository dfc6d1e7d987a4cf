/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. FromHex relies on
 * TryFromHex, which packs the digits into one integer and hands its bytes to FromBytes. Arithmetic
 * leaves channels unclamped, so they can pass 1; only the byte properties bring them back into
 * range.
 */
using System.Globalization;

namespace Engine.Core;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the # is optional).</summary>
    public static Color FromHex(string hex)
    {
        // A null string would otherwise become an empty span and be reported as a FormatException.
        ArgumentNullException.ThrowIfNull(hex);
        return TryFromHex(hex, out var color)
            ? color
            : throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA.");
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the # is optional); false when <paramref name="hex"/> is neither.</summary>
    public static bool TryFromHex(ReadOnlySpan<char> hex, out Color color)
    {
        var digits = hex.StartsWith('#') ? hex[1..] : hex;
        if ((digits.Length != 6 && digits.Length != 8) ||
            !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            color = default;
            return false;
        }
        if (digits.Length == 6)
        {
            // Appends an opaque alpha so both lengths unpack alike: FF8000 becomes FF8000FF,
            // giving bytes 255, 128, 0, 255.
            value = (value << 8) | 0xFF;
        }
        color = FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A t outside 0 to 1 extrapolates: from 0 to 1 at t = 1.5 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public byte RByte => ToByte(R);

    public byte GByte => ToByte(G);

    public byte BByte => ToByte(B);

    public byte AByte => ToByte(A);

    /// <summary>
    /// Rounds before clamping: 0.5 gives 127.5 and then 128, while 1.2 gives 306 and then 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
