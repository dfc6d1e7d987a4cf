using Engine.Core;
using Engine.UI.Theme;

namespace Engine.UI.Focus;

/// <summary>
/// The two lines of the keyboard focus ring: the inner one against the element's fill, the outer one against what
/// lies behind it. Each is whichever of a near-black and white stands out more there; the two are so far apart
/// that one of them reaches at least 4:1 against any colour. A side whose colour is not known takes the other
/// line's opposite, so the ring is two-toned and still shows on whatever is there.
/// </summary>
public readonly record struct FocusRingColors(Color Inner, Color Outer)
{
    public static readonly Color Dark = Color.FromHex("#14171F");
    public static readonly Color Light = Color.White;

    /// <param name="fill">The element's colour at its edge, or null when it is a picture or unknown.</param>
    /// <param name="background">The colour behind the element, or null when unknown.</param>
    public static FocusRingColors For(Color? fill, Color? background)
    {
        var behind = background is { } back ? Opaque(back, null) : (Color?)null;
        var face = fill is { } front ? Opaque(front, behind) : (Color?)null;
        return (face, behind) switch
        {
            ({ } f, { } b) => new FocusRingColors(StandingOutOn(f), StandingOutOn(b)),
            ({ } f, null) => new FocusRingColors(StandingOutOn(f), Opposite(StandingOutOn(f))),
            (null, { } b) => new FocusRingColors(Opposite(StandingOutOn(b)), StandingOutOn(b)),
            _ => new FocusRingColors(Dark, Light),
        };
    }

    /// <summary>Dark or light, whichever contrasts more with <paramref name="color"/>.</summary>
    public static Color StandingOutOn(Color color) =>
        Contrast.Ratio(color, Dark) >= Contrast.Ratio(color, Light) ? Dark : Light;

    private static Color Opposite(Color line) => line == Dark ? Light : Dark;

    /// <summary>A see-through colour as it shows over <paramref name="under"/> (or as it is, when nothing is known under it).</summary>
    private static Color Opaque(Color color, Color? under) =>
        under is { } below && color.A < 1f ? Color.Lerp(below, color, color.A).WithAlpha(1f) : color.WithAlpha(1f);
}
