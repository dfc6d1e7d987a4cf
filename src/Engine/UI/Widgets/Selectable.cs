using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// Base of the widgets a player presses and selects. Tracks the pointer over it, a press on it and the
/// selection, and tints its target graphic for the resulting state, fading over the colour block's duration on
/// the unscaled clock. It is interactable only while <see cref="Interactable"/> is set and every canvas group
/// above it is interactable. Arrow keys move the selection to the nearest selectable that way.
/// </summary>
public abstract class Selectable : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler, INavigable
{
    private Graphic? targetGraphic;
    private Color tintFrom = Color.White;
    private Color tintTo = Color.White;
    private float fadeElapsed;
    private bool pointerInside;
    private bool pointerDown;
    private bool hasSelection;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether keyboard navigation may select it.</summary>
    public bool Navigable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state; unset, the first graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public bool IsInteractable => Interactable && CanvasGroupState.Of(GameObject).Interactable;

    public bool IsNavigable => Navigable && IsInteractable;

    /// <summary>The state shown, as of this frame's update.</summary>
    public SelectionState State { get; private set; }

    public bool IsSelected => hasSelection;

    /// <summary>Pressed, and the pointer still over it.</summary>
    public bool IsPressed => pointerDown && pointerInside && IsInteractable;

    public void Select() => Host.UiEvents.SetSelected(GameObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsInteractable && Navigable)
        {
            eventData.EventSystem.SetSelected(GameObject);
        }
        pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    public virtual void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    public virtual void OnSelect(UiEventData eventData) => hasSelection = true;

    public virtual void OnDeselect(UiEventData eventData) => hasSelection = false;

    public virtual void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.EventSystem.Navigate(eventData.Direction);
    }

    protected override void OnEnable()
    {
        State = Evaluate();
        tintTo = Colors.For(State);
        fadeElapsed = float.PositiveInfinity;
        if (TargetGraphic is { } graphic)
        {
            graphic.StateTint = tintTo;
        }
    }

    protected override void OnDisable()
    {
        pointerInside = false;
        pointerDown = false;
        if (Host.UiEvents.Selected == GameObject)
        {
            Host.UiEvents.SetSelected(null);
        }
        hasSelection = false;
        if (TargetGraphic is { } graphic)
        {
            graphic.StateTint = Color.White;
        }
    }

    protected override void Update()
    {
        var state = Evaluate();
        var graphic = TargetGraphic;
        if (state != State)
        {
            State = state;
            tintFrom = graphic?.StateTint ?? tintTo;
            tintTo = Colors.For(state);
            fadeElapsed = 0f;
        }
        else
        {
            // Colours set after the widget came alive (a screen builder styling it) take effect at once.
            tintTo = Colors.For(state);
        }
        if (graphic is null)
        {
            return;
        }
        fadeElapsed += Host.Time.UnscaledDeltaTime;
        graphic.StateTint = fadeElapsed >= Colors.FadeDuration ? tintTo : Color.Lerp(tintFrom, tintTo, fadeElapsed / Colors.FadeDuration);
    }

    private SelectionState Evaluate()
    {
        if (!IsInteractable)
        {
            return SelectionState.Disabled;
        }
        if (pointerDown && pointerInside)
        {
            return SelectionState.Pressed;
        }
        if (hasSelection)
        {
            return SelectionState.Selected;
        }
        return pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
    }
}
