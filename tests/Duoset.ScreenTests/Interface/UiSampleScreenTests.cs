/*
 * Runs the game's ui demo once with a scripted wheel turn and checks two screenshots from it.
 * RegionOf turns the positions the demo logs into pixel rectangles, and Ink and MismatchedInk
 * count the pixels in them that stand out from the paper colour. The accent checks read the first
 * screenshot alone, while the scrolling check compares the two. The run has to finish before the
 * log or either screenshot can be read.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Running;

namespace Duoset.ScreenTests.Interface;

/// <summary>The interface sample in a real window: accented letters drawn like their plain ones, and a list that scrolls.</summary>
public sealed partial class UiSampleScreenTests
{
    /// <summary>
    /// Distance from the paper colour beyond which a pixel counts as ink; Ink and MismatchedInk
    /// share it so that their counts can be compared.
    /// </summary>
    private const int InkThreshold = 90;

    [Fact]
    public void AccentedWordsShareTheInkOfTheirPlainLettersAndTheListScrolls()
    {
        using var run = new GameRun();
        File.WriteAllText(run.PathTo("scroll.txt"), """
            1 wait [UI Sample] List Viewport at
            3 screenshot before.png
            8 wheel 900 400 -4
            63 screenshot after.png
            64 quit
            """);
        var printed = run.Run("--demo", "ui", "--log-level", "info", "--script", run.PathTo("scroll.txt"));
        var before = Screenshot.Load(run.PathTo("before.png"));
        var after = Screenshot.Load(run.PathTo("after.png"));

        var plain = RegionOf(printed, "Plain Words");
        var accented = RegionOf(printed, "Accented Words");
        Assert.Equal(plain.Width, accented.Width);
        // Sampled two pixels inside the corner of the plain words, so that spot has to be free of
        // letters; the colour serves for the accented words too.
        var paper = before[plain.Left + 2, plain.Top + 2];
        // The lower half of each word holds the letters without their marks: they must be the same letters.
        var lowerPlain = plain with { Top = plain.Top + plain.Height / 2 };
        var lowerAccented = accented with { Top = accented.Top + accented.Height / 2 };
        var plainInk = Ink(before, lowerPlain, paper);
        // This floor also keeps the next limit meaningful: 400 ink pixels allow fewer than 20
        // mismatches, while blank text would leave nothing to compare.
        Assert.True(plainInk > 200, $"the plain words should be drawn, found {plainInk} ink pixels");
        Assert.True(MismatchedInk(before, lowerPlain, lowerAccented, paper) < plainInk / 20,
            "accented letters are drawn on the same bodies as the plain ones (no boxes, no question marks)");
        // Row Top + Height / 2 belongs to both halves: at Top 100 and Height 40 the upper half is
        // rows 100 to 120 and the lower 120 to 139.
        var upperPlain = plain with { Bottom = plain.Top + plain.Height / 2 };
        var upperAccented = accented with { Bottom = accented.Top + accented.Height / 2 };
        Assert.True(Ink(before, upperAccented, paper) > Ink(before, upperPlain, paper) + 20, "the accents themselves are drawn");

        var viewport = RegionOf(printed, "List Viewport");
        var title = RegionOf(printed, "Title");
        Assert.True(ScreenshotAnalysis.ChangedShare(before, after, viewport, threshold: 40) > 0.05, "scrolling moves the rows");
        Assert.True(ScreenshotAnalysis.ChangedShare(before, after, title, threshold: 40) < 0.001, "the title stays put");
    }

    /// <summary>The rectangle the sample logged for an element: "[UI Sample] NAME at X Y W H", top-left pixels.</summary>
    private static Region RegionOf(string printed, string name)
    {
        var match = Regex.Match(printed, $@"\[UI Sample\] {Regex.Escape(name)} at (\d+) (\d+) (\d+) (\d+)");
        Assert.True(match.Success, $"the sample did not report '{name}':\n{printed}");
        var values = match.Groups.Values.Skip(1).Select(g => int.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray();
        // Right and Bottom are inclusive, hence the minus one: "100 40 200 30" becomes columns 100
        // to 299 and rows 40 to 69, 6000 pixels.
        return new Region(values[0], values[1], values[0] + values[2] - 1, values[1] + values[3] - 1, values[2] * values[3]);
    }

    private static int Ink(Screenshot shot, Region area, Rgba paper)
    {
        var ink = 0;
        for (var y = area.Top; y <= area.Bottom; y++)
        {
            for (var x = area.Left; x <= area.Right; x++)
            {
                if (shot[x, y].DistanceTo(paper) > InkThreshold)
                {
                    ink++;
                }
            }
        }
        return ink;
    }

    /// <summary>Pixels that are ink in one region and paper in the other, comparing the two at the same offsets.</summary>
    private static int MismatchedInk(Screenshot shot, Region first, Region second, Rgba paper)
    {
        var mismatched = 0;
        // Rows stop at the shorter region, but columns follow the first alone, so the caller has
        // to make sure the widths match, as the test asserts.
        for (var dy = 0; dy <= first.Bottom - first.Top && second.Top + dy <= second.Bottom; dy++)
        {
            for (var dx = 0; dx <= first.Right - first.Left; dx++)
            {
                var a = shot[first.Left + dx, first.Top + dy].DistanceTo(paper) > InkThreshold;
                var b = shot[second.Left + dx, second.Top + dy].DistanceTo(paper) > InkThreshold;
                if (a != b)
                {
                    mismatched++;
                }
            }
        }
        return mismatched;
    }
}
