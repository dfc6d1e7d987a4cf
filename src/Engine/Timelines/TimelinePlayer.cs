using Engine.Core;

namespace Engine.Timelines;

/// <summary>
/// Plays a <see cref="Timeline"/> on the host's clock: each frame its playhead moves by the frame's delta and every
/// marker it has reached is sent, once per run and in time order, to the <see cref="INotificationReceiver"/>s on
/// the object bound to the marker's track. A stopped or disabled player sends nothing more; a new
/// <see cref="Play"/> starts the run over.
/// </summary>
public sealed class TimelinePlayer : Component
{
    private const string LogPrefix = "[Timeline] ";

    // Two lists rather than a map: Instantiate points lists of components at the copies, so a copied player drives its copied steps.
    private readonly List<TimelineTrack> boundTracks = [];
    private readonly List<Component> boundTargets = [];
    private readonly List<TimelineMarker> schedule = [];
    private readonly List<INotificationReceiver> receivers = [];
    private int nextMarker;
    private int run;

    /// <summary>Scene data: the choreography to play.</summary>
    public Timeline? Timeline { get; set; }

    /// <summary>Seconds played in the current or last run.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Raised when a run has sent its last marker and reached the timeline's end; not when stopped.</summary>
    public event Action? Finished;

    /// <summary>Binds <paramref name="track"/> to <paramref name="target"/>, whose object's receivers hear its markers.</summary>
    public void Bind(TimelineTrack track, Component target)
    {
        ArgumentNullException.ThrowIfNull(track);
        ArgumentNullException.ThrowIfNull(target);
        var index = boundTracks.IndexOf(track);
        if (index < 0)
        {
            boundTracks.Add(track);
            boundTargets.Add(target);
        }
        else
        {
            boundTargets[index] = target;
        }
    }

    public Component? GetBinding(TimelineTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        var index = boundTracks.IndexOf(track);
        return index < 0 ? null : boundTargets[index];
    }

    /// <summary>Starts a run from time zero; markers at zero are sent by the next frame's step.</summary>
    public void Play()
    {
        if (Timeline is null)
        {
            throw new InvalidOperationException($"Timeline player on '{GameObject.Name}' has no timeline to play.");
        }
        BuildSchedule(Timeline);
        Time = 0f;
        nextMarker = 0;
        IsPlaying = true;
    }

    /// <summary>Ends the run where it stands: markers not yet reached are never sent.</summary>
    public void Stop() => IsPlaying = false;

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }
        Time += Host.Time.DeltaTime;
        var current = run;
        while (nextMarker < schedule.Count && schedule[nextMarker].Time <= Time)
        {
            Send(schedule[nextMarker++]);
            // A receiver stopped or restarted the run.
            if (!IsPlaying || current != run)
            {
                return;
            }
        }
        if (nextMarker == schedule.Count && Time >= Timeline!.Duration)
        {
            IsPlaying = false;
            Finished?.Invoke();
        }
    }

    private void BuildSchedule(Timeline timeline)
    {
        run++;
        schedule.Clear();
        foreach (var track in timeline.Tracks)
        {
            if (track.Markers.Count > 0 && GetBinding(track) is null)
            {
                Host.Log.Warning($"{LogPrefix}Track '{track.Name}' on '{GameObject.Name}' is bound to nothing; its markers are skipped.");
                continue;
            }
            schedule.AddRange(track.Markers);
        }
        // Stable, so markers at one time keep the order of their tracks and of their placing.
        var ordered = schedule.OrderBy(static marker => marker.Time).ToList();
        schedule.Clear();
        schedule.AddRange(ordered);
    }

    private void Send(TimelineMarker marker)
    {
        var target = GetBinding(marker.Track!);
        if (target is null || target.IsDestroyed)
        {
            return;
        }
        receivers.Clear();
        target.GameObject.GetComponents(receivers);
        for (var i = 0; i < receivers.Count; i++)
        {
            receivers[i].OnNotify(this, marker);
        }
    }
}
