/*
 * Checks which graphic a point on the screen hits when several overlap, and which object then gets
 * the click. Most scenes stack elements on the same rectangle, change one thing about the upper
 * one, run a frame through Ready and click the shared point. The name written by the clicked
 * button shows who won. Other tests query the event system directly, for one hit, for the full
 * list of hits, or for whether a pointer is over the interface.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Images;

namespace Engine.Tests.UI.Events;

public sealed class RaycastTests
{
    private static readonly Rect Spot = new(100, 100, 200, 100);
    /// <summary>
    /// The middle of the shared rectangle, which spans 100 to 300 across and 100 to 200 up.
    /// </summary>
    private static readonly Vector2 Inside = new(200, 150);

    [Theory]
    [InlineData(0, 5, "upper")]
    [InlineData(5, 0, "lower")]
    [InlineData(3, 3, "upper")]
    public void TheCanvasWithTheHighestSortOrderTakesTheClick(int lowerOrder, int upperOrder, string expected)
    {
        // "upper" is made second: with equal orders the later canvas draws on top.
        using var ui = new UiScene();
        ui.Button(ui.Canvas("lower canvas", lowerOrder), "lower", Spot);
        ui.Button(ui.Canvas("upper canvas", upperOrder), "upper", Spot);
        ui.Ready();

        ui.Input.ClickAt(Inside);

        Assert.Equal([$"{expected} clicked"], ui.Log);
    }

    /// <summary>
    /// Each case gets the two buttons in the order they were made, rearranges them, and names the
    /// one that must win.
    /// </summary>
    public static TheoryData<string, Action<GameObject, GameObject>, string> Overlaps => new()
    {
        { "later sibling", static (first, second) => { }, "second" },
        { "earlier sibling moved last", static (first, second) => first.Transform.SetAsLastSibling(), "first" },
        { "child over its parent", static (first, second) => second.Transform.SetParent(first.Transform, worldPositionStays: false), "second" },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void WithinACanvasWhatIsDrawnLaterTakesTheClick(string arrangement, Action<GameObject, GameObject> arrange, string expected)
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        var first = ui.Button(canvas, "first", Spot).GameObject;
        var second = ui.Button(canvas, "second", Spot).GameObject;
        arrange(first, second);
        // Reparenting without keeping the world position makes the old offset count from the new
        // parent. A nested button therefore goes to (0, 0) in its parent, which puts it over the
        // same screen area as before.
        UiScene.Place(second, second.Transform.Parent == first.Transform ? new Rect(0, 0, 200, 100) : Spot);
        ui.Ready();

        ui.Input.ClickAt(Inside);

        Assert.True(ui.Log.SequenceEqual([$"{expected} clicked"]), $"{arrangement}: {string.Join(", ", ui.Log)}");
    }

    /// <summary>
    /// Each case changes the upper button or something above it in the tree, so that the click must
    /// reach the lower canvas. The parent in these cases is the upper canvas object.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> WaysToLetThrough => new()
    {
        { "ray-cast target off", static top => top.GetComponent<Image>()!.RaycastTarget = false },
        { "graphic disabled", static top => top.GetComponent<Image>()!.Enabled = false },
        { "object inactive", static top => top.SetActive(false) },
        { "canvas group not blocking", static top => top.AddComponent<CanvasGroup>().BlocksRaycasts = false },
        { "parent group not blocking", static top => top.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false },
        { "canvas disabled", static top => top.Transform.Parent!.GameObject.GetComponent<Canvas>()!.Enabled = false },
        { "outside its mask", static top => MaskAway(top) },
    };

    [Theory]
    [MemberData(nameof(WaysToLetThrough))]
    public void ALayerThatDoesNotCatchRaycastsLetsTheClickThroughToWhatIsBelow(string way, Action<GameObject> letThrough)
    {
        using var ui = new UiScene();
        ui.Button(ui.Canvas("lower canvas"), "lower", Spot);
        var top = ui.Button(ui.Canvas("upper canvas", 1), "upper", Spot).GameObject;
        // Runs before the first frame, so the upper button never takes part in a frame in its
        // catching state.
        letThrough(top);
        ui.Ready();

        ui.Input.ClickAt(Inside);

        Assert.True(ui.Log.SequenceEqual(["lower clicked"]), $"{way}: {string.Join(", ", ui.Log)}");
    }

    [Fact]
    public void AGroupIgnoringItsParentsCatchesRaycastsAgainUnderANonBlockingOne()
    {
        using var ui = new UiScene();
        ui.Button(ui.Canvas("lower canvas"), "lower", Spot);
        var upper = ui.Canvas("upper canvas", 1);
        // On its own this lets clicks through to the lower canvas, as the "parent group not
        // blocking" case shows.
        upper.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var top = ui.Button(upper, "upper", Spot);
        // The button's own group cuts the link to the canvas group, and since its blocking was
        // left on, the button catches the click.
        top.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        ui.Ready();

        ui.Input.ClickAt(Inside);

        Assert.Equal(["upper clicked"], ui.Log);
    }

    [Fact]
    public void AMaskedElementIsHitOnlyInsideItsMask()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        var viewport = UiScene.Box(canvas, "viewport", new Rect(100, 100, 100, 100)).GameObject;
        viewport.AddComponent<RectMask>();
        // Three times as wide as the mask: on screen it runs from x = 100 to 400, but only 100 to
        // 200 is visible.
        var row = ui.Button(viewport, "row", new Rect(0, 0, 300, 100));
        ui.Ready();

        Assert.Same(row.GetComponent<Image>(), ui.Events.Raycast(new Vector2(150, 150)));
        // x = 250 is on the row but past the mask's edge at 200, so nothing is hit.
        Assert.Null(ui.Events.Raycast(new Vector2(250, 150)));
    }

    [Fact]
    public void AGraphicWithoutAHandlerPassesTheClickUpToTheNearestAncestorThatHasOne()
    {
        using var ui = new UiScene();
        var button = ui.Button(ui.Canvas(), "button", Spot);
        var label = UiScene.Box(button.GameObject, "label", new Rect(10, 10, 50, 50));
        // Offsets add up from 100 and 110, so the icon covers 110 to 130 on both axes and the
        // click at 115 lands on it.
        UiScene.Box(label.GameObject, "icon", new Rect(0, 0, 20, 20));
        ui.Ready();

        ui.Input.ClickAt(new Vector2(115, 115));

        // The hit stays the graphic that was struck; only the click is passed up, over the label,
        // to the button.
        Assert.Equal("icon", ui.Events.GetPointer(0)!.Hit!.GameObject.Name);
        Assert.Equal(["button clicked"], ui.Log);
    }

    [Fact]
    public void RaycastAllListsEveryTargetUnderThePointTopmostFirst()
    {
        using var ui = new UiScene();
        var back = UiScene.Box(ui.Canvas("back"), "back", Spot);
        var front = ui.Canvas("front", 2);
        var panel = UiScene.Box(front, "panel", Spot);
        var badge = UiScene.Box(panel.GameObject, "badge", new Rect(0, 0, 200, 100));
        // Does not cover the tested point, so it must be missing from the result even though its
        // canvas is in front.
        UiScene.Box(front, "elsewhere", new Rect(500, 500, 10, 10));
        ui.Ready();
        var hits = new List<Graphic>();

        ui.Events.RaycastAll(Inside, hits);

        // Canvas order comes first, so both graphics of "front" precede "back"; within a canvas
        // the child comes before its parent.
        Assert.Equal([badge, panel, back], hits);
    }

    [Fact]
    public void ThePointerIsOverTheInterfaceOnlyAboveARaycastTarget()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        ui.Button(canvas, "button", Spot);
        // Still drawn at the point hovered last, but no longer a target, so it does not count as
        // interface.
        UiScene.Box(canvas, "decoration", new Rect(500, 500, 100, 100)).RaycastTarget = false;
        ui.Ready();
        Assert.False(ui.Events.IsPointerOverUi());

        ui.Input.Hover(Inside);
        Assert.True(ui.Events.IsPointerOverUi());

        ui.Input.Hover(new Vector2(550, 550));
        Assert.False(ui.Events.IsPointerOverUi());
        // No pointer with this id has appeared; the answer is false, not an error.
        Assert.False(ui.Events.IsPointerOverUi(pointerId: 3));
    }

    private static void MaskAway(GameObject top)
    {
        // The new object carries a mask but no graphic, so it cannot catch the click itself.
        var mask = top.Transform.Parent!.GameObject.CreateUiChild("mask");
        UiScene.Place(mask, new Rect(1000, 1000, 50, 50));
        mask.AddComponent<RectMask>();
        top.Transform.SetParent(mask.Transform, worldPositionStays: false);
        // Counted from the mask at (1000, 1000), this puts the button back at (100, 100). It still
        // covers the clicked point, and only the mask, far away, keeps it from being hit.
        UiScene.Place(top, new Rect(-900, -900, 200, 100));
    }
}
