/*
 * Turns UI events that reach a component's object into lines of text, so a test can compare a
 * whole sequence with an expected list. The handlers all end in Write, which puts the object's
 * name before the event. UiScene.Record adds the component and hands it the scene's list, so
 * recorders on several objects fill one log in order of arrival.
 */
using Engine.Core;
using Engine.UI.Events;

namespace Engine.Tests.UI.Events;

/// <summary>Writes every user-interface event its object receives as "name event".</summary>
internal sealed class EventRecorder : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler,
    IPointerEnterHandler, IPointerExitHandler, IScrollHandler, ISubmitHandler, ICancelHandler, ISelectHandler,
    IDeselectHandler, IMoveHandler
{
    /// <summary>
    /// Starts as a private list; swapping in a shared one keeps the order between objects visible.
    /// </summary>
    public List<string> Log { get; set; } = [];

    public void OnPointerDown(PointerEventData eventData) => Write("down");

    public void OnPointerUp(PointerEventData eventData) => Write("up");

    public void OnPointerClick(PointerEventData eventData) => Write("click");

    public void OnBeginDrag(PointerEventData eventData) => Write("begin drag");

    public void OnDrag(PointerEventData eventData) => Write("drag");

    public void OnEndDrag(PointerEventData eventData) => Write("end drag");

    public void OnPointerEnter(PointerEventData eventData) => Write("enter");

    public void OnPointerExit(PointerEventData eventData) => Write("exit");

    /// <summary>
    /// Only the vertical part is written, so a delta of -2 gives "scroll -2".
    /// </summary>
    public void OnScroll(PointerEventData eventData) => Write($"scroll {eventData.ScrollDelta.Y}");

    public void OnSubmit(UiEventData eventData) => Write("submit");

    public void OnCancel(UiEventData eventData) => Write("cancel");

    public void OnSelect(UiEventData eventData) => Write("select");

    public void OnDeselect(UiEventData eventData) => Write("deselect");

    public void OnMove(AxisEventData eventData) => Write($"move {eventData.Direction}");

    private void Write(string what) => Log.Add($"{GameObject.Name} {what}");
}
