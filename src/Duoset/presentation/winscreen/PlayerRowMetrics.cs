namespace Brookmere.Duoset.UI;

/// <summary>
/// Sizes of the parts of the win screen of several players on the win screen's card, in canvas units: six player
/// displays fit side by side on the card of each kind, between the congratulation and the buttons.
/// </summary>
public sealed record PlayerRowMetrics(
    float DisplayWidth,
    float DisplayHeight,
    float Spacing,
    float AvatarSize,
    float StackSpacing,
    float MaxStackHeight,
    float WinnerIconSize,
    float RowTop,
    bool WinnerBesideText)
{
    public static readonly PlayerRowMetrics Wide = new(DisplayWidth: 200f, DisplayHeight: 330f, Spacing: 16f, AvatarSize: 104f, StackSpacing: 6f, MaxStackHeight: 66f, WinnerIconSize: 150f, RowTop: 280f, WinnerBesideText: true);

    public static readonly PlayerRowMetrics Tall = new(DisplayWidth: 150f, DisplayHeight: 460f, Spacing: 10f, AvatarSize: 100f, StackSpacing: 10f, MaxStackHeight: 170f, WinnerIconSize: 250f, RowTop: 640f, WinnerBesideText: false);
}
