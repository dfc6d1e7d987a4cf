/*
 * Drives a Slider with simulated pointer and key input in a fresh UiScene per test, then checks
 * its value, its fill and handle anchors, and its notifications. The Slider helper builds the
 * widget and writes each OnValueChanged value to ui.Log, and Along turns a fraction of the track
 * into a screen point to click. Tests that send input call ui.Ready() first. Tests that count
 * notifications clear the log after their setup, because setup assignments can notify as well.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI.Events;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

public sealed class SliderTests
{
    private const float Length = 400f;
    private static readonly Vector2 Start = new(100, 100);

    /// <summary>A slider 400 long from (100, 100) along its axis, with a fill area and a handle area that both fill it.</summary>
    private static Slider Slider(UiScene ui, SliderDirection direction = SliderDirection.LeftToRight)
    {
        // True for the two horizontal directions; it decides which side of the box gets the 400
        // length and which way the handle is 20 thick.
        var across = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var size = across ? new Vector2(Length, 40) : new Vector2(40, Length);
        var slider = UiScene.Box(ui.Canvas(), "slider", new Rect(Start.X, Start.Y, size.X, size.Y)).GameObject.AddComponent<Slider>();
        var fillArea = slider.GameObject.CreateUiChild("fill area");
        fillArea.Rect().Stretch();
        var fill = UiScene.Box(fillArea, "fill", Rect.FromMinMax(Vector2.Zero, Vector2.Zero)).Rect;
        var handleArea = slider.GameObject.CreateUiChild("handle area");
        handleArea.Rect().Stretch();
        var handle = UiScene.Box(handleArea, "handle", new Rect(0, 0, 20, 20)).Rect;
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.AnchoredPosition = Vector2.Zero;
        handle.SizeDelta = across ? new Vector2(20, 0) : new Vector2(0, 20);
        fill.SizeDelta = Vector2.Zero;
        slider.Direction = direction;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        // The invariant culture and three decimals give the same text on every machine, so 3.7f is
        // logged as "3.7" and 4f as "4".
        slider.OnValueChanged.AddListener(value => ui.Log.Add(value.ToString("0.###", CultureInfo.InvariantCulture)));
        return slider;
    }

    /// <summary>The screen point a fraction of the way along the slider from its left or bottom end.</summary>
    private static Vector2 Along(Slider slider, float fraction)
    {
        // The fraction is a place on the screen, not a slider value: 0.25 is 100 from the left
        // edge of a 400-wide track, which stands for 0.75 when the slider runs right to left.
        var rect = slider.GameObject.Rect().ScreenRect;
        return slider.Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft
            ? new Vector2(rect.X + rect.Width * fraction, rect.Center.Y)
            : new Vector2(rect.Center.X, rect.Y + rect.Height * fraction);
    }

    /// <summary>
    /// The reversed directions expect 1 - where. With the range 10 to 30, a click at 0.25 gives 10
    /// + 20 * 0.25 = 15 left to right, and 10 + 20 * 0.75 = 25 right to left.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 0.8f, 0.8f)]
    [InlineData(SliderDirection.TopToBottom, 0.8f, 0.2f)]
    public void AClickOnTheTrackJumpsToThatPoint(SliderDirection direction, float where, float expected)
    {
        using var ui = new UiScene();
        var slider = Slider(ui, direction);
        slider.MinValue = 10;
        slider.MaxValue = 30;
        ui.Ready();
        ui.Log.Clear();

        ui.Input.ClickAt(Along(slider, where));

        Assert.Equal(10 + 20 * expected, slider.Value, 3);
        // A click is a press and a release, yet the value may be announced only once.
        Assert.Single(ui.Log);
    }

    [Fact]
    public void PressingTheHandleGrabsItWithoutAJumpAndDraggingMovesItWithThePointer()
    {
        using var ui = new UiScene();
        var slider = Slider(ui);
        slider.Value = 0.5f;
        ui.Ready();
        // The grip lies 6 right of the handle's centre, inside its half width of 10. A jump to the
        // pointer would shift the value by 6 / 400 = 0.015, enough to fail the three-decimal check
        // below.
        var grip = Engine.Testing.UiInput.CentreOf(slider.HandleRect!) + new Vector2(6, 0);

        ui.Input.Pointer(grip, pressed: true);
        Assert.Equal(0.5f, slider.Value, 3);

        ui.Input.Drag(grip, grip + new Vector2(100, 30), frames: 4);
        // 100 of the 400 length adds 0.25 to the starting 0.5; the 30 across the axis must not
        // count.
        Assert.Equal(0.75f, slider.Value, 3);

        // A drag of 1000 is longer than the whole track, so the value has to stop exactly at the
        // maximum.
        ui.Input.Drag(grip, grip + new Vector2(1000, 0), frames: 2);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void TheFillAndHandleAreAnchoredToTheValue()
    {
        using var ui = new UiScene();
        var straight = Slider(ui);
        var reversed = Slider(ui, SliderDirection.RightToLeft);
        ui.Ready();

        straight.Value = 0.3f;
        reversed.Value = 0.3f;

        // The fill spans from the slider's starting end to the value: 0 to 0.3 here, and 1 - 0.3 =
        // 0.7 to 1 for the reversed slider, with the full extent across the axis in both.
        Assert.Equal((new Vector2(0, 0), new Vector2(0.3f, 1)), (straight.FillRect!.AnchorMin, straight.FillRect.AnchorMax));
        Assert.Equal(0.3f, straight.HandleRect!.AnchorMin.X);
        Assert.Equal((new Vector2(0.7f, 0), new Vector2(1, 1)), (reversed.FillRect!.AnchorMin, reversed.FillRect.AnchorMax));
        Assert.Equal(Along(reversed, 0.7f).X, Engine.Testing.UiInput.CentreOf(reversed.HandleRect!).X, 2);
    }

    /// <summary>
    /// A step is 0.1 on the 0 to 1 range and 1 with whole numbers. An arrow pointing against the
    /// direction lowers the value, and the last case starts at the maximum, where nothing changes.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, false, 0.5f, Key.Right, 0.6f)]
    [InlineData(SliderDirection.LeftToRight, false, 0.5f, Key.Left, 0.4f)]
    [InlineData(SliderDirection.RightToLeft, false, 0.5f, Key.Right, 0.4f)]
    [InlineData(SliderDirection.BottomToTop, false, 0.5f, Key.Up, 0.6f)]
    [InlineData(SliderDirection.TopToBottom, false, 0.5f, Key.Up, 0.4f)]
    [InlineData(SliderDirection.LeftToRight, true, 5f, Key.Right, 6f)]
    [InlineData(SliderDirection.LeftToRight, true, 10f, Key.Right, 10f)]
    public void ArrowsAlongTheAxisStepTheSelectedSlider(SliderDirection direction, bool wholeNumbers, float from, Key arrow, float expected)
    {
        using var ui = new UiScene();
        var slider = Slider(ui, direction);
        // The maximum is raised before the value is set, as a value of 5 or 10 would otherwise be
        // held to the smaller range.
        slider.MaxValue = wholeNumbers ? 10 : 1;
        slider.WholeNumbers = wholeNumbers;
        slider.Value = from;
        ui.Ready();
        slider.Select();
        ui.Log.Clear();

        ui.Input.Press(arrow);

        Assert.Equal(expected, slider.Value, 4);
        // A step that is stopped at the end of the range must not notify.
        Assert.Equal(from == expected ? 0 : 1, ui.Log.Count);
    }

    [Fact]
    public void ArrowsAcrossTheAxisMoveTheSelectionAway()
    {
        using var ui = new UiScene();
        var slider = Slider(ui);
        // The button is centred at x = 300, like the slider (100 + 400 / 2), so it is straight
        // above and Up has an obvious target.
        var above = ui.Button(slider.Transform.Parent!.GameObject, "above", new Rect(250, 400, 100, 50));
        slider.Value = 0.5f;
        ui.Ready();
        slider.Select();

        ui.Input.Press(Key.Up);

        Assert.Same(above.GameObject, ui.Events.Selected);
        Assert.Equal(0.5f, slider.Value);
    }

    [Theory]
    [InlineData(false, 3.7f, 3.7f)]
    [InlineData(true, 3.7f, 4f)]
    [InlineData(false, -2f, 0f)]
    [InlineData(false, 12f, 10f)]
    public void TheValueStaysInRangeAndWholeWhenAskedTo(bool wholeNumbers, float set, float expected)
    {
        using var ui = new UiScene();
        var slider = Slider(ui);
        slider.MaxValue = 10;
        slider.WholeNumbers = wholeNumbers;
        // Starting from 5, which is none of the expected results, makes the first assignment a
        // real change in every case; from 0, the -2 case would change nothing.
        slider.Value = 5;
        ui.Log.Clear();

        slider.Value = set;
        // Setting the same value again must stay silent, as must SetValueWithoutNotify, so the log
        // ends with a single entry.
        slider.Value = set;
        slider.SetValueWithoutNotify(1f);

        Assert.Equal(1f, slider.Value);
        Assert.Equal([expected.ToString("0.###", CultureInfo.InvariantCulture)], ui.Log);
    }

    [Fact]
    public void ADisabledSliderIgnoresPointerAndKeys()
    {
        using var ui = new UiScene();
        var slider = Slider(ui);
        ui.Ready();
        slider.Interactable = false;

        ui.Input.ClickAt(Along(slider, 0.6f));
        // Selecting through the event system directly makes sure the key press is aimed at the
        // slider, so the unchanged 0 shows that it ignored both inputs.
        ui.Events.SetSelected(slider.GameObject);
        ui.Input.Press(Key.Right);

        Assert.Equal(0f, slider.Value);
    }
}
