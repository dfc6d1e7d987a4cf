/*
 * Checks how a Toggle reacts to clicks, keys and assignments, and how a ToggleGroup keeps its
 * members exclusive. The Toggles helper builds a row of toggles whose changes are logged as "a on"
 * or "b off", so the tests can compare which toggles notified and in what order. Groups are live
 * components in the same scene, and ui.Ready() is called before the input or assignment under
 * test.
 */
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI.Events;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

public sealed class ToggleTests
{
    /// <summary>Toggles named a, b, c side by side, each with a check mark, their changes written to the log.</summary>
    private static Toggle[] Toggles(UiScene ui, ToggleGroup? group, params bool[] initiallyOn)
    {
        var canvas = ui.Canvas();
        var toggles = new Toggle[initiallyOn.Length];
        for (var i = 0; i < toggles.Length; i++)
        {
            var name = ((char)('a' + i)).ToString();
            var toggle = UiScene.Box(canvas, name, new Rect(100 + i * 200, 100, 150, 150)).GameObject.AddComponent<Toggle>();
            toggle.CheckMark = UiScene.Box(toggle.GameObject, $"{name} check", new Rect(10, 10, 50, 50));
            // The state and the group are set before the listener is added, so a toggle's own
            // starting state leaves nothing in the log. The tests rely on this, as they compare
            // the whole log without clearing it.
            toggle.IsOn = initiallyOn[i];
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(on => ui.Log.Add($"{name} {(on ? "on" : "off")}"));
            toggles[i] = toggle;
        }
        return toggles;
    }

    [Fact]
    public void AClickOrSubmitFlipsTheToggleAndItsCheckMark()
    {
        using var ui = new UiScene();
        var toggle = Toggles(ui, null, false)[0];
        ui.Ready();
        Assert.False(toggle.CheckMark!.Enabled);

        ui.Input.Click(toggle);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.CheckMark.Enabled);

        // Nothing selects the toggle explicitly; Space reaches it because the click before left it
        // selected.
        ui.Input.Press(Key.Space);
        Assert.False(toggle.IsOn);
        Assert.False(toggle.CheckMark.Enabled);
        Assert.Equal(["a on", "a off"], ui.Log);
    }

    [Fact]
    public void SettingWithoutNotifyChangesTheValueSilently()
    {
        using var ui = new UiScene();
        var toggle = Toggles(ui, null, false)[0];
        ui.Ready();

        toggle.SetIsOnWithoutNotify(true);

        Assert.True(toggle.IsOn);
        Assert.True(toggle.CheckMark!.Enabled);
        Assert.Empty(ui.Log);
    }

    [Fact]
    public void TurningOneOnInAGroupTurnsTheOthersOff()
    {
        using var ui = new UiScene();
        var group = ui.Scene.CreateObject("group").AddComponent<ToggleGroup>();
        var toggles = Toggles(ui, group, true, false, false);
        ui.Ready();

        ui.Input.Click(toggles[1]);
        toggles[2].IsOn = true;

        // The toggle being switched off notifies before the one that replaces it, whether the
        // change came from a click or from code.
        Assert.Equal(["a off", "b on", "b off", "c on"], ui.Log);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Same(toggles[2], group.ActiveToggle);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClickingTheToggleThatIsOnSwitchesItOffOnlyWhenTheGroupAllowsIt(bool allowSwitchOff, bool staysOn)
    {
        using var ui = new UiScene();
        var group = ui.Scene.CreateObject("group").AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = Toggles(ui, group, false, true);
        ui.Ready();

        ui.Input.Click(toggles[1]);

        Assert.Equal(staysOn, toggles[1].IsOn);
        // A refused click has to be silent too, not an "off" followed by an "on".
        Assert.Equal(staysOn ? [] : new[] { "b off" }, ui.Log);
        Assert.False(toggles[0].IsOn);
    }

    /// <summary>
    /// With both off, a group that forbids switching off turns the first toggle on; with both on,
    /// the second one joins last and wins. A group that allows it leaves both off.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, false }, new[] { true, false })]
    [InlineData(true, new[] { false, false }, new[] { false, false })]
    [InlineData(false, new[] { true, true }, new[] { false, true })]
    public void AGroupWithoutSwitchOffEndsUpWithExactlyOneToggleOnTheLastToJoinWinning(bool allowSwitchOff, bool[] before, bool[] after)
    {
        using var ui = new UiScene();
        // Built without a group, so that both toggles can be on before they join.
        var toggles = Toggles(ui, null, before);
        var group = ui.Scene.CreateObject("group").AddComponent<ToggleGroup>();
        // Set before the toggles join, so the rule is already in force when the group first sees
        // them.
        group.AllowSwitchOff = allowSwitchOff;
        foreach (var toggle in toggles)
        {
            toggle.Group = group;
        }
        ui.Ready();

        Assert.Equal(after, toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void SetAllTogglesOffClearsTheGroupEvenWithoutSwitchOff()
    {
        using var ui = new UiScene();
        var group = ui.Scene.CreateObject("group").AddComponent<ToggleGroup>();
        var toggles = Toggles(ui, group, false, true);
        ui.Ready();

        group.SetAllTogglesOff();

        Assert.False(group.AnyTogglesOn);
        Assert.Equal(["b off"], ui.Log);
        ui.Input.Click(toggles[0]);
        // The first click turns the toggle on and the second is refused, which shows that the call
        // above lifted the rule only for itself.
        ui.Input.Click(toggles[0]);
        Assert.True(toggles[0].IsOn);
    }

    [Fact]
    public void AToggleThatLeavesItsGroupNoLongerTurnsTheOthersOff()
    {
        using var ui = new UiScene();
        var group = ui.Scene.CreateObject("group").AddComponent<ToggleGroup>();
        // Lets the group rest with nothing on, so b is off until the test turns it on.
        group.AllowSwitchOff = true;
        var toggles = Toggles(ui, group, true, false);
        ui.Ready();

        // Going inactive and back must leave b registered exactly once, which the last assertion
        // checks through group.Toggles.
        toggles[1].GameObject.SetActive(false);
        toggles[1].GameObject.SetActive(true);
        toggles[0].Group = null;
        toggles[1].IsOn = true;

        Assert.Equal([true, true], toggles.Select(t => t.IsOn));
        Assert.Equal([toggles[1]], group.Toggles);
    }
}
