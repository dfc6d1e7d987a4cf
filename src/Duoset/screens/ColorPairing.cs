using Engine.UI.Theme;

namespace Brookmere.Duoset.UI;

/// <summary>One colour of a colour set written on another, and the contrast the text needs there; a translucent text is measured as it shows over its background.</summary>
public sealed record ColorPairing(ColorID Written, ColorID Under, double Required)
{
    public double RatioIn(ColorSet colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        var under = colors.GetColor(Under);
        return Contrast.Ratio(Contrast.Over(colors.GetColor(Written), under), under);
    }
}
