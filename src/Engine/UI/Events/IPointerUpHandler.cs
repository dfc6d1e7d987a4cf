namespace Engine.UI.Events;

/// <summary>Told when the pointer that pressed on this element lifts, wherever it is by then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
