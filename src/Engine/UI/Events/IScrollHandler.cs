namespace Engine.UI.Events;

/// <summary>Told when the wheel turns over this element and no nearer element handles it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
