namespace Engine.UI.Events;

/// <summary>What every user-interface event carries: the event system that sent it.</summary>
public class UiEventData
{
    internal UiEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }
}
