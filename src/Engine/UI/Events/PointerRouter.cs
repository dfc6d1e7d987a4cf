/*
 * Keeps a small press, hover and drag state for each pointer and advances it once per Route call.
 * Route marks and steps the reported pointers through Step, which refreshes position and hit,
 * settles hovering, then presses, drags or releases by phase and handles the wheel last. Pointers
 * left unmarked afterwards go through LetGo. The same PointerEventData object is both the state
 * kept between calls and the argument handed to handlers, so its fields must be set before an
 * event is sent.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI.Events;

/// <summary>
/// Turns each pointer's frames into enter and exit, down, up and click, drag and scroll events. A click needs the
/// release over the element that took the press; once a drag is taken by another element the press lets go
/// without a click. A pointer that stops being reported lets go and leaves everything it was over.
/// </summary>
internal sealed class PointerRouter(EventSystem system, UiRaycaster raycaster, EventDispatcher dispatch)
{
    private const int MouseId = 0;

    /// <summary>
    /// Filled by Add the first time an id is seen; entries stay after the pointer is gone, so a
    /// returning id gets its old object back.
    /// </summary>
    private readonly List<PointerEventData> pointers = [];

    /// <summary>
    /// Pixels in a straight line from the press position; a distance equal to it already starts the
    /// drag. With 10, a move of (6, 8) gives 36 + 64 = 100, which is not below 100, so the drag
    /// begins.
    /// </summary>
    public float DragThreshold { get; set; } = 10f;

    public PointerEventData? Find(int pointerId)
    {
        foreach (var data in pointers)
        {
            if (data.PointerId == pointerId)
            {
                return data;
            }
        }
        return null;
    }

    public void Route(InputState input)
    {
        foreach (var data in pointers)
        {
            data.Present = false;
        }
        var states = input.Pointers;
        // Add may grow the pointer list here because this loop runs over the reported states, not
        // over that list.
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            var data = Find(state.Id) ?? Add(state.Id);
            data.Present = true;
            Step(data, state, state.Id == MouseId ? input.WheelDelta : 0f);
        }
        foreach (var data in pointers)
        {
            // This is also true on later calls while the pointer stays away; by then nothing is
            // pressed or hovered, so LetGo sends nothing more.
            if (!data.Present)
            {
                LetGo(data);
            }
        }
    }

    private PointerEventData Add(int pointerId)
    {
        var data = new PointerEventData(system, pointerId);
        pointers.Add(data);
        return data;
    }

    private void Step(PointerEventData data, PointerState state, float wheel)
    {
        data.Position = state.Position;
        data.Delta = state.Delta;
        data.Hit = raycaster.Raycast(state.Position);
        var over = data.Hit?.GameObject;
        // Hovering is settled before the phase is looked at, so an element is entered before it
        // gets the down event.
        Hover(data, over);
        if (state.Phase == PointerPhase.Began)
        {
            Press(data, over);
        }
        else if (state.Phase == PointerPhase.Moved && data.IsPressed)
        {
            Drag(data);
        }
        else if (state.Phase == PointerPhase.Ended && data.IsPressed)
        {
            Release(data, over);
        }
        if (wheel != 0f)
        {
            data.ScrollDelta = new Vector2(0f, wheel);
            dispatch.SendUp<IScrollHandler, PointerEventData>(over, data, static (h, d) => h.OnScroll(d));
            data.ScrollDelta = Vector2.Zero;
        }
    }

    /// <summary>Leaves the objects no longer under the pointer (the element up to the first shared ancestor), then enters the new ones.</summary>
    private void Hover(PointerEventData data, GameObject? over)
    {
        var hovered = data.Hovered;
        // The first entry is the element itself, so comparing it is enough; an empty list stands
        // for being over nothing.
        if (hovered.Count > 0 ? hovered[0] == over : over is null)
        {
            return;
        }
        // Moving from A to B, both under Panel: the list is A, Panel, Root, the climb from B finds
        // Panel, so only A is left and only B is entered.
        GameObject? shared = null;
        for (var node = over?.Transform; node is not null && shared is null; node = node.Parent)
        {
            if (hovered.Contains(node.GameObject))
            {
                shared = node.GameObject;
            }
        }
        foreach (var left in hovered)
        {
            if (left == shared)
            {
                break;
            }
            dispatch.Send<IPointerExitHandler, PointerEventData>(left, data, static (h, d) => h.OnPointerExit(d));
        }
        // Rebuilt only after the exit loop, which enumerates this list, and before the enter
        // events, so their handlers see the new chain.
        hovered.Clear();
        for (var node = over?.Transform; node is not null; node = node.Parent)
        {
            hovered.Add(node.GameObject);
        }
        for (var node = over?.Transform; node is not null && node.GameObject != shared; node = node.Parent)
        {
            dispatch.Send<IPointerEnterHandler, PointerEventData>(node.GameObject, data, static (h, d) => h.OnPointerEnter(d));
        }
    }

    private void Press(PointerEventData data, GameObject? over)
    {
        data.IsPressed = true;
        data.IsDragging = false;
        data.EligibleForClick = true;
        // Restored for each press, ahead of the potential-drag event whose handler may clear it.
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        system.HideFocus();
        system.DeselectUnless(EventDispatcher.FindHandler<ISelectHandler>(over));
        // Falls back to the click handler so that an element without a down handler can still be
        // clicked.
        data.PointerPress = dispatch.SendUp<IPointerDownHandler, PointerEventData>(over, data, static (h, d) => h.OnPointerDown(d))
            ?? EventDispatcher.FindHandler<IPointerClickHandler>(over);
        data.PointerDrag = EventDispatcher.FindHandler<IDragHandler>(over);
        if (data.PointerDrag is not null)
        {
            dispatch.Send<IInitializePotentialDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));
        }
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is not { } dragged)
        {
            return;
        }
        if (!data.IsDragging)
        {
            // With a threshold of 0 the comparison below can't succeed, as a squared distance is
            // never below 0.
            var threshold = data.UseDragThreshold ? DragThreshold : 0f;
            if (Vector2.DistanceSquared(data.Position, data.PressPosition) < threshold * threshold)
            {
                return;
            }
            data.IsDragging = true;
            dispatch.Send<IBeginDragHandler, PointerEventData>(dragged, data, static (h, d) => h.OnBeginDrag(d));
            if (data.PointerPress is { } pressed && pressed != dragged)
            {
                // Another element took the drag (a list under a button): the button lets go without a click.
                dispatch.Send<IPointerUpHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerUp(d));
                // Cleared so that Release does not send this element a second up event.
                data.PointerPress = null;
                data.EligibleForClick = false;
            }
        }
        // The frame that begins a drag also sends its first drag event.
        dispatch.Send<IDragHandler, PointerEventData>(dragged, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(PointerEventData data, GameObject? over)
    {
        var pressed = data.PointerPress;
        if (pressed is not null)
        {
            dispatch.Send<IPointerUpHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerUp(d));
            // An element that took both the press and the drag stays eligible, so ending its drag
            // over itself still clicks.
            if (data.EligibleForClick && pressed == EventDispatcher.FindHandler<IPointerClickHandler>(over))
            {
                dispatch.Send<IPointerClickHandler, PointerEventData>(pressed, data, static (h, d) => h.OnPointerClick(d));
            }
        }
        if (data.IsDragging && data.PointerDrag is { } dragged)
        {
            dispatch.Send<IEndDragHandler, PointerEventData>(dragged, data, static (h, d) => h.OnEndDrag(d));
        }
        // Comes last so the up, click and end-drag handlers still see the press state.
        ClearPress(data);
    }

    /// <summary>A pointer that vanished (a touch that lifted last frame): releases without a click and leaves everything.</summary>
    private void LetGo(PointerEventData data)
    {
        if (data.IsPressed)
        {
            // Must run before the hit and hover are cleared, so the up and end-drag events precede
            // the exits.
            Release(data, over: null);
        }
        data.Hit = null;
        Hover(data, null);
    }

    private static void ClearPress(PointerEventData data)
    {
        data.IsPressed = false;
        data.IsDragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }
}
