namespace Engine.UI.Events;

/// <summary>Told when Enter or Space is pressed while this element is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(UiEventData eventData);
}
