/*
 * Drives the focus ring through a whole headless host: real key presses and clicks go in, and draw
 * commands, log lines and allocations are read back. Panel builds the scene and RingTints runs a
 * frame and collects the ring's colours from what was drawn, so an empty list means no ring. Each
 * test takes over the scene Panel returns and disposes it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Testing;
using Engine.Tests.UI.Events;
using Engine.UI;
using Engine.UI.Focus;
using Engine.UI.Images;
using Engine.UI.Theme;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Focus;

public sealed class FocusRingTests
{
    private static readonly Color Navy = Color.FromHex("#1B2A4A");
    private static readonly Color Cream = Color.FromHex("#F4EFE6");

    /// <summary>Two theme buttons, cream on a navy panel, the second at (300, 200) sized 200 × 100.</summary>
    private static (UiScene Ui, Button First, Button Second) Panel()
    {
        var ui = new UiScene();
        var theme = new UiTheme();
        var panel = UiScene.Box(ui.Canvas(), "Panel", new Rect(0, 0, 1000, 800));
        panel.Color = Navy;
        // Uses the theme's sliced sprite because its ShapeInset, the gap between the picture's
        // edge and the drawn shape, is what the placement test measures.
        Button Themed(string name, Rect rect)
        {
            var button = ui.Button(panel.GameObject, name, rect);
            var image = button.GetComponent<Image>()!;
            image.Sprite = theme.ButtonSprite;
            image.Type = ImageType.Sliced;
            image.Color = Cream;
            return button;
        }
        var first = Themed("First", new Rect(0, 200, 200, 100));
        var second = Themed("Second Button", new Rect(300, 200, 200, 100));
        // One frame has to pass before any input, so that the canvas is fitted to the screen and
        // the buttons have started.
        ui.Ready();
        return (ui, first, second);
    }

    private static List<Color> RingTints(UiScene ui)
    {
        // Draw commands reflect the last frame, so a change made by a test shows only after this
        // one. Calling the method therefore also moves the scene on by a frame. Tints are kept
        // once each, in draw order, however many commands a line takes.
        ui.Test.RunFrames(1);
        var tints = new List<Color>();
        foreach (var command in ui.Test.Backend.DrawCommands)
        {
            if (command.TextureName?.StartsWith("focus ring", StringComparison.Ordinal) == true && !tints.Contains(command.Tint))
            {
                tints.Add(command.Tint);
            }
        }
        return tints;
    }

    [Fact]
    public void TheRingShowsOnlyOnceTheKeysSteerAndGoesWithAPointerPress()
    {
        var (ui, first, second) = Panel();
        using var _ = ui;
        first.Select();

        var unseen = RingTints(ui);
        ui.Input.Press(Key.Tab);
        var steered = (ui.Events.FocusVisible, RingTints(ui));
        var selected = ui.Events.Selected;
        // At x = 900 the click is on the panel but well past the second button, which ends at x =
        // 500, so no button takes it.
        ui.Input.ClickAt(new Vector2(900, 700));
        var clicked = (ui.Events.FocusVisible, RingTints(ui));

        Assert.Empty(unseen);
        Assert.Equal(second.GameObject, selected);
        Assert.True(steered.FocusVisible);
        // The cream fill needs the dark inner line and the navy panel the light outer one. The
        // comparison is ordered, so the dark line must also be drawn first.
        Assert.Equal([FocusRingColors.Dark, FocusRingColors.Light], steered.Item2);
        Assert.False(clicked.FocusVisible);
        Assert.Empty(clicked.Item2);
    }

    [Fact]
    public void TheRingHugsTheDrawnShapeInsideThePicturesShadowAndSaysWhereItIs()
    {
        var (ui, _, second) = Panel();
        using var _ = ui;
        var sprite = second.GetComponent<Image>()!.Sprite!;

        // Nothing is selected at the start: the first Tab reaches the first button, the second Tab
        // the second.
        ui.Input.Press(Key.Tab);
        ui.Input.Press(Key.Tab);
        ui.Test.RunFrames(2);

        // The screen is as big as the canvas, so canvas units are pixels; rows count from the top of the 1080-pixel screen.
        var inset = (int)sprite.ShapeInset;
        Assert.True(inset > 0);
        // The button's top edge is 200 + 100 = 300 above the bottom, so 780 rows below the
        // screen's top; the shape starts one inset further down and loses an inset on both sides
        // of its width and height. The log writes the name's space as an underscore.
        var top = 1080 - 300 + inset;
        Assert.True(ui.Test.LogLines.Contains($"[Focus Ring] Focus on Second_Button@{300 + inset},{top},{200 - 2 * inset},{100 - 2 * inset}"),
            string.Join("\n", ui.Test.LogLines.Lines));
    }

    [Fact]
    public void ADisabledOrHiddenElementKeepsNoRing()
    {
        var (ui, first, second) = Panel();
        using var _ = ui;
        ui.Input.Press(Key.Tab);
        var shown = RingTints(ui).Count;

        first.Interactable = false;
        var disabled = RingTints(ui).Count;
        first.Interactable = true;
        // No frame runs between selecting and hiding, so the ring has to notice a target that is
        // already inactive when the next frame comes.
        second.Select();
        second.GameObject.SetActive(false);
        var hidden = RingTints(ui).Count;

        Assert.Equal((2, 0, 0), (shown, disabled, hidden));
    }

    [Fact]
    public void AShownRingCostsNoAllocationFrameAfterFrame()
    {
        var (ui, _, _) = Panel();
        using var _ = ui;
        ui.Input.Press(Key.Tab);
        // Lets the ring appear and settle first, so the cost of its first frames is not measured.
        // RingTints allocates a list itself and so stays outside the measured action.
        ui.Test.RunFrames(3);

        Assert.Equal(2, RingTints(ui).Count);
        Assert.Equal(0, Allocations.Fewest(() => ui.Test.RunFrames(10)));
    }
}
