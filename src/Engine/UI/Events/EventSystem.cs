using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI.Events;

/// <summary>
/// The user interface's input router (frame step 2): pointer events to what lies under each pointer, keyboard
/// navigation and the selected element. The world reads <see cref="IsPointerOverUi"/> so that a press on a
/// button does not also reach what lies behind it.
/// </summary>
public sealed class EventSystem : IInputRouter
{
    private const string LogPrefix = "[Event System] ";

    private readonly EngineHost host;
    private readonly EventDispatcher dispatch;
    private readonly UiRaycaster raycaster;
    private readonly NavigationFinder navigation;
    private readonly PointerRouter pointers;
    private readonly KeyboardRouter keys;
    private readonly UiEventData selectionData;
    private bool changingSelection;

    internal EventSystem(EngineHost host)
    {
        this.host = host;
        dispatch = new EventDispatcher(host);
        raycaster = new UiRaycaster(host.Ui);
        navigation = new NavigationFinder(host.Ui);
        pointers = new PointerRouter(this, raycaster, dispatch);
        keys = new KeyboardRouter(this, navigation, dispatch);
        selectionData = new UiEventData(this);
    }

    /// <summary>How far, in pixels, a pressed pointer moves before it counts as a drag.</summary>
    public float DragThreshold
    {
        get => pointers.DragThreshold;
        set => pointers.DragThreshold = Math.Max(0f, value);
    }

    /// <summary>The element keyboard input acts on, or null.</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>
    /// Whether the player steers with the keys: a navigation key turns it on, a pointer press off. The focus ring
    /// shows only then, and panels select their first control only then, so a hidden selection takes no Enter.
    /// </summary>
    public bool FocusVisible { get; private set; }

    /// <summary>Whether the pointer was over a ray-cast target of the user interface this frame.</summary>
    public bool IsPointerOverUi(int pointerId = 0) => pointers.Find(pointerId) is { Present: true, Hit: not null };

    /// <summary>What the event system knows of a pointer it has seen, or null.</summary>
    public PointerEventData? GetPointer(int pointerId) => pointers.Find(pointerId);

    /// <summary>The topmost ray-cast target under a screen point (pixels from the bottom-left), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => raycaster.Raycast(screenPoint);

    /// <summary>Every ray-cast target under a screen point, topmost first, added to <paramref name="results"/>.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        raycaster.RaycastAll(screenPoint, results);
    }

    /// <summary>Makes <paramref name="element"/> the selected one: the old one is told it lost the selection, the new one that it has it.</summary>
    public void SetSelected(GameObject? element)
    {
        if (element == Selected)
        {
            return;
        }
        if (changingSelection)
        {
            host.Log.Error($"{LogPrefix}'{element?.Name}' cannot be selected while the selection is changing; ignored.");
            return;
        }
        changingSelection = true;
        try
        {
            var previous = Selected;
            Selected = null;
            if (previous is not null)
            {
                dispatch.Send<IDeselectHandler, UiEventData>(previous, selectionData, static (h, d) => h.OnDeselect(d));
            }
            Selected = element;
            if (element is not null)
            {
                dispatch.Send<ISelectHandler, UiEventData>(element, selectionData, static (h, d) => h.OnSelect(d));
            }
        }
        finally
        {
            changingSelection = false;
        }
    }

    /// <summary>Moves the selection to the nearest navigable element in <paramref name="direction"/>; false when nothing lies that way.</summary>
    public bool Navigate(MoveDirection direction)
    {
        if (Selected is not { Transform: RectTransform })
        {
            return false;
        }
        var next = navigation.InDirection(Selected, direction);
        if (next is null)
        {
            return false;
        }
        SetSelected(next);
        return true;
    }

    public void Route(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (Selected is { } selected && (selected.IsDestroyed || !selected.ActiveInHierarchy))
        {
            SetSelected(null);
        }
        pointers.Route(input);
        keys.Route(input);
    }

    internal void ShowFocus() => FocusVisible = true;

    internal void HideFocus() => FocusVisible = false;

    /// <summary>A press elsewhere than on the selected element clears the selection; the pressed element may then select itself.</summary>
    internal void DeselectUnless(GameObject? pressedSelectable)
    {
        if (pressedSelectable != Selected)
        {
            SetSelected(null);
        }
    }
}
