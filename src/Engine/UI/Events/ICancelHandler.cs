namespace Engine.UI.Events;

/// <summary>Told when the back key is pressed while this element is selected.</summary>
public interface ICancelHandler
{
    void OnCancel(UiEventData eventData);
}
