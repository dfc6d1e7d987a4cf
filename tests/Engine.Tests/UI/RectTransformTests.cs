/*
 * Checks how RectTransform turns anchors, pivot and offsets into pixels on a canvas in a headless
 * host. Each test takes a host and canvas from CanvasOn, which has already run one frame, and then
 * compares screen rectangles, whose Y runs up from the bottom edge. CanvasOn hands the host over
 * undisposed, so each test disposes it through its own using declaration.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests
{
    /// <summary>A canvas on a headless screen of the given size, laid out once.</summary>
    private static (TestHost Test, GameObject Root) CanvasOn(int width, int height)
    {
        var test = new TestHost();
        test.Backend.Screen = new Engine.Backends.ScreenInfo(width, height, 96f);
        var root = test.EmptyScene().CreateUiObject("Canvas");
        root.AddComponent<Canvas>();
        test.RunFrames(1);
        return (test, root);
    }

    /// <summary>
    /// The scale is the geometric mean of the width and height ratios to 1920 × 1080: for 1280 ×
    /// 800 they are 0.6667 and 0.7407, and the square root of their product is 0.7027. In the other
    /// rows both ratios agree.
    /// </summary>
    public static TheoryData<int, int, float> ScreenSizes => new()
    {
        { 1920, 1080, 1f },
        { 960, 540, 0.5f },
        { 1280, 800, 0.7027f },
        { 3840, 2160, 2f },
    };

    [Theory]
    [MemberData(nameof(ScreenSizes))]
    public void TheCanvasScalesFromTheReferenceResolutionMatchingWidthAndHeight(int width, int height, float scale)
    {
        var (test, root) = CanvasOn(width, height);
        using var _ = test;
        var canvas = root.GetComponent<Canvas>()!;
        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(width, root.Rect().ScreenRect.Width, 1);
        Assert.Equal(height, root.Rect().ScreenRect.Height, 1);
    }

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot sits at the anchor plus
    /// anchoredPosition. The corner button is anchored at (1920, 1080) and its pivot, its own
    /// top-right, lands on (1900, 1060), so the 100 × 50 box starts at (1800, 1010).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected screen rect on 1920×1080
        { "centred box", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(860, 490, 200, 100) },
        { "top-right corner button", new(1, 1), new(1, 1), new(1, 1), new(-20, -20), new(100, 50), new Rect(1800, 1010, 100, 50) },
        { "stretched with margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -40), new Rect(20, 20, 1880, 1040) },
        { "bottom bar", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 10), new(0, 80), new Rect(0, 10, 1920, 80) },
        { "left column at a quarter", Vector2.Zero, new(0.25f, 1), Vector2.Zero, Vector2.Zero, Vector2.Zero, new Rect(0, 0, 480, 1080) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsPivotAndOffsetsPlaceTheRectangle(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        var (test, root) = CanvasOn(1920, 1080);
        using var _ = test;
        var element = root.CreateUiChild(name).Rect();
        element.AnchorMin = anchorMin;
        element.AnchorMax = anchorMax;
        element.Pivot = pivot;
        element.AnchoredPosition = position;
        element.SizeDelta = sizeDelta;
        Assert.Equal(expected, Round(element.ScreenRect));
    }

    /// <summary>
    /// Halving the screen halves the scale, so the 100-unit bar becomes 50 pixels high and its
    /// lower edge moves from 1080 - 100 = 980 to 540 - 50 = 490. The title is not touched after the
    /// change and has to follow its parent.
    /// </summary>
    [Fact]
    public void ChildrenFollowWhenTheScreenChangesSize()
    {
        var (test, root) = CanvasOn(1920, 1080);
        using var _ = test;
        var bar = root.CreateUiChild("bar").Rect();
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, 100);
        var title = bar.GameObject.CreateUiChild("title").Rect();
        title.Stretch();
        Assert.Equal(new Rect(0, 980, 1920, 100), Round(title.ScreenRect));
        test.Backend.Screen = new Engine.Backends.ScreenInfo(960, 540, 96f);
        test.RunFrames(1);
        Assert.Equal(new Rect(0, 490, 960, 50), Round(title.ScreenRect));
    }

    /// <summary>
    /// Offsets are the distances of two corners from their anchors. With (10, 20) and (-30, -40)
    /// the size is 1920 - 40 by 1080 - 60, and the centre pivot lies midway between them at (-10,
    /// -10), which is where the -10 below comes from.
    /// </summary>
    [Fact]
    public void OffsetsAndMovingThePivotDirectlyKeepTheAnchoredPositionInStep()
    {
        var (test, root) = CanvasOn(1920, 1080);
        using var _ = test;
        var panel = root.CreateUiChild("panel").Rect();
        panel.Stretch();
        panel.OffsetMin = new Vector2(10, 20);
        panel.OffsetMax = new Vector2(-30, -40);
        Assert.Equal(new Rect(10, 20, 1880, 1020), Round(panel.ScreenRect));
        panel.LocalPosition += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(-10 + 5, -10), panel.AnchoredPosition);
        Assert.Equal(new Rect(15, 20, 1880, 1020), Round(panel.ScreenRect));
    }

    [Fact]
    public void ACopyKeepsItsAnchorsAndRectangle()
    {
        var (test, root) = CanvasOn(1920, 1080);
        using var _ = test;
        var row = root.CreateUiChild("row").Rect();
        row.AnchorMin = new Vector2(0, 1);
        row.AnchorMax = Vector2.One;
        row.SizeDelta = new Vector2(-100, 60);
        var copy = row.GameObject.Instantiate(root.Transform).Rect();
        Assert.Equal(row.AnchorMin, copy.AnchorMin);
        Assert.Equal(Round(row.ScreenRect), Round(copy.ScreenRect));
    }

    /// <summary>
    /// Rounding to whole pixels absorbs float error, so rectangles can be compared for exact
    /// equality.
    /// </summary>
    private static Rect Round(Rect rect) =>
        new(MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height));
}
