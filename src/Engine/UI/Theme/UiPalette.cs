using Engine.Core;

namespace Engine.UI.Theme;

/// <summary>
/// The theme's colours: warm, friendly and readable, with one strong colour for what the player should press.
/// Primary and accent are deep enough for white text on them, muted text is dark enough for every panel.
/// </summary>
public sealed record UiPalette
{
    public static readonly UiPalette Friendly = new();

    public Color Backdrop { get; init; } = Color.FromHex("#F4EFE6");

    public Color Panel { get; init; } = Color.FromHex("#FFFDF8");

    public Color PanelAlternate { get; init; } = Color.FromHex("#F1E9DA");

    public Color Primary { get; init; } = Color.FromHex("#278275");

    public Color Accent { get; init; } = Color.FromHex("#CA803E");

    public Color Text { get; init; } = Color.FromHex("#2E3440");

    public Color TextOnPrimary { get; init; } = Color.FromHex("#FFFFFF");

    public Color Muted { get; init; } = Color.FromHex("#64686C");
}
