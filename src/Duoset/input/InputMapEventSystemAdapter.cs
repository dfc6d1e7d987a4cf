using Engine.Core;

namespace Brookmere.Duoset.Input;

/// <summary>
/// Switches the user interface's event system on and off with the UI map, so buttons, toggles and keyboard
/// navigation stop while whoever owns the map holds it off.
/// </summary>
public sealed class InputMapEventSystemAdapter : Component
{
    private const string LogPrefix = "[Input Map Event System Adapter] ";

    private EventSystemGate? gate;
    private bool reportedMissingMap;

    /// <summary>Scene data: the map that carries the menus' and the HUD's input.</summary>
    public InputMap? UiInputMap { get; set; }

    /// <summary>Whether the event system takes input this frame; without a map it does, after one log line.</summary>
    internal bool IsUiSwitchedOn()
    {
        if (UiInputMap is { } map)
        {
            return map.IsEnabled();
        }
        if (!reportedMissingMap)
        {
            reportedMissingMap = true;
            CustomDebug.LogError($"{LogPrefix}No UI input map is set; the user interface stays switched on.", this);
        }
        return true;
    }

    protected override void OnEnable()
    {
        var routers = Host.InputRouters;
        var index = routers.IndexOf(Host.UiEvents);
        if (index < 0)
        {
            CustomDebug.LogError($"{LogPrefix}The event system is already switched by another adapter; this one does nothing.", this);
            return;
        }
        gate = new EventSystemGate(Host.UiEvents, this);
        routers[index] = gate;
    }

    protected override void OnDisable()
    {
        if (gate is null)
        {
            return;
        }
        var routers = Host.InputRouters;
        var index = routers.IndexOf(gate);
        if (index >= 0)
        {
            routers[index] = gate.EventSystem;
        }
        gate = null;
    }
}
