using System.Numerics;
using Engine.UI;
using Engine.UI.Text;
using static Engine.Tests.UI.Text.LayoutFixture;

namespace Engine.Tests.UI.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// A line may fill the width exactly: "hello world" needs 55, so it stays whole at 55 and
    /// breaks at 54. Spaces at a wrap are dropped, while leading and inner ones are kept. A newline
    /// at the end opens an empty last line, and a line takes at least one glyph, so "x" survives a
    /// width of 1.
    /// </summary>
    public static TheoryData<string, float, bool, string> Wrapping => new()
    {
        // text, width (a glyph is 5 wide), wrap, lines
        { "hello world", 100f, true, "hello world" },
        { "hello world", 55f, true, "hello world" },
        { "hello world", 54f, true, "hello|world" },
        { "hello world", 30f, true, "hello|world" },
        { "hello world", 30f, false, "hello world" },
        { "ab cd ef", 25f, true, "ab cd|ef" },
        { "aaaaaaaaaa", 20f, true, "aaaa|aaaa|aa" },
        { "go aaaaaaaaaa", 20f, true, "go|aaaa|aaaa|aa" },
        { "a  b", 100f, true, "a  b" },
        { "aaa   bbb", 30f, true, "aaa|bbb" },
        { "  lead", 100f, true, "  lead" },
        { "one\ntwo", 100f, true, "one|two" },
        { "a\n\nb", 100f, true, "a||b" },
        { "end\n", 100f, true, "end|" },
        { "x\r\ny", 100f, true, "x|y" },
        { "one two\nthree four", 45f, true, "one two|three|four" },
        { "x", 1f, true, "x" },
        { "", 100f, true, "" },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void LinesBreakAtNewlinesAndWrapAtSpacesOrInsideWordsTooLongForALine(string text, float width, bool wrap, string lines)
    {
        var layout = Lay(text, Settings() with { Wrap = wrap }, width, 1000f);
        Assert.Equal(lines, Lines(layout));
    }

    [Fact]
    public void LinesStackByTheirHeightTimesTheLineSpacing()
    {
        var layout = Lay("a\nb\nc", Settings() with { LineSpacing = 1.5f }, 100f, 100f);
        Assert.Equal([0f, 15f, 30f], layout.Runs.Select(run => run.Position.Y));
        // The last line counts with its plain height of 10, not 15, so the total is 15 + 15 + 10 =
        // 40.
        Assert.Equal(new Vector2(5f, 40f), layout.Size);
    }

    /// <summary>
    /// The ellipsis takes a glyph's room: in 40 there is space for 8 glyphs, so "Hello w" keeps 7
    /// and the mark is the eighth. At 33 the result is the same as at 30, as a seventh glyph would
    /// need 35. The first line is kept even in a box lower than a line, and Overflow ignores the
    /// height but still wraps at the width.
    /// </summary>
    public static TheoryData<string, float, float, bool, TextOverflow, string, bool> Overflow => new()
    {
        // text, width, height, wrap, overflow, lines, truncated
        { "Hello world", 30f, 100f, false, TextOverflow.Ellipsis, "Hello…", true },
        { "Hello world", 33f, 100f, false, TextOverflow.Ellipsis, "Hello…", true },
        { "Hello world", 40f, 100f, false, TextOverflow.Ellipsis, "Hello w…", true },
        { "Hello world", 30f, 100f, false, TextOverflow.Truncate, "Hello", true },
        { "Hello world", 30f, 100f, false, TextOverflow.Overflow, "Hello world", false },
        { "Hi", 30f, 100f, false, TextOverflow.Ellipsis, "Hi", false },
        { "one two three", 20f, 20f, true, TextOverflow.Ellipsis, "one|two…", true },
        { "one two three", 20f, 20f, true, TextOverflow.Truncate, "one|two", true },
        { "one two three", 20f, 20f, true, TextOverflow.Overflow, "one|two|thre|e", false },
        { "aaaa bbbb", 20f, 10f, true, TextOverflow.Ellipsis, "aaa…", true },
        { "one\ntwo", 100f, 5f, false, TextOverflow.Truncate, "one", true },
    };

    [Theory]
    [MemberData(nameof(Overflow))]
    public void TextThatDoesNotFitIsCutOrEndsInAnEllipsis(string text, float width, float height, bool wrap, TextOverflow overflow, string lines, bool truncated)
    {
        var layout = Lay(text, Settings() with { Wrap = wrap, Overflow = overflow }, width, height);
        Assert.Equal(lines, Lines(layout));
        Assert.Equal(truncated, layout.IsTruncated);
        // Overflowing text may be wider than its box, such as 55 in 30, so the width is checked
        // for the cutting modes.
        if (overflow != TextOverflow.Overflow)
        {
            Assert.True(layout.Size.X <= width, $"{layout.Size.X} is wider than {width}");
        }
    }

    [Fact]
    public void AFaceWithoutTheEllipsisMarkEndsInThreeDots()
    {
        var settings = Settings() with { Faces = new FontFaces(FontFace.BuiltIn, FontFace.BuiltIn), Overflow = TextOverflow.Ellipsis };
        var layout = Lay("Hello world", settings, 30f, 100f);
        // Three dots take three glyphs of the six that fit in 30, so just "Hel" remains.
        Assert.Equal("Hel...", Lines(layout));
    }

    /// <summary>
    /// "ab" is 10 × 10, so centring gives (100 - 10) / 2 = 45 and (50 - 10) / 2 = 20. Each line is
    /// aligned by its own width, the block by its total height. Trailing spaces do not count, so
    /// "ab   " still sits at 90. The empty line in the last row has no run and so no position, yet
    /// it takes up its 10.
    /// </summary>
    public static TheoryData<Alignment, string, string> Alignments => new()
    {
        // alignment, text, each run's top-left in a 100 × 50 box
        { Alignment.UpperLeft, "ab", "0,0" },
        { Alignment.UpperCenter, "ab", "45,0" },
        { Alignment.UpperRight, "ab", "90,0" },
        { Alignment.MiddleLeft, "ab", "0,20" },
        { Alignment.MiddleCenter, "ab", "45,20" },
        { Alignment.MiddleRight, "ab", "90,20" },
        { Alignment.LowerLeft, "ab", "0,40" },
        { Alignment.LowerCenter, "ab", "45,40" },
        { Alignment.LowerRight, "ab", "90,40" },
        { Alignment.MiddleCenter, "ab\nabcd", "45,15 40,25" },
        { Alignment.UpperRight, "ab   \nabcd", "90,0 80,10" },
        { Alignment.LowerCenter, "ab\n\nab", "45,20 45,40" },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void AlignmentPlacesEachLineAndTheBlockInTheRectangle(Alignment alignment, string text, string positions)
    {
        var layout = Lay(text, Settings() with { Alignment = alignment }, 100f, 50f);
        Assert.Equal(positions, string.Join(' ', layout.Runs.Select(run => $"{run.Position.X},{run.Position.Y}")));
    }

    /// <summary>
    /// "abcd" is twice the size wide, so 40 allows size 20. "abcdefgh" is four times the size wide
    /// and stays at 5 in a width of 20, although breaking the word would allow more. When even the
    /// minimum does not fit, the minimum is used, and a height of 12.5 gives 12 although the bounds
    /// are fractions.
    /// </summary>
    public static TheoryData<string, float, float, bool, float, float, float> BestFits => new()
    {
        // text, width, height, wrap, min, max, size picked (a glyph is half the size wide, a line as high as the size)
        { "abcd", 100f, 20f, false, 5f, 50f, 20f },
        { "abcd", 40f, 100f, false, 5f, 50f, 20f },
        { "abcd", 1000f, 1000f, false, 5f, 50f, 50f },
        { "abcd", 4f, 4f, false, 5f, 50f, 5f },
        { "aa bb", 20f, 40f, true, 1f, 40f, 20f },
        { "abcdefgh", 20f, 100f, true, 1f, 40f, 5f },
        { "ab", 100f, 12.5f, false, 2.5f, 30.5f, 12f },
    };

    [Theory]
    [MemberData(nameof(BestFits))]
    public void BestFitPicksTheLargestWholeSizeAtWhichTheTextFitsWithoutBreakingAWord(
        string text, float width, float height, bool wrap, float min, float max, float size)
    {
        var settings = Settings() with { Wrap = wrap, BestFit = true, MinFontSize = min, MaxFontSize = max };
        var layout = Lay(text, settings, width, height);
        Assert.Equal(size, layout.FontSize);
        Assert.All(layout.Runs, run => Assert.Equal(size, run.FontSize));
    }

    [Fact]
    public void RunsOfDifferentSizesOnALineShareTheBaseline()
    {
        var layout = Lay("a<size=20>b</size>c", Settings(), 100f, 100f);
        // Widths follow each run's own size: "a" takes 5 and "b" takes 10, so "c" starts at 15 and
        // the line is 20 wide.
        var (a, b, c) = (layout.Runs[0], layout.Runs[1], layout.Runs[2]);
        // The line's ascent is the tall run's 16; the size-10 runs sit 16 - 8 below its top.
        Assert.Equal(new Vector2(0f, 8f), a.Position);
        Assert.Equal(new Vector2(5f, 0f), b.Position);
        Assert.Equal(new Vector2(15f, 8f), c.Position);
        Assert.Equal(20f, b.FontSize);
        Assert.Equal(new Vector2(20f, 20f), layout.Size);
    }

    [Fact]
    public void BestFitScalesRichTextSizesWithTheText()
    {
        var settings = Settings() with { BestFit = true, MinFontSize = 1f, MaxFontSize = 100f };
        // The base size is 10 and the tag asks for 20, twice as much. That ratio is kept, so the
        // tall run fills the height of 40 when the base reaches 20.
        var layout = Lay("a<size=20>b</size>", settings, 1000f, 40f);
        Assert.Equal(20f, layout.FontSize);
        Assert.Equal([20f, 40f], layout.Runs.Select(run => run.FontSize));
    }

    [Fact]
    public void RichTextRunsCarryTheirFaceAndColourAndPlainTextShowsTagsAsWritten()
    {
        var rich = Lay("a <b>bold</b> <color=#FF0000>red</color>", Settings(), 200f, 20f);
        Assert.Equal(["a ", "bold", " ", "red"], rich.Runs.Select(run => run.Chars.ToString()));
        Assert.Equal([Faces.Regular, Faces.Bold, Faces.Regular, Faces.Regular], rich.Runs.Select(run => run.Face));
        // A null colour means the run has none of its own, which leaves the choice to whoever
        // draws it.
        Assert.Equal([null, null, null, Engine.Core.Color.FromHex("#FF0000")], rich.Runs.Select(run => run.Color));

        var plain = Lay("a <b>bold</b>", Settings() with { RichText = false }, 200f, 20f);
        Assert.Equal("a <b>bold</b>", Lines(plain));
    }

    [Fact]
    public void GlyphsAreMeasuredAtThePixelSizeTheyAreDrawnAt()
    {
        var layout = Lay("ab", Settings(32f), 200f, 50f, scale: 2f / 3f);
        var run = Assert.Single(layout.Runs);
        Assert.Equal(32f * 2f / 3f, run.PixelSize, 4);
        // The width is given in unscaled units: two glyphs of 16 make 32, although they were
        // measured at 21.33 pixels.
        Assert.Equal(32f, run.Width, 4);
    }

    [Fact]
    public void RebuildingALayoutReplacesItsRuns()
    {
        var layout = new TextLayout(new FixedMetricsTextService());
        layout.Build("first line\nsecond", Settings(), new Vector2(100f, 100f), 1f);
        layout.Build("new", Settings(), new Vector2(100f, 100f), 1f);
        Assert.Equal("new", Lines(layout));
        // The first text was 50 wide and two lines high, so any leftover from it would show in the
        // size.
        Assert.Equal(new Vector2(15f, 10f), layout.Size);
    }
}
