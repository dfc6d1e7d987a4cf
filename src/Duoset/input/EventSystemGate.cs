using Engine.Core;
using Engine.Input;
using Engine.UI.Events;

namespace Brookmere.Duoset.Input;

/// <summary>
/// Stands in the host's input routers where the user interface's event system stood and passes the frame on only
/// while the adapter's UI map is on. Deciding at routing time means a switch made anywhere in a frame holds from
/// the next frame's input on, whatever order the components ran in.
/// </summary>
internal sealed class EventSystemGate(EventSystem eventSystem, InputMapEventSystemAdapter adapter) : IInputRouter
{
    // Routed once when the gate closes: every pointer seems to vanish, so presses let go without a click.
    private readonly InputState nothing = new();
    private bool open = true;

    public EventSystem EventSystem => eventSystem;

    public void Route(InputState input)
    {
        if (adapter.IsUiSwitchedOn())
        {
            open = true;
            eventSystem.Route(input);
            return;
        }
        if (open)
        {
            open = false;
            eventSystem.Route(nothing);
        }
    }
}
