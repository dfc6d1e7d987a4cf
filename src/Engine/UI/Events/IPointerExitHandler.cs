namespace Engine.UI.Events;

/// <summary>Told when a pointer is no longer over this element or any of its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
