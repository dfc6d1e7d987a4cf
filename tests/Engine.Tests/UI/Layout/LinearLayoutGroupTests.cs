/*
 * Checks how horizontal and vertical groups size and place children, along the group's own axis
 * and across it. The case tables are written once without naming a direction, and OnBothAxes runs
 * them for axis 0 (width) and axis 1 (height). Small helpers turn an axis number into the matching
 * group type, property or part of a box, so one test body serves both directions. The remaining
 * tests use fixed groups for scaling, left-out children and nesting. Boxes are read after one
 * frame has applied the settings.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI.Layout;

public sealed class LinearLayoutGroupTests
{
    /// <summary>One child along the axis that is tested: its minimum, preferred and flexible size.</summary>
    public readonly record struct Sizes(float Min, float Preferred, float Flexible);

    /// <summary>
    /// A group <paramref name="Length"/> long with padding before and after, and where each child should start
    /// (from the near edge) and how long it should be, in child order.
    /// </summary>
    public sealed record AlongCase(string Name, float Length, float PadBefore, float PadAfter, float Spacing, float Alignment,
        bool Control, bool Expand, bool Reverse, Sizes[] Children, (float Start, float Length)[] Expected)
    {
        /// <summary>
        /// Replaces the record's generated text, which would list the members, so that a case shows
        /// up under its name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Must stay above AlongCases: static fields are initialized in textual order, and a table
    /// built earlier would copy a Small of all zeros.
    /// </summary>
    private static readonly Sizes Small = new(20, 50, 0);

    /// <summary>
    /// With a length of 400 and padding of 10 the room is 380. Three Small children and two gaps
    /// take 160, leaving 220. Centring adds half of that, so the first starts at 120; flexible
    /// shares of 1 and 3 add 55 and 165. In 130 the children get (130 - 10) / 3 = 40 each. In the
    /// last case 275 is spare, so each share grows by 137.5 and its child is centred in it: 10 +
    /// 68.75 = 78.75.
    /// </summary>
    private static readonly AlongCase[] AlongCases =
    [
        new("packed at the start with preferred sizes", 400, 10, 10, 5, 0, true, false, false, [Small, Small, Small], [(10, 50), (65, 50), (120, 50)]),
        new("centred in the padded room", 400, 10, 10, 5, 0.5f, true, false, false, [Small, Small, Small], [(120, 50), (175, 50), (230, 50)]),
        new("at the far end", 400, 10, 10, 5, 1, true, false, false, [Small, Small, Small], [(230, 50), (285, 50), (340, 50)]),
        new("spare room shared by flexible sizes", 400, 10, 10, 5, 0, true, false, false, [new(20, 50, 1), Small, new(20, 50, 3)], [(10, 105), (120, 50), (175, 215)]),
        new("forced expansion shares it equally", 400, 10, 10, 5, 0, true, true, false, [Small, Small, Small], [(10, 123.33f), (138.33f, 123.33f), (266.67f, 123.33f)]),
        new("short of room children shrink towards their minimum", 130, 0, 0, 5, 0, true, false, false, [Small, Small, Small], [(0, 40), (45, 40), (90, 40)]),
        new("below the minimum they keep it and overflow", 50, 0, 0, 5, 0, true, false, false, [Small, Small, Small], [(0, 20), (25, 20), (50, 20)]),
        new("reversed, the last child comes first", 400, 10, 10, 5, 0, true, false, true, [Small, new(20, 30, 0), new(20, 70, 0)], [(120, 50), (85, 30), (10, 70)]),
        new("uncontrolled children keep their size", 400, 10, 10, 5, 0, false, false, false, [new(0, 40, 0), new(0, 60, 0)], [(10, 40), (55, 60)]),
        new("uncontrolled and expanded, they sit in their share by the alignment", 400, 10, 10, 5, 0.5f, false, true, false, [new(0, 40, 0), new(0, 60, 0)], [(78.75f, 40), (261.25f, 60)]),
    ];

    public static TheoryData<int, AlongCase> Along() => OnBothAxes(AlongCases);

    [Theory]
    [MemberData(nameof(Along))]
    public void ChildrenFollowEachOtherAlongTheGroupsAxis(int axis, AlongCase item)
    {
        using var stage = new LayoutStage();
        var group = Linear(stage, axis, item.Length, 100);
        // Puts the padding on the tested axis only, as left and right or as top and bottom.
        group.Padding = axis == 0 ? new Padding(item.PadBefore, item.PadAfter, 0, 0) : new Padding(0, 0, item.PadBefore, item.PadAfter);
        group.Spacing = item.Spacing;
        group.ChildAlignment = AlignedAlong(axis, item.Alignment);
        SetControl(group, axis, item.Control);
        SetExpand(group, axis, item.Expand);
        group.ReverseArrangement = item.Reverse;
        var children = new LayoutElement[item.Children.Length];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = ChildAlong(group, axis, item.Children[i]);
        }
        stage.Layout();
        for (var i = 0; i < children.Length; i++)
        {
            // Box rounds to hundredths, which is why the table can state thirds as 123.33 and be
            // compared exactly.
            Assert.Equal(item.Expected[i], Span(LayoutStage.Box(children[i]), axis));
        }
    }

    public sealed record AcrossCase(string Name, float Alignment, bool Control, bool Expand, Sizes Child, float Start, float Length)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The group is 100 across and padded 10 and 20, so the room is 70. A child of 30 has 40 free:
    /// centred it starts at 10 + 20 = 30, at the far side at 50. Only a minimum may exceed the
    /// room, and then the child runs on from the near padding.
    /// </summary>
    private static readonly AcrossCase[] AcrossCases =
    [
        new("preferred size at the near side", 0, true, false, new(0, 30, 0), 10, 30),
        new("centred in the padded room", 0.5f, true, false, new(0, 30, 0), 30, 30),
        new("at the far side", 1, true, false, new(0, 30, 0), 50, 30),
        new("a flexible child fills the padded room", 0.5f, true, false, new(0, 30, 1), 10, 70),
        new("forced expansion fills it too", 0, true, true, new(0, 30, 0), 10, 70),
        new("a preferred size beyond the room is cut to it", 0, true, false, new(0, 95, 0), 10, 70),
        new("a minimum beyond the room still holds", 0, true, false, new(90, 95, 0), 10, 90),
        new("an uncontrolled child keeps its size", 1, false, false, new(0, 44, 0), 36, 44),
        new("an uncontrolled expanded child sits in the whole room by the alignment", 0.5f, false, true, new(0, 44, 0), 23, 44),
    ];

    public static TheoryData<int, AcrossCase> Across() => OnBothAxes(AcrossCases);

    /// <summary><paramref name="axis"/> is the cross axis: the group is 100 across, padded 10 before and 20 after.</summary>
    [Theory]
    [MemberData(nameof(Across))]
    public void ChildrenAreSizedAndAlignedAcrossTheGroup(int axis, AcrossCase item)
    {
        using var stage = new LayoutStage();
        // The case describes the cross axis, so the group has to run along the other one; axis 0
        // therefore tests a vertical group.
        var mainAxis = 1 - axis;
        var group = Linear(stage, mainAxis, 400, 100);
        group.Padding = axis == 0 ? new Padding(10, 20, 0, 0) : new Padding(0, 0, 10, 20);
        group.ChildAlignment = AlignedAlong(axis, item.Alignment);
        SetControl(group, axis, item.Control);
        SetExpand(group, axis, item.Expand);
        var child = ChildAlong(group, axis, item.Child);
        stage.Layout();
        Assert.Equal((item.Start, item.Length), Span(LayoutStage.Box(child), axis));
    }

    [Fact]
    public void ScaledChildrenAreSpacedByTheirScaledSize()
    {
        using var stage = new LayoutStage();
        var row = stage.Group<HorizontalLayoutGroup>(400, 100);
        // Makes the row count the scaled width. The half-size child then takes 25, so the last one
        // starts at 75 and the row prefers 50 + 25 + 50 = 125.
        row.ChildScaleWidth = true;
        var first = LayoutStage.Child(row, 50, 20);
        var half = LayoutStage.Child(row, 50, 20);
        half.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        var last = LayoutStage.Child(row, 50, 20);
        stage.Layout();
        Assert.Equal(new Rect(0, 0, 50, 20), LayoutStage.Box(first));
        Assert.Equal(new Rect(50, 0, 25, 20), LayoutStage.Box(half));
        Assert.Equal(new Rect(75, 0, 50, 20), LayoutStage.Box(last));
        Assert.Equal(125, row.PreferredWidth);
    }

    public static TheoryData<string> LeftOutChildren => new() { "ignores layout", "inactive" };

    [Theory]
    [MemberData(nameof(LeftOutChildren))]
    public void ChildrenLeftOutOfLayoutAreNeitherCountedNorMoved(string how)
    {
        using var stage = new LayoutStage();
        var column = stage.Group<VerticalLayoutGroup>(200, 400);
        column.Spacing = 10;
        var first = LayoutStage.Child(column, 50, 40);
        var left = LayoutStage.Child(column, 50, 40);
        var last = LayoutStage.Child(column, 50, 40);
        // A position the column would not choose itself, so the check at the end can tell whether
        // layout touched this child.
        left.Rect.AnchoredPosition = new Vector2(123, 45);
        if (how == "inactive")
        {
            left.GameObject.SetActive(false);
        }
        else
        {
            left.IgnoreLayout = true;
        }
        stage.Layout();
        Assert.Equal(new Rect(0, 0, 50, 40), LayoutStage.Box(first));
        // Only one gap lies between the first and last child, 40 + 10 = 50, so the left-out child
        // adds neither its height nor a spacing. The preferred height of 90 follows the same way.
        Assert.Equal(new Rect(0, 50, 50, 40), LayoutStage.Box(last));
        Assert.Equal(new Vector2(123, 45), left.Rect.AnchoredPosition);
        Assert.Equal(90, column.PreferredHeight);
    }

    [Fact]
    public void NestedGroupsMeasureFromTheirChildrenAndFillTheRoomTheyAreGiven()
    {
        using var stage = new LayoutStage();
        var list = stage.Group<VerticalLayoutGroup>(600, 800);
        list.Padding = Padding.All(10);
        list.Spacing = 8;
        // Stretches the rows to the list's padded width of 580, well beyond the 173 they prefer.
        // Height is not expanded, so the rows keep their preferred 42 and 52.
        list.ChildForceExpandWidth = true;
        var rows = new HorizontalLayoutGroup[2];
        for (var r = 0; r < rows.Length; r++)
        {
            rows[r] = list.GameObject.CreateUiChild($"row {r}").AddComponent<HorizontalLayoutGroup>();
            rows[r].Padding = Padding.Symmetric(4, 6);
            rows[r].Spacing = 5;
            // The second row's first cell is 10 higher than the first row's, so the two rows
            // differ in height and the second row's position depends on the first one's size.
            LayoutStage.Child(rows[r], 100, 30 + r * 10, flexibleWidth: 1);
            LayoutStage.Child(rows[r], 60, 20);
        }
        stage.Layout();
        // A row prefers its cells plus spacing and padding, and the list prefers its rows the same way.
        Assert.Equal(4 + 100 + 5 + 60 + 4, rows[0].PreferredWidth);
        Assert.Equal(6 + 40 + 6, rows[1].PreferredHeight);
        Assert.Equal(10 + 42 + 8 + 52 + 10, list.PreferredHeight);
        Assert.Equal(new Rect(10, 10, 580, 42), LayoutStage.Box(rows[0]));
        Assert.Equal(new Rect(10, 60, 580, 52), LayoutStage.Box(rows[1]));
        // Inside the 580-wide row, the flexible cell takes what the fixed one leaves.
        Assert.Equal(new Rect(4, 6, 580 - 4 - 5 - 60 - 4, 30), LayoutStage.Box(rows[0].Transform.GetChild(0).GameObject.Rect()));
        Assert.Equal(new Rect(580 - 4 - 60, 6, 60, 20), LayoutStage.Box(rows[0].Transform.GetChild(1).GameObject.Rect()));
    }

    /// <summary>Each case once for a horizontal and once for a vertical group.</summary>
    private static TheoryData<int, T> OnBothAxes<T>(T[] cases)
    {
        var data = new TheoryData<int, T>();
        foreach (var axis in new[] { 0, 1 })
        {
            foreach (var item in cases)
            {
                data.Add(axis, item);
            }
        }
        return data;
    }

    /// <summary>
    /// Length runs along the given axis, so width and height swap places for a vertical group.
    /// </summary>
    private static LinearLayoutGroup Linear(LayoutStage stage, int axis, float length, float across) =>
        axis == 0 ? stage.Group<HorizontalLayoutGroup>(length, across) : stage.Group<VerticalLayoutGroup>(across, length);

    private static LayoutElement ChildAlong(LinearLayoutGroup group, int axis, Sizes sizes)
    {
        // The tested sizes go on the given axis and the other gets a plain 10. Sizes not passed
        // stay negative and so give no opinion.
        var child = axis == 0
            ? LayoutStage.Child(group, sizes.Preferred, 10, sizes.Flexible, minWidth: sizes.Min)
            : LayoutStage.Child(group, 10, sizes.Preferred, flexibleHeight: sizes.Flexible, minHeight: sizes.Min);
        // A group that does not control this axis leaves the rectangle's own size alone, so the
        // uncontrolled cases need the size set here.
        child.Rect.SetSize(axis, sizes.Preferred);
        return child;
    }

    /// <summary>The alignment that puts children at a fraction of the free room along one axis, centred on the other.</summary>
    private static Alignment AlignedAlong(int axis, float fraction)
    {
        // Takes 0, 0.5 or 1 and turns it into step 0, 1 or 2; values between are cut down to the
        // step below.
        var step = (int)(fraction * 2f);
        // The cast relies on Alignment being numbered row by row, three to a row. Horizontally the
        // step moves through the middle row, 3 to 5; vertically it moves down the centre column,
        // 1, 4, 7. A fraction of 0.5 gives 4, the centre, on both axes.
        return axis == 0 ? (Alignment)(3 + step) : (Alignment)(step * 3 + 1);
    }

    private static void SetControl(LinearLayoutGroup group, int axis, bool control)
    {
        if (axis == 0)
        {
            group.ChildControlWidth = control;
        }
        else
        {
            group.ChildControlHeight = control;
        }
    }

    private static void SetExpand(LinearLayoutGroup group, int axis, bool expand)
    {
        if (axis == 0)
        {
            group.ChildForceExpandWidth = expand;
        }
        else
        {
            group.ChildForceExpandHeight = expand;
        }
    }

    /// <summary>
    /// Start is measured from the left or the top edge, matching how Box reports y downwards, so
    /// one expected pair fits both axes.
    /// </summary>
    private static (float Start, float Length) Span(Rect box, int axis) => axis == 0 ? (box.X, box.Width) : (box.Y, box.Height);
}
