/*
 * Checks Label from its text to the draw commands it leaves in the headless backend, and the sizes
 * it reports to layout. The constructor gives each test a fresh host with an interface font and a
 * 1920 × 1080 canvas, where canvas units equal pixels. Tests add labels with AddLabel, run frames,
 * and read TextCommands or the label's own sizes. The expected numbers rest on the fixed metrics:
 * a glyph is half the font size wide, and a line is as high as the font size.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Text;

namespace Engine.Tests.UI.Text;

public sealed class LabelTests : IDisposable
{
    private readonly TemporaryDirectory fonts = new();
    private readonly TestHost test = new();
    private readonly GameObject canvas;

    public LabelTests()
    {
        // Regular and bold share one file, since these tests do not look at which face is used.
        var path = Path.Combine(fonts.Path, "ui.ttf");
        File.WriteAllBytes(path, [0x00, 0x01, 0x00, 0x00]);
        test.Host.Ui.Fonts.UiFont = new Font("UI", path, path);
        canvas = test.EmptyScene().CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        ScreenOf(1920, 1080);
    }

    /// <summary>
    /// The host goes first, so the font files outlive everything that may still use them.
    /// </summary>
    public void Dispose()
    {
        test.Dispose();
        fonts.Dispose();
    }

    /// <summary>
    /// Alphas multiply: 0.8 from the label times 0.5 from the group gives 0.4. The tag replaces the
    /// label's blue but not its alpha, so the red run ends at 128/255 × 0.8 × 0.5. "Hi " is three
    /// glyphs of 10, which puts "red" at 130.
    /// </summary>
    [Fact]
    public void ALabelDrawsEachRunFromItsTopLeftOnScreenTintedByItsColourAndTheGroupsAbove()
    {
        canvas.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = AddLabel("Hi <color=#FF000080>red</color>", new Vector2(200f, 40f), size: 20f);
        label.Color = new Color(0f, 0f, 1f, 0.8f);
        test.RunFrames(1);

        var texts = TextCommands();
        // The rectangle's top-left is at (100, 1000) from the screen's bottom-left; a glyph at size 20 is 10 wide.
        Assert.Equal(["Hi ", "red"], texts.Select(command => command.Text));
        Assert.Equal(new Vector3(100f, 1000f, 0f), texts[0].Position);
        Assert.Equal(new Vector3(130f, 1000f, 0f), texts[1].Position);
        Assert.Equal(new Color(0f, 0f, 1f, 0.4f), texts[0].Tint);
        Assert.Equal(Color.FromHex("#FF000080") with { A = 128f / 255f * 0.8f * 0.5f }, texts[1].Tint);
    }

    /// <summary>
    /// 1280 × 720 is two thirds of the reference resolution, so size 32 is drawn at 21.33 pixels,
    /// and at 42.67 once the label's own scale doubles it.
    /// </summary>
    [Fact]
    public void TextIsDrawnAtTheSizeItHasOnTheScreen()
    {
        ScreenOf(1280, 720);
        var label = AddLabel("scaled", new Vector2(400f, 60f), size: 32f);
        test.RunFrames(1);
        Assert.Equal(32f * 2f / 3f, Assert.Single(TextCommands()).TextPixelSize, 3);

        label.Rect.LocalScale = new Vector3(2f, 2f, 1f);
        test.RunFrames(1);
        Assert.Equal(32f * 4f / 3f, Assert.Single(TextCommands()).TextPixelSize, 3);
    }

    /// <summary>
    /// "hello world" has 11 glyphs of 5, so its preferred width is 55 even in a 30-wide box, where
    /// its height grows to two lines. Tags add no width, and empty text takes no height, not even
    /// one line. With best fit the preferred size is that of the maximum font size: "ab" at 20 is
    /// 20 × 20.
    /// </summary>
    public static TheoryData<string, float, bool, bool, float, float> PreferredSizes => new()
    {
        // text, rectangle width, wrap, best fit (up to 20), preferred width and height at size 10
        { "hello world", 30f, true, false, 55f, 20f },
        { "hello world", 30f, false, false, 55f, 10f },
        { "hello world", 100f, true, false, 55f, 10f },
        { "a\nbb", 100f, true, false, 10f, 20f },
        { "<b>ab</b>", 100f, true, false, 10f, 10f },
        { "ab", 100f, true, true, 20f, 20f },
        { "", 100f, true, false, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(PreferredSizes))]
    public void PreferredWidthIsTheUnwrappedTextAndPreferredHeightTheTextWrappedAtTheCurrentWidth(
        string text, float width, bool wrap, bool bestFit, float preferredWidth, float preferredHeight)
    {
        var label = AddLabel(text, new Vector2(width, 10f), size: 10f);
        label.Wrap = wrap;
        label.BestFit = bestFit;
        label.MaxFontSize = 20f;
        Assert.Equal(preferredWidth, label.PreferredWidth);
        Assert.Equal(preferredHeight, label.PreferredHeight);
    }

    [Fact]
    public void PreferredHeightFollowsTheWidthTheLayoutGivesTheLabel()
    {
        var label = AddLabel("one two three", new Vector2(100f, 10f), size: 10f);
        Assert.Equal(10f, label.PreferredHeight);
        // Axis 0 is the width. At 30 "one two" would need 35, so each word gets its own line. No
        // frame runs in between: the height has to follow the rectangle as soon as it is read.
        label.Rect.SetSize(0, 30f);
        Assert.Equal(30f, label.PreferredHeight);
    }

    /// <summary>
    /// A 60-wide column holds 12 glyphs a line. The second label breaks into "three short", "lines
    /// of" and "words", so it is 30 high. The new text fills its first line exactly with "now it
    /// takes" and needs a second one, which pushes the label below down to -20.
    /// </summary>
    [Fact]
    public void AColumnOfLabelsGivesEachTheHeightOfItsWrappedTextAndFollowsNewText()
    {
        var column = canvas.CreateUiChild("column");
        column.Rect().SizeDelta = new Vector2(60f, 500f);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.ChildForceExpandWidth = true;
        var first = AddLabel("one line", Vector2.Zero, size: 10f, column);
        var second = AddLabel("three short lines of words", Vector2.Zero, size: 10f, column);
        test.RunFrames(1);
        Assert.Equal(new Vector2(60f, 10f), first.Rect.Size);
        Assert.Equal(new Vector2(60f, 30f), second.Rect.Size);

        first.Text = "now it takes two";
        test.RunFrames(1);
        Assert.Equal(20f, first.Rect.Size.Y);
        Assert.Equal(-20f, second.Rect.AnchoredPosition.Y - first.Rect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void TheLabelAsksForLayoutOnlyWhenItsPreferredSizeChanges()
    {
        var label = AddLabel("ab", new Vector2(100f, 10f), size: 10f);
        // This is the live collection and not a snapshot, so the later asserts see it emptied by
        // frames and filled by changes.
        var dirty = test.Host.Ui.LayoutDirty;
        Assert.Contains(label.Rect, dirty);
        test.RunFrames(1);

        // "cd" is as wide as "ab", and neither colour nor alignment affects size, so nothing may
        // be marked.
        label.Text = "cd";
        label.Color = Color.Black;
        label.Alignment = Alignment.LowerRight;
        Assert.Empty(dirty);

        label.FontSize = 12f;
        Assert.Equal([label.Rect], dirty);
        test.RunFrames(1);
        // The width stays at two glyphs, but the second line raises the preferred height from 12
        // to 24.
        label.Text = "cd\nef";
        Assert.Equal([label.Rect], dirty);
    }

    [Fact]
    public void TheLayoutIsKeptUntilTheTextOrTheRectangleChanges()
    {
        var label = AddLabel("one two three", new Vector2(100f, 40f), size: 10f);
        test.RunFrames(1);
        Assert.Equal(1, label.Layout.LineCount);

        // "one two" is 7 glyphs, exactly 35 wide, so it still fits and "three" moves to the next
        // line.
        label.Rect.SizeDelta = new Vector2(35f, 40f);
        test.RunFrames(1);
        Assert.Equal(["one two", "three"], TextCommands().Select(command => command.Text));

        label.Text = "four";
        test.RunFrames(1);
        Assert.Equal(["four"], TextCommands().Select(command => command.Text));
    }

    [Fact]
    public void SteadyFramesOfLabelsNeitherLayOutAgainNorAllocate()
    {
        for (var i = 0; i < 20; i++)
        {
            var label = AddLabel($"Label {i}: <b>Déjà vu</b>, <color=#FF8000>Straße</color> and a line long enough to wrap", new Vector2(300f, 80f), size: 20f);
            label.Overflow = TextOverflow.Ellipsis;
        }
        // These frames get the first layout and other one-time work done before anything is
        // counted.
        test.RunFrames(3);

        var measured = test.Backend.Text.GlyphsMeasured;
        Assert.Equal(0, Allocations.Fewest(() => test.RunFrames(60)));
        Assert.Equal(measured, test.Backend.Text.GlyphsMeasured);
        // Guards against a pass in which nothing was measured or allocated because nothing was
        // drawn.
        Assert.NotEmpty(TextCommands());
    }

    [Fact]
    public void ACopyOfALabelLaysOutItsOwnText()
    {
        var label = AddLabel("original", new Vector2(200f, 20f), size: 10f);
        test.RunFrames(1);
        var copy = label.GameObject.Instantiate(canvas.Transform).GetComponent<Label>()!;
        copy.Text = "copy";
        copy.Rect.AnchoredPosition += new Vector2(0f, -100f);
        test.RunFrames(1);

        Assert.Equal(["original", "copy"], TextCommands().Select(command => command.Text));
        // The original's runs are read after the copy was laid out, so text storage shared between
        // the two would show up here.
        Assert.Equal("original", label.Layout.Runs[0].Chars.ToString());
    }

    [Fact]
    public void AFontThatCannotBeReadIsReportedOnceAndItsTextStillDrawn()
    {
        var label = AddLabel("still here", new Vector2(200f, 20f), size: 10f);
        label.Font = new Font("Gone", Path.Combine(fonts.Path, "gone.ttf"));
        // Several frames are run because a warning repeated per frame would pass unnoticed after
        // one.
        test.RunFrames(3);

        Assert.Equal(["still here"], TextCommands().Select(command => command.Text));
        Assert.Single(test.LogLines.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("gone.ttf", StringComparison.Ordinal));
    }

    private void ScreenOf(int width, int height)
    {
        test.Backend.Screen = new ScreenInfo(width, height, 96f);
        test.RunFrames(1);
    }

    /// <summary>A label whose rectangle's top-left is 100 units right of the canvas's left and 80 below its top.</summary>
    private Label AddLabel(string text, Vector2 box, float size, GameObject? parent = null)
    {
        var element = (parent ?? canvas).CreateUiChild(text);
        var rect = element.Rect();
        // With both anchors in the same corner the anchor span is zero, so SizeDelta is the size
        // itself. Under a layout group these values are just a start, as the group places the
        // label.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(100f, -80f);
        rect.SizeDelta = box;
        var label = element.AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Holds the text of the latest frame, in drawing order; tests that run several frames rely on
    /// earlier commands being gone.
    /// </summary>
    private List<DrawCommand> TextCommands() => test.Backend.DrawCommands.Where(command => command.Text is not null).ToList();
}
