/*
 * Checks the contrast arithmetic that readable colours rest on: luminance, the ratio between two
 * colours, mixing a translucent colour over another, and moving a colour's lightness until it
 * reads. The first tests pin the measurements to fixed numbers; the ReadableOn tests then use
 * those same measurements to judge the adjusted colours, so when both kinds fail, start with the
 * measurements.
 */
using Engine.Core;
using Engine.UI.Theme;

namespace Engine.Tests.UI.Theme;

public sealed class ContrastTests
{
    [Theory]
    [InlineData("#000000", "#FFFFFF", 21.0)]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#FFFFFF", "#FFFFFF", 1.0)]
    [InlineData("#777777", "#FFFFFF", 4.48)]
    [InlineData("#767676", "#FFFFFF", 4.54)]
    [InlineData("#FF0000", "#FFFFFF", 4.0)]
    [InlineData("#0000FF", "#FFFFFF", 8.59)]
    [InlineData("#00FF00", "#000000", 15.3)]
    // The grey the tagline and the preparation's labels once had, on the menu's backdrop and on a panel's chip.
    [InlineData("#9AA0A6", "#F4EFE6", 2.31)]
    [InlineData("#9AA0A6", "#F1E9DA", 2.19)]
    // The animal sounds set's brown caption on its green play button.
    [InlineData("#B35C17", "#5DBB63", 1.96)]
    public void Known_pairs_measure_their_published_ratio_whichever_is_in_front(string front, string back, double ratio)
    {
        // The ratio is (lighter + 0.05) / (darker + 0.05) in luminance, so black and white give
        // 1.05 / 0.05 = 21 and swapping the colours changes nothing. Both orders are compared to
        // two decimals.
        Assert.Equal(ratio, Contrast.Ratio(Color.FromHex(front), Color.FromHex(back)), 2);
        Assert.Equal(ratio, Contrast.Ratio(Color.FromHex(back), Color.FromHex(front)), 2);
    }

    [Theory]
    [InlineData(12f, Contrast.BodyText)]
    [InlineData(23.9f, Contrast.BodyText)]
    [InlineData(24f, Contrast.LargeText)]
    [InlineData(72f, Contrast.LargeText)]
    public void Text_from_24_units_counts_as_large(float size, double required) =>
        Assert.Equal(required, Contrast.RequiredFor(size));

    /// <summary>
    /// The three primaries' luminances add up to 1, which is white. Mid grey shows the curve: its
    /// channel is 0.502, yet its luminance is only 0.2159.
    /// </summary>
    [Theory]
    [InlineData("#000000", 0.0)]
    [InlineData("#FFFFFF", 1.0)]
    [InlineData("#808080", 0.2159)]
    [InlineData("#FF0000", 0.2126)]
    [InlineData("#00FF00", 0.7152)]
    [InlineData("#0000FF", 0.0722)]
    public void Luminance_follows_the_srgb_curve(string color, double luminance) =>
        Assert.Equal(luminance, Contrast.Luminance(Color.FromHex(color)), 4);

    [Fact]
    public void A_translucent_colour_over_another_mixes_by_its_alpha_and_comes_out_opaque()
    {
        // Half of white plus half of black gives 0.5 in each channel, mixed on the stored values
        // and not on luminance. The next two lines are the ends of the range: an opaque colour
        // hides what is under it, a clear one leaves it as it is.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Contrast.Over(Color.White.WithAlpha(0.5f), Color.Black));
        Assert.Equal(Color.FromHex("#2F9E8F"), Contrast.Over(Color.FromHex("#2F9E8F"), Color.White));
        Assert.Equal(Color.White, Contrast.Over(Color.Clear, Color.White));
    }

    [Theory]
    // Brown on green and green on brown, grey on cream, cream on orange, blue on navy: each moves away from its background.
    [InlineData("#B35C17", "#5DBB63", 3.0)]
    [InlineData("#9AA0A6", "#F4EFE6", 4.5)]
    [InlineData("#5DBB63", "#B35C17", 3.0)]
    [InlineData("#F0C080", "#F2994A", 1.5)]
    [InlineData("#3060C0", "#102040", 4.5)]
    public void A_colour_too_faint_on_its_background_moves_its_lightness_just_far_enough_keeping_hue_and_alpha(string text, string background, double ratio)
    {
        // An alpha other than 1 is needed here, or a result that came back opaque would pass the
        // alpha check.
        var color = Color.FromHex(text).WithAlpha(0.8f);
        var under = Color.FromHex(background);

        var readable = Contrast.ReadableOn(color, under, ratio);

        // The upper bound is what checks "just far enough": jumping straight to black or white
        // would meet the ratio but overshoot it.
        Assert.InRange(Contrast.Ratio(readable, under), ratio, ratio + 0.05);
        Assert.Equal(0.8f, readable.A);
        Assert.Equal(Hue(color), Hue(readable), 1);
        // The colour must stay on its side: text that began darker than its background may not
        // reach the ratio by turning lighter.
        Assert.Equal(Contrast.Luminance(color) > Contrast.Luminance(under), Contrast.Luminance(readable) > Contrast.Luminance(under));
    }

    [Fact]
    public void A_colour_that_already_reads_is_left_as_it_is() =>
        Assert.Equal(Color.FromHex("#2E3440"), Contrast.ReadableOn(Color.FromHex("#2E3440"), Color.White, Contrast.BodyText));

    [Theory]
    [InlineData("#FFFFFF", "#F2994A", true)]
    [InlineData("#C0C0C0", "#808080", true)]
    [InlineData("#202020", "#404040", false)]
    public void Where_no_lightness_on_its_side_reaches_the_colour_goes_as_far_as_it_can(string text, string background, bool white)
    {
        var under = Color.FromHex(background);
        // Only pure black against pure white reaches 21, so none of these backgrounds allows it.
        // The lighter texts must stop at white and the darker one at black.
        var readable = Contrast.ReadableOn(Color.FromHex(text), under, 21.0);
        Assert.Equal(white ? Color.White : Color.Black, readable);
        Assert.False(Contrast.CanReach(Color.FromHex(text), under, 21.0));
    }

    /// <summary>The hue angle in degrees; mixing with black or white leaves it where it is.</summary>
    private static double Hue(Color color)
    {
        var (r, g, b) = (color.R, color.G, color.B);
        var (max, min) = (MathF.Max(r, MathF.Max(g, b)), MathF.Min(r, MathF.Min(g, b)));
        var span = max - min;
        // Each branch counts sixths of the circle from the strongest channel: red from 0, green
        // from 2, blue from 4, so pure blue gives 4 × 60 = 240. Greys have no span and count as 0,
        // which avoids dividing by zero.
        double hue = span == 0f ? 0f : max == r ? (g - b) / span % 6f : max == g ? ((b - r) / span) + 2f : ((r - g) / span) + 4f;
        // Red with more blue than green comes out negative; magenta gives -1, so -60, and adding
        // 360 turns it into 300.
        return (hue * 60.0 + 360.0) % 360.0;
    }
}
