using Engine.Audio;
using Engine.Headless;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Audio;

/// <summary>A headless host with an empty scene, a mixer and helpers to read what the recording device saw.</summary>
internal sealed class AudioFixture : IDisposable
{
    public const int ClipRate = 8000;

    public AudioFixture()
    {
        Scene = Test.EmptyScene();
        Mixer = Test.Host.Audio.CreateMixer("Main");
        Effects = Mixer.AddGroup("Effects");
    }

    public TestHost Test { get; } = new();

    public Scene Scene { get; }

    public AudioMixer Mixer { get; }

    public AudioMixerGroup Effects { get; }

    public RecordingAudioDevice Device => Test.Backend.Audio;

    public long Frame => Test.Host.Time.FrameCount;

    /// <summary>A quiet mono clip; the tests only need its length.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        AudioClip.FromSamples(name, new float[(int)MathF.Round(seconds * ClipRate)], 1, ClipRate);

    public AudioSource Source(AudioClip? clip = null, string name = "speaker")
    {
        var source = Scene.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.OutputGroup = Effects;
        return source;
    }

    /// <summary>A source whose clip has started on the device: one frame has run since Play.</summary>
    public AudioSource Playing(AudioClip clip, bool loop = false, AudioMixerGroup? group = null)
    {
        var source = Source(clip);
        source.Loop = loop;
        source.OutputGroup = group ?? Effects;
        source.Play();
        Test.RunFrames(1);
        return source;
    }

    public List<RecordedAudioEvent> Events(AudioEventKind kind) => Device.Events.Where(e => e.Kind == kind).ToList();

    public RecordedAudioEvent Single(AudioEventKind kind) => Assert.Single(Events(kind));

    public void Dispose() => Test.Dispose();
}
