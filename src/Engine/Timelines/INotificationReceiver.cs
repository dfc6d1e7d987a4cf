namespace Engine.Timelines;

/// <summary>A component that hears the markers of the tracks bound to its object.</summary>
public interface INotificationReceiver
{
    void OnNotify(TimelinePlayer origin, TimelineMarker notification);
}
