using System.Numerics;
using Engine.Core;

namespace Engine.UI.Events;

/// <summary>
/// One pointer as the event system follows it: where it is, where it pressed, what it pressed and drags.
/// Each pointer keeps one of these for its whole life; positions are pixels from the bottom-left.
/// </summary>
public sealed class PointerEventData : UiEventData
{
    internal PointerEventData(EventSystem eventSystem, int pointerId)
        : base(eventSystem) => PointerId = pointerId;

    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame (positive y scrolls up); only set while a scroll event is sent.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost ray-cast target under the pointer this frame, or null when it is over no user interface.</summary>
    public Graphic? Hit { get; internal set; }

    /// <summary>The element that took the press (nearest down or click handler), until release or a drag elsewhere.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The element that takes a drag of this press (nearest drag handler), if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>False lets the drag begin on the first movement; a potential-drag handler may clear it for the press.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Whether the pointer was reported this frame.</summary>
    internal bool Present { get; set; }

    internal bool EligibleForClick { get; set; }

    /// <summary>The hovered element and its ancestors, the element first: the objects told of entering.</summary>
    internal List<GameObject> Hovered { get; } = [];
}
