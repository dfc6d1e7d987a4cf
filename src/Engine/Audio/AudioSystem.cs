using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// The host's audio: the device, the mixers and every voice the sources asked for. Sources change what they
/// want during the frame; at frame step 7 the mixers move on and only what changed reaches the device.
/// </summary>
public sealed class AudioSystem
{
    // Enough for ordinary play without the pool growing; it grows when a busy moment needs more.
    private const int InitialVoices = 16;

    private readonly FrameClock clock;
    private readonly List<AudioMixer> mixers = [];
    private readonly List<AudioVoice> voices = new(InitialVoices);
    private readonly Stack<AudioVoice> freeVoices = new(InitialVoices);
    private readonly HashSet<AudioClip> loadedClips = new(ReferenceEqualityComparer.Instance);

    internal AudioSystem(IAudioDevice device, FrameClock clock, EngineLog log)
    {
        Device = device;
        this.clock = clock;
        for (var i = 0; i < InitialVoices; i++)
        {
            freeVoices.Push(new AudioVoice());
        }
        device.Attach(log);
    }

    public IAudioDevice Device { get; }

    public IReadOnlyList<AudioMixer> Mixers => mixers;

    /// <summary>A mixer with only its master group, stepped every frame from now on.</summary>
    public AudioMixer CreateMixer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var mixer = new AudioMixer(name);
        mixers.Add(mixer);
        return mixer;
    }

    /// <summary>Hands a clip to the device now rather than on its first play, so the first play does not stall a frame.</summary>
    public void Preload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!clip.IsEmpty && loadedClips.Add(clip))
        {
            Device.Load(clip);
        }
    }

    internal AudioVoice Request(AudioSource source, AudioClip clip, bool loop, float volumeScale)
    {
        var voice = freeVoices.Count > 0 ? freeVoices.Pop() : new AudioVoice();
        voice.Begin(source, clip, loop, volumeScale);
        voices.Add(voice);
        return voice;
    }

    internal bool IsPlaying(AudioSource source)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Source == source && voices[i].IsAudible)
            {
                return true;
            }
        }
        return false;
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Source == source)
            {
                voices[i].Paused = paused;
            }
        }
    }

    internal void StopAll(AudioSource source)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (voices[i].Source == source)
            {
                voices[i].Stopped = true;
            }
        }
    }

    /// <summary>Frame step 7: mixers move on, voices end, start and change on the device.</summary>
    internal void EndFrame()
    {
        var delta = clock.UnscaledDeltaTime;
        Device.BeginFrame(clock.FrameCount, delta);
        for (var i = 0; i < mixers.Count; i++)
        {
            mixers[i].Step(delta);
        }
        var kept = 0;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (CarryToDevice(voice, delta))
            {
                voices[kept++] = voice;
            }
            else
            {
                voice.Release();
                freeVoices.Push(voice);
            }
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }

    /// <summary>Brings the device in line with what the voice's source wants; false once the voice is over.</summary>
    private bool CarryToDevice(AudioVoice voice, float delta)
    {
        if (voice.Stopped)
        {
            if (voice.OnDevice)
            {
                Device.Stop(voice.DeviceId);
            }
            return false;
        }
        if (!voice.OnDevice)
        {
            return voice.Paused || StartOnDevice(voice);
        }
        // Only time the device spent playing counts, so a voice resumed this frame does not skip ahead.
        if (!voice.PausedOnDevice && (!voice.Advance(delta) || Device.HasFinished(voice.DeviceId)))
        {
            Device.Stop(voice.DeviceId);
            voice.Source.VoiceEnded(voice);
            return false;
        }
        if (voice.Paused != voice.PausedOnDevice)
        {
            if (voice.Paused)
            {
                Device.Pause(voice.DeviceId);
            }
            else
            {
                Device.Resume(voice.DeviceId);
            }
            voice.PausedOnDevice = voice.Paused;
        }
        if (!voice.Paused)
        {
            var mix = MixOf(voice);
            if (mix != voice.SentMix)
            {
                Device.Update(voice.DeviceId, mix);
                voice.SentMix = mix;
            }
        }
        return true;
    }

    private bool StartOnDevice(AudioVoice voice)
    {
        if (voice.Clip.IsEmpty)
        {
            voice.Source.VoiceEnded(voice);
            return false;
        }
        Preload(voice.Clip);
        var mix = MixOf(voice);
        voice.StartedOnDevice(Device.Start(voice.Clip, mix, voice.Loop, voice.Source.OutputGroup), mix);
        return true;
    }

    private static VoiceMix MixOf(AudioVoice voice)
    {
        var source = voice.Source;
        var gain = source.Mute ? 0f : source.Volume * voice.VolumeScale * (source.OutputGroup?.Gain ?? 1f);
        return new VoiceMix(gain, source.Pitch, source.PanStereo);
    }
}
