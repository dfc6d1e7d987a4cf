/*
 * Checks the friendly palette for legibility, one theory case per pairing of a text colour with
 * the surface it is drawn on. Each case picks its two colours from the palette, computes their
 * contrast ratio and compares it with the minimum for that pairing. A failure names the pairing
 * with its measured and required ratios.
 */
using Engine.Core;
using Engine.UI.Theme;

namespace Engine.Tests.UI.Theme;

/// <summary>The theme's texts read on the theme's surfaces, for the screens and pop-ups that are drawn in it alone.</summary>
public sealed class UiPaletteTests
{
    /// <summary>
    /// The colours are held as selectors, so a row names a role and the test alone decides which
    /// palette fills it. A ratio exactly at the minimum passes.
    /// </summary>
    public static TheoryData<string, Func<UiPalette, Color>, Func<UiPalette, Color>, double> Pairs => new()
    {
        { "text on a panel", p => p.Text, p => p.Panel, Contrast.BodyText },
        { "text on a chip", p => p.Text, p => p.PanelAlternate, Contrast.BodyText },
        { "text on the backdrop", p => p.Text, p => p.Backdrop, Contrast.BodyText },
        { "muted text on a panel", p => p.Muted, p => p.Panel, Contrast.BodyText },
        { "muted text on a chip", p => p.Muted, p => p.PanelAlternate, Contrast.BodyText },
        { "muted text on the backdrop", p => p.Muted, p => p.Backdrop, Contrast.BodyText },
        { "a chosen chip's text", p => p.TextOnPrimary, p => p.Primary, Contrast.BodyText },
        { "a caption on an accent button", p => p.TextOnPrimary, p => p.Accent, Contrast.LargeText },
        { "the title and the scores, in the primary colour", p => p.Primary, p => p.PanelAlternate, Contrast.LargeText },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_text_colour_reads_on_the_surfaces_it_is_written_on(string what, Func<UiPalette, Color> text, Func<UiPalette, Color> surface, double required)
    {
        var palette = UiPalette.Friendly;
        var ratio = Contrast.Ratio(text(palette), surface(palette));
        Assert.True(ratio >= required, $"{what}: {ratio:0.00}:1, needs {required}:1");
    }
}
