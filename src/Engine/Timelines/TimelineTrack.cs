namespace Engine.Timelines;

/// <summary>
/// One row of a <see cref="Timeline"/>: markers that all notify the same bound object. Derive a track type so that
/// receivers can tell which kind of row sent a notification.
/// </summary>
public abstract class TimelineTrack
{
    private readonly List<TimelineMarker> markers = [];

    protected TimelineTrack(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<TimelineMarker> Markers => markers;

    /// <summary>Adds <paramref name="marker"/> to this track; a marker belongs to one track only.</summary>
    public void AddMarker(TimelineMarker marker)
    {
        ArgumentNullException.ThrowIfNull(marker);
        if (marker.Track is not null)
        {
            throw new ArgumentException($"The marker already lies on track '{marker.Track.Name}'.", nameof(marker));
        }
        marker.Track = this;
        markers.Add(marker);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
