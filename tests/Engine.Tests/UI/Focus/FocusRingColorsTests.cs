/*
 * Checks the colours FocusRingColors.For picks for a two-line focus ring, where the inner line
 * touches an element's fill and the outer one the background around it. The theories measure
 * contrast instead of naming colours, so the palette may change as long as the ratios hold; the
 * single fact names the exact colour it expects. Contrast.Ratio does the measuring, so a mistake
 * there can show up here too.
 */
using Engine.Core;
using Engine.UI.Focus;
using Engine.UI.Theme;

namespace Engine.Tests.UI.Focus;

public sealed class FocusRingColorsTests
{
    public static TheoryData<string, string> FillsAndBackgrounds => new()
    {
        // Mid greys and full hues are where a single ring colour fails on one side or the other.
        { "#777777", "#F4EFE6" },
        { "#F4EFE6", "#777777" },
        { "#595959", "#767676" },
        { "#FF0000", "#00FF00" },
        { "#0000FF", "#FFFF00" },
        { "#2F9E8F", "#FFFDF8" },
        { "#FFFFFF", "#FFFFFF" },
        { "#000000", "#000000" },
        { "#2D9CDB", "#1B5E8C" },
    };

    [Theory]
    [MemberData(nameof(FillsAndBackgrounds))]
    public void EachLineStandsOutAtLeastThreeToOneFromTheSideItTouches(string fill, string background)
    {
        var (fillColor, backgroundColor) = (Color.FromHex(fill), Color.FromHex(background));

        var ring = FocusRingColors.For(fillColor, backgroundColor);

        Assert.True(Contrast.Ratio(ring.Inner, fillColor) >= 3f, $"inner {ring.Inner} on the fill {fill}");
        Assert.True(Contrast.Ratio(ring.Outer, backgroundColor) >= 3f, $"outer {ring.Outer} on the background {background}");
    }

    [Fact]
    public void ASeeThroughFillIsJudgedAsItShowsOverTheBackground()
    {
        // Pale blue at a tenth over black looks nearly black, so the line on it must be light.
        var ring = FocusRingColors.For(new Color(0.8f, 0.9f, 1f, 0.1f), Color.Black);

        // Over black this fill mixes to about (0.08, 0.09, 0.1). Judged by its own pale channels
        // with the alpha left out, it would need a dark line.
        Assert.Equal(FocusRingColors.Light, ring.Inner);
    }

    [Theory]
    [InlineData("#FFFFFF", true)]
    [InlineData("#14171F", true)]
    [InlineData("#777777", false)]
    [InlineData(null, true)]
    [InlineData(null, false)]
    public void AnUnknownSideGetsTheOtherLinesOppositeSoTheRingIsTwoToned(string? known, bool knownIsFill)
    {
        // Null means the side is unknown. Both null rows therefore end up as For(null, null),
        // where only the contrast between the two lines is left to check.
        Color? color = known is null ? null : Color.FromHex(known);

        var ring = knownIsFill ? FocusRingColors.For(color, null) : FocusRingColors.For(null, color);

        Assert.True(Contrast.Ratio(ring.Inner, ring.Outer) >= 9f, $"{ring.Inner} against {ring.Outer}");
        if (color is { } side)
        {
            Assert.True(Contrast.Ratio(knownIsFill ? ring.Inner : ring.Outer, side) >= 3f);
        }
    }
}
