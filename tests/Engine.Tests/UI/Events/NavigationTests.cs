/*
 * Checks how keyboard input and direct calls move the selection of the UI event system, and which
 * elements hear about it. Each test builds its own UiScene, lets one frame run through Ready (the
 * Grid helper does this itself), then presses keys or selects elements and compares the selected
 * name or the log. The two small components at the end stand in for game code: one reads the back
 * key every frame, the other tries to change the selection while it is being changed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Tests.Rendering;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Events;

public sealed class NavigationTests
{
    /// <summary>A 3 × 3 grid of buttons named by row and column ("r0c0" at the top-left), 100 apart, created row by row.</summary>
    private static Dictionary<string, Button> Grid(UiScene ui)
    {
        var canvas = ui.Canvas();
        var buttons = new Dictionary<string, Button>();
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var name = $"r{row}c{column}";
                // Y grows upwards, so row 0 gets y = 500 and row 2 gets y = 300. With sides of 80
                // and steps of 100 there is a gap of 20 between neighbours, and r1c1 has its
                // corner at (200, 400).
                buttons[name] = ui.Button(canvas, name, new Rect(100 + column * 100, 500 - row * 100, 80, 80));
            }
        }
        ui.Ready();
        return buttons;
    }

    /// <summary>
    /// Gives null when nothing is selected, so a lost selection fails a comparison instead of
    /// throwing.
    /// </summary>
    private static string? SelectedName(UiScene ui) => ui.Events.Selected?.Name;

    [Fact]
    public void TabWalksTheSelectablesInTreeOrderAndWrapsShiftTabWalksBack()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        ui.Button(canvas, "first", new Rect(0, 0, 50, 50));
        var group = canvas.CreateUiChild("group");
        ui.Button(group, "second", new Rect(0, 100, 50, 50));
        // Neither this button nor the hidden one may turn up in the walk, though both sit between
        // "second" and "third" in the tree.
        ui.Button(group, "disabled", new Rect(0, 200, 50, 50)).Interactable = false;
        ui.Button(group, "hidden", new Rect(0, 300, 50, 50)).GameObject.SetActive(false);
        ui.Button(canvas, "third", new Rect(0, 400, 50, 50));
        // Created last but with sort order -1, which puts it ahead of the default canvas at 0, so
        // the walk starts here.
        ui.Button(ui.Canvas("behind", -1), "on the lower canvas", new Rect(900, 0, 50, 50));
        ui.Ready();

        var visited = new List<string?>();
        // Four buttons can be reached, so the fifth Tab has to wrap round to the first of them.
        for (var i = 0; i < 5; i++)
        {
            ui.Input.Press(Key.Tab);
            visited.Add(SelectedName(ui));
        }
        // The walk stands on its first stop again, so going back one step must wrap the other way,
        // to "third".
        ui.Input.Press(Key.Tab, Key.LeftShift);
        visited.Add(SelectedName(ui));

        Assert.Equal(["on the lower canvas", "first", "second", "third", "on the lower canvas", "third"], visited);
    }

    /// <summary>
    /// The last two cases start at the edge of the grid with nothing further that way: the
    /// selection stays put and does not wrap.
    /// </summary>
    [Theory]
    [InlineData("r1c1", Key.Right, "r1c2")]
    [InlineData("r1c1", Key.Left, "r1c0")]
    [InlineData("r1c1", Key.Up, "r0c1")]
    [InlineData("r1c1", Key.Down, "r2c1")]
    [InlineData("r0c0", Key.Down, "r1c0")]
    [InlineData("r0c2", Key.Right, "r0c2")]
    [InlineData("r2c0", Key.Down, "r2c0")]
    public void ArrowsMoveTheSelectionToTheNearestSelectableThatWay(string from, Key arrow, string expected)
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        grid[from].Select();

        ui.Input.Press(arrow);

        Assert.Equal(expected, SelectedName(ui));
    }

    [Fact]
    public void AnArrowWithNothingSelectedSelectsTheFirstSelectable()
    {
        using var ui = new UiScene();
        Grid(ui);

        ui.Input.Press(Key.Down);

        Assert.Equal("r0c0", SelectedName(ui));
    }

    [Fact]
    public void ArrowsSkipSelectablesThatAreNotInteractable()
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        // Takes out the direct neighbour, so the step right from x = 100 must pass x = 200 and
        // land on r1c2 at x = 300.
        grid["r1c1"].Interactable = false;
        grid["r1c0"].Select();

        ui.Input.Press(Key.Right);

        Assert.Equal("r1c2", SelectedName(ui));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterAndSpaceSubmitTheSelectedButton(Key key)
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        // Pressed first with nothing selected, to show that the later click comes from the
        // selection and not from the key alone.
        ui.Input.Press(key);
        Assert.Empty(ui.Log);

        grid["r2c1"].Select();
        ui.Input.Press(key);

        Assert.Equal(["r2c1 clicked"], ui.Log);
    }

    [Fact]
    public void EscapeCancelsTheSelectedElementAndStaysReadableAsTheBackKey()
    {
        using var ui = new UiScene();
        var panel = UiScene.Box(ui.Canvas(), "panel", new Rect(0, 0, 500, 500)).GameObject;
        // The recorder sits on the panel, not on the selected button, so "panel cancel" proves
        // that the cancel travels up to an ancestor that handles it.
        ui.Record(panel);
        var button = ui.Button(panel, "button", new Rect(10, 10, 50, 50));
        var backReader = panel.AddComponent<BackKeyReader>();
        ui.Ready();
        button.Select();

        ui.Input.Press(Key.Escape);

        Assert.Equal(["panel cancel"], ui.Log);
        // Handling the cancel does not use up the key: an Update still sees it, and in exactly one
        // frame.
        Assert.Equal(1, backReader.Presses);
    }

    [Fact]
    public void SelectionChangesTellTheOldElementFirstThenTheNewOne()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        var first = ui.Record(UiScene.Box(canvas, "first", new Rect(0, 0, 50, 50)).GameObject).GameObject;
        var second = ui.Record(UiScene.Box(canvas, "second", new Rect(100, 0, 50, 50)).GameObject).GameObject;
        ui.Ready();

        ui.Events.SetSelected(first);
        // Selecting what is already selected must send nothing, which is why the log holds a
        // single "first select".
        ui.Events.SetSelected(first);
        ui.Events.SetSelected(second);
        ui.Events.SetSelected(null);

        Assert.Equal(["first select", "first deselect", "second select", "second deselect"], ui.Log);
    }

    [Fact]
    public void SelectingFromInsideASelectionChangeIsRefusedAndLogged()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        var other = UiScene.Box(canvas, "other", new Rect(100, 0, 50, 50)).GameObject;
        var greedy = UiScene.Box(canvas, "greedy", new Rect(0, 0, 50, 50)).GameObject.AddComponent<SelectionThief>();
        greedy.Steal = other;
        ui.Ready();

        // The component's OnSelect runs inside this call and asks for "other". That inner request
        // is turned down with an error line, and the outer selection stands.
        ui.Events.SetSelected(greedy.GameObject);

        Assert.Same(greedy.GameObject, ui.Events.Selected);
        Assert.True(ui.Test.LogLines.Contains("[Event System] 'other' cannot be selected", LogLevel.Error));
    }

    [Fact]
    public void PressingAButtonSelectsItAndPressingEmptySpaceClearsTheSelection()
    {
        using var ui = new UiScene();
        var grid = Grid(ui);

        ui.Input.Click(grid["r0c2"]);
        Assert.Equal("r0c2", SelectedName(ui));
        Assert.Equal(SelectionState.Selected, grid["r0c2"].State);

        // The grid ends at x = 380, so this point has no element under it.
        ui.Input.ClickAt(new Vector2(1500, 100));
        Assert.Null(ui.Events.Selected);
    }

    public static TheoryData<string> WaysOff => [.. ComponentSwitch.WaysOff];

    [Theory]
    [MemberData(nameof(WaysOff))]
    public void ASelectedElementThatGoesAwayIsNoLongerSelected(string way)
    {
        using var ui = new UiScene();
        var grid = Grid(ui);
        var button = grid["r1c1"];
        button.Select();

        // The button's parent is the canvas object; it is passed along with the button for the
        // ways that act on a parent.
        ComponentSwitch.Off(button, button.Transform.Parent!.GameObject, way);
        ui.Test.RunFrames(2);

        Assert.Null(ui.Events.Selected);
    }

    private sealed class BackKeyReader : Component
    {
        public int Presses { get; private set; }

        protected override void Update()
        {
            // Counts frames in which the key reads as pressed, so a press seen in two frames would
            // give 2.
            if (Host.Input.BackPressed)
            {
                Presses++;
            }
        }
    }

    private sealed class SelectionThief : Component, ISelectHandler
    {
        public GameObject? Steal { get; set; }

        public void OnSelect(UiEventData eventData) => eventData.EventSystem.SetSelected(Steal);
    }
}
