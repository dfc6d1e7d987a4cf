/*
 * Checks when layout runs again, how much of it runs and what it leaves alone. One set of tests
 * takes a Scene that is already laid out, applies a change, runs a frame and looks at the box that
 * should have moved. Another counts HeightReads on a wrapping text, which rises when its list is
 * laid out, to show that idle frames cost nothing and that changes in one frame share a pass. The
 * set of pending layouts, LayoutDirty, is read directly where a test must show that nothing was
 * marked.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI.Layout;

public sealed class LayoutRebuildTests
{
    /// <summary>A row of three children 10, 20 and 30 wide with no spacing, a grid and a fitted box beside it, laid out once.</summary>
    public sealed class Scene : IDisposable
    {
        public Scene()
        {
            Row = Stage.Group<HorizontalLayoutGroup>(400, 100, "row");
            // With height control off the children keep the height they were created with, 100,
            // and their preferred height of 20 has no effect until a test turns control on.
            Row.ChildControlHeight = false;
            for (var i = 0; i < Children.Length; i++)
            {
                Children[i] = LayoutStage.Child(Row, 10 * (i + 1), 20);
            }
            Grid = Stage.Group<GridLayoutGroup>(400, 400, "grid");
            // No count is set, so the grid uses its initial two columns: cells 0 and 1 share the
            // first row and cell 2 starts the second.
            Grid.Constraint = GridConstraint.FixedColumnCount;
            for (var i = 0; i < 3; i++)
            {
                Cells[i] = Grid.GameObject.CreateUiChild($"cell {i}").Rect();
            }
            var box = Stage.Canvas.CreateUiChild("box");
            Element = box.AddComponent<LayoutElement>();
            Element.PreferredWidth = 70;
            Fitter = box.AddComponent<ContentSizeFitter>();
            // Settles the scene, so that a test starts with nothing pending and any later movement
            // comes from its own change.
            Stage.Layout();
        }

        /// <summary>
        /// The initializer runs before the constructor body, which already needs the stage to build
        /// the groups.
        /// </summary>
        public LayoutStage Stage { get; } = new();

        public HorizontalLayoutGroup Row { get; }

        public LayoutElement[] Children { get; } = new LayoutElement[3];

        public GridLayoutGroup Grid { get; }

        public RectTransform[] Cells { get; } = new RectTransform[3];

        public LayoutElement Element { get; }

        public ContentSizeFitter Fitter { get; }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Each case names a change and a box that must differ afterwards, so the watched object has to
    /// be one the change really moves. Children start at x = 0, 10 and 30; a spacing of 4 leaves
    /// child 0 in place but moves child 1 to 14, so child 1 is watched. The priority case adds a
    /// second element preferring 5: at equal priorities the larger 10 would still answer, and only
    /// lowering the first to 0 lets child 1 move to 5. A flexible grid fits four columns in 400,
    /// which lifts cell 2 into the first row.
    /// </summary>
    public static TheoryData<string, Action<Scene>, Func<Scene, Rect>> Setters => new()
    {
        { "group padding", s => s.Row.Padding = Padding.All(5), s => LayoutStage.Box(s.Children[0]) },
        { "group spacing", s => s.Row.Spacing = 4, s => LayoutStage.Box(s.Children[1]) },
        { "group alignment", s => s.Row.ChildAlignment = Alignment.LowerRight, s => LayoutStage.Box(s.Children[0]) },
        { "group control of width", s => { s.Row.ChildControlWidth = false; s.Children[0].Rect.SetSize(0, 77); }, s => LayoutStage.Box(s.Children[1]) },
        { "group control of height", s => s.Row.ChildControlHeight = true, s => LayoutStage.Box(s.Children[0]) },
        { "group forced expansion", s => s.Row.ChildForceExpandWidth = true, s => LayoutStage.Box(s.Children[0]) },
        { "group scaling", s => { s.Children[0].Transform.LocalScale = new Vector3(2, 1, 1); s.Row.ChildScaleWidth = true; }, s => LayoutStage.Box(s.Children[1]) },
        { "group reversal", s => s.Row.ReverseArrangement = true, s => LayoutStage.Box(s.Children[0]) },
        { "element preferred width", s => s.Children[0].PreferredWidth = 15, s => LayoutStage.Box(s.Children[1]) },
        { "element minimum width", s => s.Children[0].MinWidth = 25, s => LayoutStage.Box(s.Children[1]) },
        { "element flexible width", s => s.Children[0].FlexibleWidth = 1, s => LayoutStage.Box(s.Children[0]) },
        { "element priority", s => { s.Children[0].GameObject.AddComponent<LayoutElement>().PreferredWidth = 5; s.Children[0].LayoutPriority = 0; }, s => LayoutStage.Box(s.Children[1]) },
        { "element ignoring layout", s => s.Children[0].IgnoreLayout = true, s => LayoutStage.Box(s.Children[1]) },
        { "element disabled", s => s.Children[0].Enabled = false, s => LayoutStage.Box(s.Children[1]) },
        { "grid cell size", s => s.Grid.CellSize = new Vector2(50, 50), s => LayoutStage.Box(s.Cells[1]) },
        { "grid spacing", s => s.Grid.Spacing = new Vector2(3, 3), s => LayoutStage.Box(s.Cells[1]) },
        { "grid start corner", s => s.Grid.StartCorner = GridCorner.LowerRight, s => LayoutStage.Box(s.Cells[0]) },
        { "grid start axis", s => s.Grid.StartAxis = GridAxis.Vertical, s => LayoutStage.Box(s.Cells[1]) },
        { "grid constraint", s => s.Grid.Constraint = GridConstraint.Flexible, s => LayoutStage.Box(s.Cells[2]) },
        { "grid constraint count", s => s.Grid.ConstraintCount = 1, s => LayoutStage.Box(s.Cells[1]) },
        { "fitter mode", s => s.Fitter.HorizontalFit = FitMode.PreferredSize, s => LayoutStage.Box(s.Element) },
        { "fitted element", s => { s.Fitter.HorizontalFit = FitMode.MinSize; s.Stage.Layout(); s.Element.MinWidth = 44; }, s => LayoutStage.Box(s.Element) },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void EverySetterThatChangesLayoutLaysItOutAgainByTheNextFrame(string name, Action<Scene> change, Func<Scene, Rect> watched)
    {
        using var scene = new Scene();
        // Taken before the change, since the comparison below needs the settled box and not one
        // that a frame has already updated.
        var before = watched(scene);
        change(scene);
        scene.Stage.Layout();
        Assert.True(before != watched(scene), $"{name}: still {before}");
    }

    [Fact]
    public void SettingAValueItAlreadyHasMarksNothing()
    {
        using var scene = new Scene();
        scene.Row.Spacing = scene.Row.Spacing;
        scene.Row.Padding = scene.Row.Padding;
        scene.Children[0].PreferredWidth = scene.Children[0].PreferredWidth;
        scene.Grid.CellSize = scene.Grid.CellSize;
        // Read without running a frame: a frame would work off the pending entries and the check
        // would pass even if the setters had marked something.
        Assert.Empty(scene.Stage.Test.Host.Ui.LayoutDirty);
    }

    /// <summary>The grid's cells are plain rectangles: nothing on them but the grid itself notices.</summary>
    public static TheoryData<string, Action<Scene>> ChildChanges => new()
    {
        { "a child added", s => s.Grid.GameObject.CreateUiChild("new cell") },
        { "a child destroyed", s => s.Cells[0].GameObject.Destroy() },
        { "a child deactivated", s => s.Cells[0].GameObject.SetActive(false) },
        { "an inactive child activated", s => { s.Cells[0].GameObject.SetActive(false); s.Stage.Layout(); s.Cells[0].GameObject.SetActive(true); } },
        { "a child moved to the front", s => s.Cells[2].SetAsFirstSibling() },
        { "a child moved to another parent", s => s.Cells[0].SetParent(s.Stage.Canvas.Transform) },
        { "a copy of a child added", s => s.Cells[0].GameObject.Instantiate(s.Grid.Transform) },
    };

    [Theory]
    [MemberData(nameof(ChildChanges))]
    public void AGroupLaysOutAgainWhenItsChildrenChange(string name, Action<Scene> change)
    {
        using var scene = new Scene();
        change(scene);
        scene.Stage.Layout();
        // Counts active children only, in sibling order, because an inactive cell takes no slot
        // and the cells after it move up.
        var index = 0;
        foreach (var child in scene.Grid.Transform.Children)
        {
            if (!child.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            var box = LayoutStage.Box(child.GameObject.Rect());
            // Two columns of 100 by 100 cells without spacing: index 2 gives x = 2 % 2 * 100 = 0
            // and y = 2 / 2 * 100 = 100. The integer division is what steps to the next row.
            var expected = new Rect(index % 2 * 100, index / 2 * 100, 100, 100);
            Assert.True(box == expected, $"{name}: {child.GameObject.Name} is at {box}, not {expected}");
            index++;
        }
    }

    [Fact]
    public void ACopiedGroupLaysOutItsOwnChildren()
    {
        using var scene = new Scene();
        var copy = scene.Row.GameObject.Instantiate(scene.Stage.Canvas.Transform).GetComponent<HorizontalLayoutGroup>()!;
        // Changing the copy alone separates the two rows: if the copy still arranged the source's
        // children, the source's second child would move from 10 to 15.
        copy.Spacing = 5;
        scene.Stage.Layout();
        Assert.Equal(new Rect(15, 0, 20, 100), LayoutStage.Box(copy.Transform.GetChild(1).GameObject.Rect()));
        Assert.Equal(new Rect(10, 0, 20, 100), LayoutStage.Box(scene.Children[1]));
        LayoutStage.Child(copy, 40, 20);
        scene.Stage.Layout();
        // The new child follows widths of 10, 20 and 30 with three gaps of 5, so it starts at 75.
        // The count below confirms that it did not join the source row.
        Assert.Equal(new Rect(75, 0, 40, 100), LayoutStage.Box(copy.Transform.GetChild(3).GameObject.Rect()));
        Assert.Equal(3, scene.Row.Transform.ChildCount);
    }

    [Fact]
    public void ASetterLaysOutOnlyTheLayoutItTouched()
    {
        using var stage = new LayoutStage();
        var (left, leftText) = TextList(stage, "left");
        var (_, rightText) = TextList(stage, "right");
        stage.Layout();
        // The first layout reads heights too, so the counters are sampled after it and only later
        // differences matter.
        var leftReads = leftText.HeightReads;
        var rightReads = rightText.HeightReads;
        // Nudged by hand: a layout that ran again would put it back.
        rightText.GameObject.Rect().AnchoredPosition += new Vector2(7, 0);
        var nudged = rightText.GameObject.Rect().AnchoredPosition;

        // The row is the only child TextList gives the list. Changing this nested group, not the
        // list itself, shows that the mark reaches the text through the row.
        var row = left.Transform.GetChild(0).GameObject.GetComponent<HorizontalLayoutGroup>()!;
        row.Spacing = 12;
        stage.Layout();

        // Guards the two checks after it, which would also hold if no layout had run at all.
        Assert.True(leftText.HeightReads > leftReads, "the touched list was not laid out");
        Assert.Equal(rightReads, rightText.HeightReads);
        Assert.Equal(nudged, rightText.GameObject.Rect().AnchoredPosition);
    }

    [Fact]
    public void NothingIsLaidOutWhileNothingChanges()
    {
        using var stage = new LayoutStage();
        var (_, text) = TextList(stage, "list");
        stage.Layout();
        var reads = text.HeightReads;
        // Several frames, so that work which is put off or repeats itself would show up in the
        // count as well.
        stage.Test.RunFrames(3);
        Assert.Equal(reads, text.HeightReads);
        Assert.Empty(stage.Test.Host.Ui.LayoutDirty);
    }

    [Fact]
    public void ManyChangesInOneFrameLayOutOnce()
    {
        using var stage = new LayoutStage();
        var (list, text) = TextList(stage, "list");
        var row = list.Transform.GetChild(0).GameObject.GetComponent<HorizontalLayoutGroup>()!;
        stage.Layout();
        // One pass may read the height more than once, so the cost of a single change is measured
        // first and used as the yardstick instead of a fixed number.
        var start = text.HeightReads;
        list.Spacing = 3;
        stage.Layout();
        var oneChange = text.HeightReads - start;

        start = text.HeightReads;
        list.Spacing = 6;
        list.Padding = Padding.All(2);
        row.Spacing = 9;
        row.Padding = Padding.All(1);
        text.TextWidth = 90;
        stage.Layout();
        // Five setters on the list, the row and the text must cost as much as one. A pass for each
        // setter would multiply the reads.
        Assert.Equal(oneChange, text.HeightReads - start);
    }

    [Fact]
    public void ArrangedChildrenAreAnchoredAtTheTopLeftAndFollowTheCanvasSize()
    {
        using var stage = new LayoutStage();
        var bar = stage.Canvas.CreateUiChild("bar").Rect();
        bar.Stretch();
        // Insets the stretched bar by 20 on each side, so its width follows the canvas: 1920 - 40
        // = 1880, and 1080 - 40 = 1040 after the screen turns.
        bar.OffsetMin = new Vector2(20, 20);
        bar.OffsetMax = new Vector2(-20, -20);
        var row = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 10;
        row.ChildControlHeight = false;
        var children = new LayoutElement[3];
        for (var i = 0; i < children.Length; i++)
        {
            // With no preferred width and equal flexible shares, the children split whatever the
            // two gaps of 10 leave: 1860 / 3 = 620 each, later 1020 / 3 = 340.
            children[i] = LayoutStage.Child(row, 0, 0, flexibleWidth: 1);
            // Puts the pivot at the lower left corner, so the anchored position gives the left and
            // bottom edges directly.
            children[i].Rect.Pivot = Vector2.Zero;
        }
        stage.Layout();
        AssertArranged(children, (1880 - 20) / 3f);

        // A portrait screen of the same area: the canvas is 1080 units wide.
        stage.Test.Backend.Screen = new ScreenInfo(1080, 1920, 96f);
        stage.Layout();
        AssertArranged(children, (1040 - 20) / 3f);
    }

    /// <summary>
    /// Expects a row with a spacing of 10 and children whose pivot is at the lower left; with
    /// another pivot the position checks would not hold. For a width of 620 the children start at
    /// 0, 630 and 1260.
    /// </summary>
    private static void AssertArranged(LayoutElement[] children, float width)
    {
        for (var i = 0; i < children.Length; i++)
        {
            var rect = children[i].Rect;
            Assert.Equal(new Vector2(0, 1), rect.AnchorMin);
            Assert.Equal(new Vector2(0, 1), rect.AnchorMax);
            Assert.Equal(width, rect.SizeDelta.X, 3);
            // A pivot at the lower left sits one height below the top edge.
            Assert.Equal(i * (width + 10), rect.AnchoredPosition.X, 3);
            Assert.Equal(-rect.SizeDelta.Y, rect.AnchoredPosition.Y, 3);
        }
    }

    /// <summary>A vertical list holding one row that holds a wrapped text 120 units long.</summary>
    private static (VerticalLayoutGroup List, WrappingBlock Text) TextList(LayoutStage stage, string name)
    {
        // Nothing is laid out here, so a caller runs a frame before it samples HeightReads. The
        // text sits two levels below the list, which lets tests change the list, the row or the
        // text and watch the same counter.
        var list = stage.Group<VerticalLayoutGroup>(300, 300, name);
        var row = list.GameObject.CreateUiChild("row").AddComponent<HorizontalLayoutGroup>();
        LayoutStage.Child(row, 40, 20);
        var text = row.GameObject.CreateUiChild("text").AddComponent<WrappingBlock>();
        text.TextWidth = 120;
        return (list, text);
    }
}
