/*
 * Checks that a fitter gives its rectangle the size its content asks for, and follows when that
 * content changes. Each test builds a small tree on a LayoutStage, runs Layout and compares sizes;
 * two of them then change something and lay out again. Expected heights are sums of padding,
 * children and spacing.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI.Layout;

public sealed class ContentSizeFitterTests
{
    /// <summary>
    /// The box starts at 55 × 77, so an unconstrained axis must keep that number, while the other
    /// takes the minimum (40 or 30) or the preferred size (180 or 60).
    /// </summary>
    public static TheoryData<FitMode, FitMode, Vector2> Fits => new()
    {
        { FitMode.PreferredSize, FitMode.PreferredSize, new(180, 60) },
        { FitMode.MinSize, FitMode.MinSize, new(40, 30) },
        { FitMode.PreferredSize, FitMode.Unconstrained, new(180, 77) },
        { FitMode.Unconstrained, FitMode.MinSize, new(55, 30) },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void AFitterSizesItsRectangleToWhatItsObjectMeasures(FitMode horizontal, FitMode vertical, Vector2 size)
    {
        using var stage = new LayoutStage();
        var box = stage.Canvas.CreateUiChild("box");
        box.Rect().SizeDelta = new Vector2(55, 77);
        var element = box.AddComponent<LayoutElement>();
        element.MinWidth = 40;
        element.PreferredWidth = 180;
        element.MinHeight = 30;
        element.PreferredHeight = 60;
        var fitter = box.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = horizontal;
        fitter.VerticalFit = vertical;
        stage.Layout();
        Assert.Equal(size, box.Rect().Size);
    }

    [Fact]
    public void AColumnOfWrappedTextGrowsToTheLinesItsWidthLeaves()
    {
        using var stage = new LayoutStage();
        var column = stage.Group<VerticalLayoutGroup>(300, 10);
        column.Padding = Padding.All(10);
        column.Spacing = 4;
        // Stretches the blocks to the inner width, 300 - 2 × 10 = 280, from which the lines are
        // counted.
        column.ChildForceExpandWidth = true;
        // Only the height is fitted; the width stays an input that the test can change below.
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var blocks = new WrappingBlock[3];
        float[] textWidths = [250, 700, 100];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = column.GameObject.CreateUiChild($"text {i}").AddComponent<WrappingBlock>();
            blocks[i].TextWidth = textWidths[i];
        }
        stage.Layout();
        // 280 units across: one line, three lines, one line.
        Assert.Equal(new Rect(10, 34, 280, 60), LayoutStage.Box(blocks[1]));
        // Top padding, blocks of 20, 60 and 20 with 4 between them, bottom padding: 128 in all,
        // far from the 10 the column started with.
        Assert.Equal(10 + 20 + 4 + 60 + 4 + 20 + 10, column.Rect.Size.Y);

        // Narrower, the first block wraps too and the column grows in the same frame.
        column.Rect.SizeDelta = new Vector2(200, column.Rect.SizeDelta.Y);
        stage.Layout();
        // The inner width is now 180, so 250 units of text need two lines of 20.
        Assert.Equal(new Rect(10, 10, 180, 40), LayoutStage.Box(blocks[0]));
        // 700 units across 180 take four lines, so the middle block is 80 high and the column 168.
        Assert.Equal(10 + 40 + 4 + 80 + 4 + 20 + 10, column.Rect.Size.Y);

        // A change of the text itself is a layout change too.
        blocks[2].TextWidth = 500;
        stage.Layout();
        // 500 units across 180 take three lines; the block starts at 10 + 40 + 4 + 80 + 4 = 138
        // from the top.
        Assert.Equal(new Rect(10, 138, 180, 60), LayoutStage.Box(blocks[2]));
        Assert.Equal(10 + 40 + 4 + 80 + 4 + 60 + 10, column.Rect.Size.Y);
    }

    [Fact]
    public void AFittedListInsideAPlainPanelStillFollowsTheListsChildren()
    {
        using var stage = new LayoutStage();
        var viewport = stage.Canvas.CreateUiChild("viewport");
        viewport.Rect().SizeDelta = new Vector2(400, 300);
        var content = viewport.CreateUiChild("content");
        // Anchored along the parent's top edge with its pivot there, so it is as wide as the
        // viewport and grows downwards from a fixed top.
        content.Rect().AnchorMin = new Vector2(0, 1);
        content.Rect().AnchorMax = Vector2.One;
        content.Rect().Pivot = new Vector2(0.5f, 1);
        content.Rect().SizeDelta = Vector2.Zero;
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 4; i++)
        {
            LayoutStage.Child(list, 100, 50);
        }
        stage.Layout();
        // Four children of 50 and three gaps of 10 make 230.
        Assert.Equal(new Rect(0, 0, 400, 230), LayoutStage.Box(content.Rect()));
        // The viewport has no layout component, so the new child must reach the fitter through the
        // list alone: 5 × 50 + 4 × 10 = 290.
        LayoutStage.Child(list, 100, 50);
        stage.Layout();
        Assert.Equal(new Rect(0, 0, 400, 290), LayoutStage.Box(content.Rect()));
    }
}
