namespace Engine.UI.Events;

/// <summary>Told when an arrow key is pressed while this element is selected.</summary>
public interface IMoveHandler
{
    void OnMove(AxisEventData eventData);
}
