namespace Engine.UI.Events;

/// <summary>Told when the pointer dragging this element lifts.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
