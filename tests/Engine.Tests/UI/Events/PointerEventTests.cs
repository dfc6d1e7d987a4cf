/*
 * Checks which element receives which pointer event, and in what order, as a pointer hovers,
 * presses, drags, scrolls and lifts. Each test places boxes or buttons in a UiScene, calls Ready,
 * drives the pointer through simulated input and compares the shared log. Boxes have no handlers
 * of their own, so a test attaches a recorder where it wants to listen, while buttons write their
 * clicks themselves.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Tests.UI.Events;

public sealed class PointerEventTests
{
    /// <summary>
    /// Covers 100 to 300 on both axes; the box to its right starts at x = 400, so the two never
    /// overlap.
    /// </summary>
    private static readonly Rect Left = new(100, 100, 200, 200);
    private static readonly Rect Right = new(400, 100, 200, 200);
    private static readonly Vector2 InLeft = new(150, 150);
    private static readonly Vector2 Nowhere = new(1000, 800);

    [Fact]
    public void EnterAndExitFollowThePointerAcrossElementsAndTheirChildren()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        var left = UiScene.Box(canvas, "left", Left).GameObject;
        // Placed from its parent's corner, so on screen it covers 200 to 250 on both axes.
        var child = UiScene.Box(left, "child", new Rect(100, 100, 50, 50)).GameObject;
        var right = UiScene.Box(canvas, "right", Right).GameObject;
        ui.Record(left);
        ui.Record(child);
        ui.Record(right);
        ui.Ready();

        ui.Input.Hover(InLeft);
        // Moving onto the child does not leave the parent: only "child enter" is added. "left
        // exit" comes when the pointer leaves both, after "child exit".
        ui.Input.Hover(new Vector2(220, 220));
        ui.Input.Hover(new Vector2(160, 160));
        ui.Input.Hover(new Vector2(220, 220));
        ui.Input.Hover(new Vector2(500, 200));
        // Still inside the right box, so this move adds nothing to the log.
        ui.Input.Hover(new Vector2(510, 210));
        ui.Input.Hover(Nowhere);

        Assert.Equal(
            ["left enter", "child enter", "child exit", "child enter", "child exit", "left exit", "right enter", "right exit"],
            ui.Log);
    }

    [Fact]
    public void APressAndReleaseInPlaceSendsDownUpAndClickToThePressedElement()
    {
        using var ui = new UiScene();
        ui.Record(UiScene.Box(ui.Canvas(), "target", Left).GameObject);
        ui.Ready();

        ui.Input.ClickAt(InLeft);

        Assert.Equal(["target enter", "target down", "target up", "target click"], ui.Log);
    }

    /// <summary>
    /// A move of 5 stays a plain click, while 30 starts a drag. The element that was pressed also
    /// takes the drag here, so it still gets its click, between "up" and "end drag".
    /// </summary>
    [Theory]
    [InlineData(5f, "target enter, target down, target up, target click")]
    [InlineData(30f, "target enter, target down, target begin drag, target drag, target drag, target drag, target up, target click, target end drag")]
    public void AMovePastTheThresholdBecomesADragOfThePressedElement(float distance, string expected)
    {
        using var ui = new UiScene();
        ui.Record(UiScene.Box(ui.Canvas(), "target", Left).GameObject);
        ui.Ready();

        ui.Input.Drag(InLeft, InLeft + new Vector2(distance, 0), frames: 3);

        Assert.Equal(expected, string.Join(", ", ui.Log));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AButtonClicksOnlyWhenReleasedOverItself(bool comesBack, bool clicks)
    {
        using var ui = new UiScene();
        var button = ui.Button(ui.Canvas(), "button", Left);
        ui.Ready();
        var centre = Engine.Testing.UiInput.CentreOf(button);

        // Keeps the button held at the far point, so the lines below decide where the release
        // happens.
        ui.Input.Drag(centre, Nowhere, frames: 4, release: false);
        if (comesBack)
        {
            // Moves back while still held; the press has survived the trip outside, so the release
            // now counts as a click.
            ui.Input.Pointer(centre, pressed: true);
        }
        ui.Input.Pointer(comesBack ? centre : Nowhere, pressed: false);

        Assert.Equal(clicks, ui.Log.Contains("button clicked"));
    }

    [Fact]
    public void ThePressedElementHearsTheReleaseWhereverItHappens()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        ui.Record(UiScene.Box(canvas, "pressed", Left).GameObject);
        ui.Record(UiScene.Box(canvas, "released over", Right).GameObject);
        ui.Ready();

        ui.Input.Pointer(InLeft, pressed: true);
        // The pointer jumps and releases in one input, so exit and enter come before "up". The
        // element under the release hears no "up", neither gets a click, and no drag begins.
        ui.Input.Pointer(new Vector2(500, 200), pressed: false);

        Assert.Equal(["pressed enter", "pressed down", "pressed exit", "released over enter", "pressed up"], ui.Log);
    }

    [Fact]
    public void ADragTakenByAnAncestorReleasesThePressWithoutAClick()
    {
        using var ui = new UiScene();
        var list = UiScene.Box(ui.Canvas(), "list", new Rect(0, 0, 800, 800)).GameObject;
        ui.Record(list);
        var button = ui.Button(list, "button", Left);
        ui.Ready();
        var centre = Engine.Testing.UiInput.CentreOf(button);

        // The button does not handle drags, so the list above it takes this one and the button
        // loses its pressed state while the pointer is still down.
        ui.Input.Drag(centre, centre + new Vector2(0, 60), frames: 3, release: false);
        Assert.False(button.IsPressed);
        // Released over the button again, so the missing click can only come from the drag and not
        // from the position.
        ui.Input.Pointer(centre, pressed: false);

        Assert.DoesNotContain("button clicked", ui.Log);
        Assert.Contains("list begin drag", ui.Log);
        Assert.Equal("list end drag", ui.Log[^1]);
    }

    [Fact]
    public void TheWheelScrollsTheNearestScrollHandlerUnderThePointer()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        var list = UiScene.Box(canvas, "list", new Rect(0, 0, 800, 800)).GameObject;
        ui.Record(list);
        // Has no scroll handler, so the wheel event passes up to the list.
        UiScene.Box(list, "row", Left);
        ui.Ready();

        ui.Input.Scroll(InLeft, -2f);
        // Outside the 800 × 800 list: the pointer leaves it, and the scroll reaches no one.
        ui.Input.Scroll(new Vector2(1500, 900), 1f);

        Assert.Equal(["list enter", "list scroll -2", "list exit"], ui.Log);
    }

    [Fact]
    public void ALiftedTouchClicksThenLeaves()
    {
        using var ui = new UiScene();
        ui.Record(UiScene.Box(ui.Canvas(), "target", Left).GameObject);
        ui.Ready();

        // Unlike the pointer in the click test, a released touch is gone, so "target exit" follows
        // the click and pointer 7 is no longer over anything.
        ui.Test.Backend.QueueInput(input => input.SetPointer(7, InLeft, true));
        ui.Test.Backend.QueueInput(input => input.ReleasePointer(7));
        ui.Test.RunFrames(3);

        Assert.Equal(["target enter", "target down", "target up", "target click", "target exit"], ui.Log);
        Assert.False(ui.Events.IsPointerOverUi(7));
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndLaterEventsStillArrive()
    {
        // The scene rethrows exceptions by default, which would end the test at the first click.
        using var ui = new UiScene(ExceptionPolicy.Log);
        var button = ui.Button(ui.Canvas(), "button", Left);
        var broken = true;
        // Added after the listener that UiScene.Button installs, so "button clicked" is already in
        // the log when this one throws.
        button.OnClick.AddListener(() =>
        {
            if (broken)
            {
                throw new InvalidOperationException("broken listener");
            }
        });
        ui.Ready();

        ui.Input.Click(button);
        // The listener captured the variable itself, so this turns the throwing off without
        // removing it.
        broken = false;
        ui.Input.Click(button);

        Assert.Equal(["button clicked", "button clicked"], ui.Log);
        Assert.Contains(ui.Test.LogLines.Lines, line => line.Message.Contains("IPointerClickHandler of button (Button)") && line.Message.Contains("broken listener"));
    }
}
