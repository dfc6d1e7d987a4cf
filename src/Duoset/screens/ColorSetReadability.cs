using Engine.Core;
using Engine.UI.Theme;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Makes the texts the menu writes with a colour set readable on what they are written on: the written colour's
/// lightness moves first, keeping its hue; where no lightness of it reaches, the colour under it moves too.
/// Colour sets from content are outside input, so a set that cannot be settled is handed on as near as it came.
/// </summary>
public static class ColorSetReadability
{
    /// <summary>A little above the threshold, so colours rounded to four places in files still reach it.</summary>
    private const double Margin = 0.1;

    private const int MaxRounds = 4;

    /// <summary>Which colour is written on which, as the tiles and the detail view draw them, with the contrast it needs.</summary>
    public static readonly IReadOnlyList<ColorPairing> Pairings =
    [
        // The detail view's name, description and note on its backdrop.
        new(ColorID.Text, ColorID.Background01, Contrast.BodyText),
        // A tile's name and description, the card names on the detail view's overview.
        new(ColorID.Text, ColorID.Background02, Contrast.BodyText),
        // A tile's card count; the detail view's play caption, written in the second background on the first highlight.
        new(ColorID.Highlight01, ColorID.Background02, Contrast.LargeText),
        // The new game caption, written in the second background on the second highlight.
        new(ColorID.Highlight02, ColorID.Background02, Contrast.LargeText),
    ];

    public static bool IsReadable(ColorSet colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        foreach (var pairing in Pairings)
        {
            if (pairing.RatioIn(colors) < pairing.Required)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary><paramref name="colors"/> with every pairing readable, or as near as a few rounds of moves come.</summary>
    public static ColorSet Readable(ColorSet colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        var readable = Settled(colors);
        return IsReadable(readable) ? readable : Settled(WithExtremeText(readable));
    }

    private static ColorSet Settled(ColorSet colors)
    {
        var settled = colors;
        for (var round = 0; round < MaxRounds && !IsReadable(settled); round++)
        {
            foreach (var pairing in Pairings)
            {
                settled = Settle(settled, pairing);
            }
        }
        return settled;
    }

    /// <summary>
    /// For a text caught between a light and a dark background: black or white text, whichever reads better on
    /// both, so that only the backgrounds have to move, and each of them has the room to.
    /// </summary>
    private static ColorSet WithExtremeText(ColorSet colors)
    {
        var (first, second) = (colors.Background01, colors.Background02);
        var white = Math.Min(Contrast.Ratio(Color.White, first), Contrast.Ratio(Color.White, second));
        var black = Math.Min(Contrast.Ratio(Color.Black, first), Contrast.Ratio(Color.Black, second));
        return colors with { Text = white >= black ? Color.White : Color.Black };
    }

    private static ColorSet Settle(ColorSet colors, ColorPairing pairing)
    {
        if (pairing.RatioIn(colors) >= pairing.Required)
        {
            return colors;
        }
        var target = pairing.Required + Margin;
        var written = colors.GetColor(pairing.Written);
        if (written.A < 1f)
        {
            // A see-through text fades into what it is written on; it shows in full before anything moves.
            return Settle(colors.With(pairing.Written, written.WithAlpha(1f)), pairing);
        }
        var under = colors.GetColor(pairing.Under);
        if (Contrast.CanReach(written, under, target))
        {
            return colors.With(pairing.Written, Contrast.ReadableOn(written, under, target));
        }
        var furthest = Contrast.Extreme(written, under);
        return colors.With(pairing.Written, furthest).With(pairing.Under, Contrast.ReadableOn(under, furthest, target));
    }
}
