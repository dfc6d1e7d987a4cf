namespace Brookmere.Duoset.UI;

/// <summary>
/// Sizes of the win screen's parts of a game of several players, in canvas units: six player displays fit side by
/// side in the narrowest window of each kind, and in a wide window the row leaves room for the buttons below.
/// </summary>
public sealed record PlayerRowMetrics(
    float DisplayWidth,
    float DisplayHeight,
    float Spacing,
    float AvatarSize,
    float MaxStackHeight,
    float WinnerIconSize,
    float RowTop,
    bool WinnerBesideText)
{
    public static readonly PlayerRowMetrics Wide = new(DisplayWidth: 224f, DisplayHeight: 380f, Spacing: 20f, AvatarSize: 116f, MaxStackHeight: 90f, WinnerIconSize: 180f, RowTop: 270f, WinnerBesideText: true);

    public static readonly PlayerRowMetrics Tall = new(DisplayWidth: 170f, DisplayHeight: 440f, Spacing: 12f, AvatarSize: 112f, MaxStackHeight: 150f, WinnerIconSize: 260f, RowTop: 640f, WinnerBesideText: false);
}
