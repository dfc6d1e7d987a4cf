namespace ContentBuilder.Themes;

/// <summary>The repeating pattern behind the emblem of a card back.</summary>
public enum BackPattern
{
    Dots,
    Stripes,
    Checks,
    Waves,
    Stars,
    Diamonds,
    Scales,
    Confetti,
}
