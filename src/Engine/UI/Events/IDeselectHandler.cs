namespace Engine.UI.Events;

/// <summary>Told when this element stops being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(UiEventData eventData);
}
