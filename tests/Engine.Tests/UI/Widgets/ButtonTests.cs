/*
 * Drives buttons through simulated pointer and keyboard input and checks when they fire, how their
 * tint fades, and who owns their listeners. The button tests build a UiScene, place a button, call
 * Ready so that input can reach it, then act and read back either the scene's shared Log or the
 * target image's tint. The last test works on a bare UiEvent, with no scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI.Events;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

public sealed class ButtonTests
{
    private static readonly Rect Spot = new(100, 100, 200, 100);

    private static readonly ColorBlock Tints = new(
        Color.White, new Color(0.8f, 0.8f, 1f), new Color(0.5f, 0.5f, 0.5f), new Color(1f, 0.9f, 0.9f), new Color(0.4f, 0.4f, 0.4f, 0.5f), 0.1f);

    /// <summary>
    /// The delegates run after the button has been placed in its scene, which the group case relies
    /// on: it adds the CanvasGroup to the button's parent.
    /// </summary>
    public static TheoryData<string, Action<Button>> WaysToDisable => new()
    {
        { "not interactable", static button => button.Interactable = false },
        { "under a non-interactable group", static button => button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Interactable = false },
        { "component disabled", static button => button.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(WaysToDisable))]
    public void ADisabledButtonFiresNeitherOnClickNorOnSubmit(string way, Action<Button> disable)
    {
        using var ui = new UiScene();
        var button = ui.Button(ui.Canvas(), "button", Spot);
        ui.Ready();
        disable(button);

        // Both routes to the handler are tried, a pointer click and then Enter on the selected
        // button, so an empty log rules out either one.
        ui.Input.Click(button);
        ui.Events.SetSelected(button.GameObject);
        ui.Input.Press(Key.Enter);

        Assert.True(ui.Log.Count == 0, $"{way}: {string.Join(", ", ui.Log)}");
        Assert.False(button.IsInteractable && button.IsActiveAndEnabled);
    }

    [Fact]
    public void ABrieflyDisabledButtonFiresAgainOnceInteractable()
    {
        using var ui = new UiScene();
        var button = ui.Button(ui.Canvas(), "button", Spot);
        ui.Ready();
        button.Interactable = false;
        ui.Input.Click(button);

        button.Interactable = true;
        ui.Input.Click(button);

        // A single entry shows that the click made while disabled was dropped, not held back until
        // the button came on again.
        Assert.Equal(["button clicked"], ui.Log);
    }

    [Fact]
    public void TheTargetGraphicTakesTheTintOfEachStateFadingOnTheHostClock()
    {
        using var ui = new UiScene();
        var button = ui.Button(ui.Canvas(), "button", Spot);
        button.Colors = Tints;
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(0.2f, 0.4f, 0.6f);
        ui.Ready();
        var centre = Engine.Testing.UiInput.CentreOf(button);

        ui.Input.Hover(centre);
        Assert.Equal(SelectionState.Highlighted, button.State);
        // Sampled right after the hover, before further frames run: red must lie strictly between
        // the white start (1) and the highlight (0.8), so a tint that jumps fails here.
        var halfway = image.StateTint;
        Assert.InRange(halfway.R, 0.8f + 0.01f, 1f - 0.01f);
        ui.Test.RunFrames(6);
        Assert.Equal(Tints.Highlighted, image.StateTint);

        ui.Input.Pointer(centre, pressed: true);
        ui.Test.RunFrames(6);
        Assert.Equal((SelectionState.Pressed, Tints.Pressed), (button.State, image.StateTint));

        // Still pressed but outside the button's 100..300 by 100..200 area, so the button shows
        // Selected instead of Pressed.
        ui.Input.Pointer(new Vector2(1500, 900), pressed: true);
        ui.Test.RunFrames(6);
        Assert.Equal((SelectionState.Selected, Tints.Selected), (button.State, image.StateTint));

        button.Interactable = false;
        ui.Test.RunFrames(7);
        Assert.Equal((SelectionState.Disabled, Tints.Disabled), (button.State, image.StateTint));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), image.Color);
        // The paint colour is Color times StateTint per channel, 0.2 × 0.4 = 0.08 for red, while
        // Color itself stays as it was set.
        Assert.Equal(new Color(0.2f * 0.4f, 0.4f * 0.4f, 0.6f * 0.4f, 0.5f), image.PaintColor);
    }

    [Fact]
    public void ACopiedButtonKeepsTheListenersWiredBeforeAndGetsItsOwnList()
    {
        using var ui = new UiScene();
        var original = ui.Button(ui.Canvas(), "button", Spot);
        ui.Ready();

        var copy = original.GameObject.Instantiate(original.Transform.Parent).GetComponent<Button>()!;
        copy.OnClick.AddListener(() => ui.Log.Add("copy clicked"));
        // Moved clear of the original, which ends at x = 300, so that each click lands on one
        // button.
        UiScene.Place(copy.GameObject, new Rect(600, 100, 200, 100));
        ui.Ready();
        ui.Input.Click(original);
        ui.Input.Click(copy);

        // The middle entry is the copy running the listener it inherited. The first click logs no
        // "copy clicked", so the later listener went to the copy alone.
        Assert.Equal(["button clicked", "button clicked", "copy clicked"], ui.Log);
    }

    [Fact]
    public void AListenerMayRemoveItselfWhileTheEventRuns()
    {
        var clicks = new List<string>();
        var onClick = new UiEvent();
        // Assigned before the lambda because the lambda captures this same variable in order to
        // remove itself.
        Action once = null!;
        once = () =>
        {
            clicks.Add("once");
            onClick.RemoveListener(once);
        };
        onClick.AddListener(once);
        onClick.AddListener(() => clicks.Add("always"));

        onClick.Invoke();
        onClick.Invoke();

        // Removing "once" in mid-run must not make the first Invoke skip "always", the listener
        // that follows it.
        Assert.Equal(["once", "always", "always"], clicks);
        Assert.Equal(1, onClick.Count);
    }
}
