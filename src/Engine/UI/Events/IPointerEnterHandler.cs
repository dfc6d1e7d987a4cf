namespace Engine.UI.Events;

/// <summary>Told when a pointer comes over this element or any of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
