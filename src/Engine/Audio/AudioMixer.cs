namespace Engine.Audio;

/// <summary>
/// A tree of groups under <see cref="Master"/>, with snapshots of their volumes and parameters exposed by
/// name. Created by and stepped with the host's <see cref="AudioSystem"/>, in real time.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> groups = [];
    private readonly List<AudioMixerSnapshot> snapshots = [];
    private readonly Dictionary<string, AudioMixerGroup> parameters = new(StringComparer.Ordinal);
    private readonly List<float> transitionFromDb = [];
    private readonly List<float> transitionToDb = [];
    private double transitionElapsed;
    private float transitionSeconds;

    internal AudioMixer(string name)
    {
        Name = name;
        Master = Append("Master", null, 0f);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first; a parent always comes before its children.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    public IReadOnlyList<AudioMixerSnapshot> Snapshots => snapshots;

    public bool IsTransitioning { get; private set; }

    /// <summary>Adds a group under <paramref name="parent"/> (the master when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, float volumeDb = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        parent ??= Master;
        IndexOf(parent);
        return Append(name, parent, volumeDb);
    }

    /// <summary>A snapshot holding the volumes the snapshots drive now; change it with <see cref="AudioMixerSnapshot.SetVolume"/>.</summary>
    public AudioMixerSnapshot CreateSnapshot(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var volumes = new List<float>(groups.Count);
        foreach (var group in groups)
        {
            volumes.Add(group.SnapshotVolumeDb);
        }
        var snapshot = new AudioMixerSnapshot(this, name, volumes);
        snapshots.Add(snapshot);
        return snapshot;
    }

    /// <summary>Makes <paramref name="group"/>'s volume reachable as <paramref name="parameter"/>, in decibels.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        IndexOf(group);
        if (group.ExposedAs is not null)
        {
            throw new InvalidOperationException($"The volume of '{group.Path}' is already exposed as '{group.ExposedAs}'.");
        }
        if (!parameters.TryAdd(parameter, group))
        {
            throw new InvalidOperationException($"Mixer '{Name}' already has a parameter '{parameter}'.");
        }
        group.ExposedAs = parameter;
    }

    /// <summary>Holds the parameter at <paramref name="volumeDb"/>, whatever the snapshots do, until <see cref="ClearFloat"/>.</summary>
    public void SetFloat(string parameter, float volumeDb) => Parameter(parameter).ParameterVolumeDb = Decibels.Clamp(volumeDb);

    /// <summary>The parameter's value in force now.</summary>
    public float GetFloat(string parameter) => Parameter(parameter).VolumeDb;

    /// <summary>Hands the parameter back to the snapshots.</summary>
    public void ClearFloat(string parameter) => Parameter(parameter).ParameterVolumeDb = null;

    /// <summary>
    /// Moves towards a blend of snapshots, each group's target being the weighted mean of their volumes,
    /// over <paramref name="seconds"/> of real time from wherever the groups are now; 0 switches at once.
    /// </summary>
    public void TransitionToSnapshots(IReadOnlyList<AudioMixerSnapshot> targets, IReadOnlyList<float> weights, float seconds)
    {
        ArgumentNullException.ThrowIfNull(targets);
        ArgumentNullException.ThrowIfNull(weights);
        if (targets.Count == 0 || targets.Count != weights.Count)
        {
            throw new ArgumentException($"{targets.Count} snapshots need as many weights, not {weights.Count}.", nameof(weights));
        }
        var totalWeight = 0f;
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i]?.Mixer != this)
            {
                throw new ArgumentException($"Snapshot {i} does not belong to mixer '{Name}'.", nameof(targets));
            }
            if (!(weights[i] >= 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(weights), weights[i], "Weights must be zero or more.");
            }
            totalWeight += weights[i];
        }
        if (totalWeight <= 0f)
        {
            throw new ArgumentException("At least one weight must be above zero.", nameof(weights));
        }
        if (!(seconds >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A transition lasts zero seconds or more.");
        }
        for (var g = 0; g < groups.Count; g++)
        {
            var blended = 0f;
            for (var i = 0; i < targets.Count; i++)
            {
                blended += targets[i].VolumeAt(g) * weights[i];
            }
            transitionFromDb[g] = groups[g].SnapshotVolumeDb;
            transitionToDb[g] = blended / totalWeight;
        }
        transitionElapsed = 0;
        transitionSeconds = seconds;
        IsTransitioning = true;
        Step(0f);
    }

    /// <summary>Advances a running transition by one frame of real time.</summary>
    internal void Step(float unscaledDeltaTime)
    {
        if (!IsTransitioning)
        {
            return;
        }
        transitionElapsed += unscaledDeltaTime;
        var progress = transitionSeconds <= 0f ? 1f : (float)Math.Min(1.0, transitionElapsed / transitionSeconds);
        for (var g = 0; g < groups.Count; g++)
        {
            var from = transitionFromDb[g];
            groups[g].SnapshotVolumeDb = from + ((transitionToDb[g] - from) * progress);
        }
        IsTransitioning = progress < 1f;
    }

    internal int IndexOf(AudioMixerGroup group)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (group.Mixer != this)
        {
            throw new ArgumentException($"Group '{group.Path}' belongs to mixer '{group.Mixer.Name}', not '{Name}'.", nameof(group));
        }
        return group.Index;
    }

    private AudioMixerGroup Append(string name, AudioMixerGroup? parent, float volumeDb)
    {
        var group = new AudioMixerGroup(this, name, parent, groups.Count, volumeDb);
        groups.Add(group);
        transitionFromDb.Add(group.SnapshotVolumeDb);
        transitionToDb.Add(group.SnapshotVolumeDb);
        foreach (var snapshot in snapshots)
        {
            snapshot.AddGroup(group.SnapshotVolumeDb);
        }
        return group;
    }

    private AudioMixerGroup Parameter(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return parameters.TryGetValue(name, out var group)
            ? group
            : throw new ArgumentException($"Mixer '{Name}' has no exposed parameter '{name}'.", nameof(name));
    }

    public override string ToString() => Name;
}
