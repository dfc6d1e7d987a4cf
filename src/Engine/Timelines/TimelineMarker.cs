namespace Engine.Timelines;

/// <summary>
/// A point in time on a <see cref="TimelineTrack"/>. When a <see cref="TimelinePlayer"/> passes it, the player
/// notifies the object bound to the marker's track. Derive a marker type to say what the point means.
/// </summary>
public abstract class TimelineMarker
{
    private float time;

    /// <summary>Seconds from the start of the timeline.</summary>
    public float Time
    {
        get => time;
        init
        {
            if (!float.IsFinite(value) || value < 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(Time), value, "A marker's time must be a finite number of seconds, not below zero.");
            }
            time = value;
        }
    }

    /// <summary>The track holding the marker; set when it is added to one.</summary>
    public TimelineTrack? Track { get; internal set; }
}
