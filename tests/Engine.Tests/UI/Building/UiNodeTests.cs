/*
 * Checks that a UiNode description turns into live objects with the right places, components and
 * order. Nodes are built under the canvas of a LayoutStage, or straight into its scene as a root,
 * and the resulting rectangles are compared with hand-worked ones on a 1920×1080 screen. Trees
 * with layout groups need a Layout call after Build before their boxes are read. A node can be
 * built only once, so tests make fresh nodes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.UI.Layout;
using Engine.UI;
using Engine.UI.Building;
using Engine.UI.Layout;

namespace Engine.Tests.UI.Building;

public sealed class UiNodeTests
{
    /// <summary>
    /// Padding takes left, right, top, bottom. In the second row the width is 1920 - 100 = 1820,
    /// the height 1080 - 50 = 1030, and Position then shifts the result by 5. A node without a size
    /// is 100 × 100, as the pivot row shows. Insets from the top or right edge are negative: 1080 -
    /// 20 - 80 = 980.
    /// </summary>
    public static TheoryData<string, UiNode, Rect> Placements => new()
    {
        // expected screen rectangles on 1920×1080, from the bottom-left
        { "stretched with margins", new UiNode("a") { Anchors = Anchors.Stretch, Margins = Padding.All(24) }, new Rect(24, 24, 1872, 1032) },
        { "stretched, uneven margins, nudged", new UiNode("a") { Anchors = Anchors.Stretch, Margins = new Padding(100, 0, 0, 50), Position = new(5, 0) }, new Rect(105, 50, 1820, 1030) },
        { "top-left, inset", new UiNode("a") { Anchors = Anchors.TopLeft, Width = 200, Height = 80, Position = new(20, -20) }, new Rect(20, 980, 200, 80) },
        { "centre", new UiNode("a") { Width = 200, Height = 100 }, new Rect(860, 490, 200, 100) },
        { "centre, pivot at the lower left", new UiNode("a") { Pivot = Vector2.Zero }, new Rect(960, 540, 100, 100) },
        { "bottom-right, inset", new UiNode("a") { Anchors = Anchors.BottomRight, Width = 100, Height = 50, Position = new(-10, 10) }, new Rect(1810, 10, 100, 50) },
        { "bottom bar, side margins", new UiNode("a") { Anchors = Anchors.BottomBar, Height = 80, Margins = new Padding(10, 30, 0, 0) }, new Rect(10, 0, 1880, 80) },
        { "top bar", new UiNode("a") { Anchors = Anchors.TopBar, Height = 120 }, new Rect(0, 960, 1920, 120) },
        { "right bar below a header", new UiNode("a") { Anchors = Anchors.RightBar, Width = 300, Margins = new Padding(0, 0, 50, 0) }, new Rect(1620, 0, 300, 1030) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void PresetsSizesMarginsAndPositionsPlaceTheElement(string name, UiNode node, Rect expected)
    {
        using var stage = new LayoutStage();
        stage.Layout();
        var built = node.Build(stage.Canvas);
        var screen = built.Rect().ScreenRect;
        // The message names the case and gives the unrounded rectangle, which a plain equality
        // check on rounded values would hide.
        Assert.True(expected == Round(screen), $"{name}: {screen}");
    }

    [Fact]
    public void ATreeBuildsItsComponentsAndChildrenInOrderAndIsLaidOut()
    {
        using var stage = new LayoutStage();
        var menu = new UiNode("Menu")
        {
            Anchors = Anchors.Stretch,
            Margins = Padding.All(20),
            Layout = new VerticalLayoutGroup { Padding = Padding.All(10), Spacing = 8, ChildForceExpandWidth = true },
            Children =
            {
                new UiNode("Title") { Element = new LayoutElement { PreferredHeight = 120 } }.With<CanvasGroup>(group => group.Alpha = 0.5f),
                new UiNode("Row")
                {
                    Layout = new HorizontalLayoutGroup { Spacing = 4, ChildAlignment = Alignment.MiddleCenter },
                    Element = new LayoutElement { PreferredHeight = 200 },
                    Children =
                    {
                        new UiNode("Tile 1") { Element = new LayoutElement { PreferredWidth = 150, PreferredHeight = 180 } },
                        new UiNode("Tile 2") { Element = new LayoutElement { PreferredWidth = 150, PreferredHeight = 180 } },
                    },
                },
                new UiNode("Template") { Active = false },
            },
        }.Build(stage.Canvas);
        stage.Layout();

        // The inactive template is still built and keeps its place among the children.
        Assert.Equal(["Title", "Row", "Template"], Names(menu));
        var title = menu.Transform.GetChild(0).GameObject;
        Assert.Equal(0.5f, title.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(new Rect(10, 10, 1860, 120), LayoutStage.Box(title.Rect()));
        var row = menu.Transform.GetChild(1).GameObject;
        // Boxes are measured down from the parent's top: 10 of padding, 120 of title and 8 of
        // spacing put the row at 138.
        Assert.Equal(new Rect(10, 138, 1860, 200), LayoutStage.Box(row.Rect()));
        // Two 150-wide tiles and 4 of spacing, centred in the row.
        Assert.Equal(new Rect((1860 - 304) / 2f, 10, 150, 180), LayoutStage.Box(row.Transform.GetChild(0).GameObject.Rect()));
        Assert.False(menu.Transform.GetChild(2).GameObject.ActiveSelf);
    }

    [Fact]
    public void AScreenBuildsAsASceneRootWithItsCanvas()
    {
        using var stage = new LayoutStage();
        var screen = new UiNode("Screen")
        {
            Children = { new UiNode("Footer") { Anchors = Anchors.BottomBar, Height = 60 } },
        }.With<Canvas>(canvas => canvas.SortOrder = 3).Build(stage.Canvas.Scene);
        stage.Layout();
        Assert.Null(screen.Transform.Parent);
        Assert.Equal(3, screen.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal(new Rect(0, 0, 1920, 60), Round(screen.Transform.GetChild(0).GameObject.Rect().ScreenRect));
    }

    [Fact]
    public void ANodeBuildsOnceAndItsLayoutComponentsBelongToIt()
    {
        using var stage = new LayoutStage();
        var node = new UiNode("once");
        node.Build(stage.Canvas);
        Assert.Throws<InvalidOperationException>(() => node.Build(stage.Canvas));

        var shared = new LayoutElement { PreferredWidth = 10 };
        new UiNode("first") { Element = shared }.Build(stage.Canvas);
        Assert.Throws<InvalidOperationException>(() => new UiNode("second") { Element = shared }.Build(stage.Canvas));
        // The refused build must leave nothing behind, so no half-made "second" object may be
        // found under the canvas.
        Assert.Null(stage.Canvas.Transform.Find("second"));
    }

    private static string[] Names(GameObject parent)
    {
        var names = new string[parent.Transform.ChildCount];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = parent.Transform.GetChild(i).GameObject.Name;
        }
        return names;
    }

    /// <summary>
    /// Layout works in floats, so rectangles are rounded to whole pixels before being compared
    /// exactly.
    /// </summary>
    private static Rect Round(Rect rect) =>
        new(MathF.Round(rect.X), MathF.Round(rect.Y), MathF.Round(rect.Width), MathF.Round(rect.Height));
}
