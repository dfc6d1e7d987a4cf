using Engine.UI.Theme;

namespace Brookmere.Duoset.UI;

/// <summary>One colour of a colour set written on another, and the contrast the text needs there.</summary>
public sealed record ColorPairing(ColorID Written, ColorID Under, double Required)
{
    public double RatioIn(ColorSet colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        return Contrast.Ratio(colors.GetColor(Written), colors.GetColor(Under));
    }
}
