namespace Engine.Audio;

/// <summary>
/// A channel of an <see cref="AudioMixer"/>: sources sent to it are turned up or down by its volume and by
/// every group above it. Its volume follows the mixer's snapshots unless an exposed parameter holds it.
/// </summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, int index, float volumeDb)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Index = index;
        Path = parent is null ? name : $"{parent.Path}/{name}";
        SnapshotVolumeDb = Decibels.Clamp(volumeDb);
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The names from the master group down to this one, such as "Master/Music".</summary>
    public string Path { get; }

    /// <summary>The volume in force: the exposed parameter's value while one is set, else the snapshots' value.</summary>
    public float VolumeDb => ParameterVolumeDb ?? SnapshotVolumeDb;

    /// <summary>The linear gain a voice sent here gets: this group's and every parent's volume multiplied.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null && gain > 0f; group = group.Parent)
            {
                gain *= Decibels.ToGain(group.VolumeDb);
            }
            return gain;
        }
    }

    internal int Index { get; }

    /// <summary>The value snapshots and their transitions drive.</summary>
    internal float SnapshotVolumeDb { get; set; }

    /// <summary>Set through an exposed parameter; it wins over snapshots until cleared.</summary>
    internal float? ParameterVolumeDb { get; set; }

    internal string? ExposedAs { get; set; }

    public override string ToString() => Path;
}
