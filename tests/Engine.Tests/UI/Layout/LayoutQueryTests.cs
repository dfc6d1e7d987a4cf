/*
 * Checks how LayoutQuery settles on one size for an object when several components on it could
 * answer. The tests put layout elements, a text block or a group on one object and ask for a size
 * by axis, 0 for width and 1 for height. Queries about elements and text need no frame, but a
 * group must be laid out first so that it has measured its children.
 */
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI.Layout;

public sealed class LayoutQueryTests
{
    /// <summary>
    /// Priority is compared before size, so 30 at priority 2 beats 50 at priority 1. A negative or
    /// disabled answer drops out before that comparison, which lets the lower priority's 50
    /// through.
    /// </summary>
    public static TheoryData<string, (int Priority, float Preferred, bool Enabled)[], float> Answers => new()
    {
        { "no element answers 0", [], 0 },
        { "one element", [(1, 50, true)], 50 },
        { "a negative answer is no opinion", [(1, 50, true), (2, -1, true)], 50 },
        { "the higher priority wins even when smaller", [(1, 50, true), (2, 30, true)], 30 },
        { "equal priorities take the larger", [(1, 50, true), (1, 70, true)], 70 },
        { "a disabled element does not answer", [(1, 50, true), (2, 30, false)], 50 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheHighestPriorityWithAnOpinionAnswers(string name, (int Priority, float Preferred, bool Enabled)[] elements, float expected)
    {
        using var stage = new LayoutStage();
        var target = stage.Canvas.CreateUiChild(name);
        foreach (var (priority, preferred, enabled) in elements)
        {
            var element = target.AddComponent<LayoutElement>();
            element.LayoutPriority = priority;
            element.PreferredWidth = preferred;
            element.Enabled = enabled;
        }
        Assert.Equal(expected, LayoutQuery.PreferredSize(target.Rect(), 0));
    }

    [Fact]
    public void APreferredSizeIsNeverBelowTheMinimumAndEachSizeIsAnsweredOnItsOwn()
    {
        using var stage = new LayoutStage();
        var target = stage.Canvas.CreateUiChild("target");
        var text = target.AddComponent<WrappingBlock>();
        text.TextWidth = 300;
        target.AddComponent<LayoutElement>().MinWidth = 400;
        Assert.Equal(400, LayoutQuery.MinSize(target.Rect(), 0));
        // The text is 300 wide, yet the answer is raised to the element's minimum of 400.
        Assert.Equal(400, LayoutQuery.PreferredSize(target.Rect(), 0));
        // The element has no opinion on heights, so the text's still count.
        Assert.Equal(WrappingBlock.LineHeight, LayoutQuery.MinSize(target.Rect(), 1));
    }

    [Fact]
    public void AnElementOnAGroupsObjectOverridesWhatTheGroupMeasured()
    {
        using var stage = new LayoutStage();
        var list = stage.Group<VerticalLayoutGroup>(200, 200);
        LayoutStage.Child(list, 80, 120);
        var element = list.GameObject.AddComponent<LayoutElement>();
        element.PreferredHeight = 40;
        stage.Layout();
        // The group still reports the 120 it measured from its child; only the query prefers the
        // element's 40. The element sets no width, so the group's 80 answers there.
        Assert.Equal(120, list.PreferredHeight);
        Assert.Equal(40, LayoutQuery.PreferredSize(list.Rect, 1));
        Assert.Equal(80, LayoutQuery.PreferredSize(list.Rect, 0));
    }
}
