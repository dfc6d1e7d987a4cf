namespace Engine.UI.Events;

/// <summary>A navigation key press: which way the selection is asked to move.</summary>
public sealed class AxisEventData : UiEventData
{
    internal AxisEventData(EventSystem eventSystem)
        : base(eventSystem)
    {
    }

    public MoveDirection Direction { get; internal set; }
}
