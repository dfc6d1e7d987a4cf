namespace Engine.Audio;

/// <summary>A saved set of group volumes that its mixer can move to, at once or over time.</summary>
public sealed class AudioMixerSnapshot
{
    private readonly List<float> volumesDb;

    internal AudioMixerSnapshot(AudioMixer mixer, string name, List<float> volumesDb)
    {
        Mixer = mixer;
        Name = name;
        this.volumesDb = volumesDb;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public float GetVolume(AudioMixerGroup group) => volumesDb[Mixer.IndexOf(group)];

    public void SetVolume(AudioMixerGroup group, float volumeDb) => volumesDb[Mixer.IndexOf(group)] = Decibels.Clamp(volumeDb);

    /// <summary>Moves the mixer to this snapshot over <paramref name="seconds"/> of real time; 0 switches at once.</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionToSnapshots([this], [1f], seconds);

    internal float VolumeAt(int groupIndex) => volumesDb[groupIndex];

    internal void AddGroup(float volumeDb) => volumesDb.Add(volumeDb);

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
