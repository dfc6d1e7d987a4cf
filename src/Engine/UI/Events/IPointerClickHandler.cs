namespace Engine.UI.Events;

/// <summary>Told when a pointer lifts over the element it pressed on, without a drag taken over in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
