namespace Engine.UI.Events;

/// <summary>Told when this element becomes the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(UiEventData eventData);
}
