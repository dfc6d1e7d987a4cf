namespace Engine.Timelines;

/// <summary>Authored choreography: tracks of markers laid out in time. Read-only data once a player plays it.</summary>
public sealed class Timeline
{
    private readonly List<TimelineTrack> tracks = [];

    public IReadOnlyList<TimelineTrack> Tracks => tracks;

    /// <summary>Seconds up to the last marker.</summary>
    public float Duration
    {
        get
        {
            var duration = 0f;
            foreach (var track in tracks)
            {
                foreach (var marker in track.Markers)
                {
                    duration = Math.Max(duration, marker.Time);
                }
            }
            return duration;
        }
    }

    public TTrack AddTrack<TTrack>(TTrack track)
        where TTrack : TimelineTrack
    {
        ArgumentNullException.ThrowIfNull(track);
        if (tracks.Contains(track))
        {
            throw new ArgumentException($"Track '{track.Name}' is already on the timeline.", nameof(track));
        }
        tracks.Add(track);
        return track;
    }
}
