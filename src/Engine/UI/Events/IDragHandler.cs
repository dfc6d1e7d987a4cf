namespace Engine.UI.Events;

/// <summary>Told each frame a dragging pointer moves; the nearest one up the chain from the press takes the drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
