namespace Engine.UI.Events;

/// <summary>Told when a pointer presses on this element or a child without a nearer handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
