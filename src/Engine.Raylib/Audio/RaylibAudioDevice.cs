using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.RaylibBackend.Audio;

/// <summary>
/// Plays the audio system's voices through raylib. It opens the audio device when created; when there is none
/// (a machine without a sound card) it warns once and from then on plays nothing and never calls raylib again.
/// Short clips play from memory on sound aliases; loops and long clips are streamed.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const string NoDeviceWarning = "[Audio] No audio device; the game runs silent.";

    // Decoding a long clip whole costs memory and a stall; stream it instead.
    private const float StreamAboveSeconds = 10f;

    private static readonly AudioVoiceId SilentVoice = new(-1);

    private readonly Dictionary<AudioClip, RaylibClip> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice?> voices = [];
    private readonly Stack<int> freeSlots = new();
    private readonly bool opened;
    private EngineLog log = new(LogLevel.None);
    private bool warned;
    private bool disposed;

    public RaylibAudioDevice()
    {
        Raylib.InitAudioDevice();
        opened = Raylib.IsAudioDeviceReady();
    }

    /// <summary>False when there was no audio device to open, or after disposal: then nothing is heard.</summary>
    public bool IsAvailable => opened && !disposed;

    public void Attach(EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
    }

    public void BeginFrame(long frame, float unscaledDeltaTime)
    {
        if (!IsAvailable)
        {
            WarnOnceOfSilence();
            return;
        }
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i]?.Feed();
        }
    }

    public void Load(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (IsAvailable && !clips.ContainsKey(clip))
        {
            clips.Add(clip, new RaylibClip(clip, log));
        }
    }

    public AudioVoiceId Start(AudioClip clip, VoiceMix mix, bool loop, AudioMixerGroup? group)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsAvailable)
        {
            return SilentVoice;
        }
        Load(clip);
        var data = clips[clip];
        RaylibVoice? voice = loop || clip.LengthSeconds > StreamAboveSeconds ? data.OpenMusicVoice(loop) : data.RentSoundVoice();
        if (voice is null)
        {
            return SilentVoice;
        }
        voice.Start(mix);
        return Store(voice);
    }

    public void Update(AudioVoiceId voice, VoiceMix mix) => VoiceAt(voice)?.Apply(mix);

    public void Pause(AudioVoiceId voice) => VoiceAt(voice)?.Pause();

    public void Resume(AudioVoiceId voice) => VoiceAt(voice)?.Resume();

    public void Stop(AudioVoiceId voice)
    {
        var playing = VoiceAt(voice);
        if (playing is null)
        {
            return;
        }
        playing.Stop();
        voices[voice.Value] = null;
        freeSlots.Push(voice.Value);
    }

    public bool HasFinished(AudioVoiceId voice) => VoiceAt(voice)?.IsFinished ?? false;

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (!opened)
        {
            return;
        }
        foreach (var voice in voices)
        {
            voice?.Stop();
        }
        voices.Clear();
        freeSlots.Clear();
        foreach (var data in clips.Values)
        {
            data.Dispose();
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    // Warned at the first frame rather than on attach: the host's log has its sinks by then.
    private void WarnOnceOfSilence()
    {
        if (!opened && !warned)
        {
            warned = true;
            log.Warning(NoDeviceWarning);
        }
    }

    private AudioVoiceId Store(RaylibVoice voice)
    {
        if (freeSlots.TryPop(out var slot))
        {
            voices[slot] = voice;
        }
        else
        {
            slot = voices.Count;
            voices.Add(voice);
        }
        return new AudioVoiceId(slot);
    }

    /// <summary>The voice behind an id; null for silent voices and everything once the device is closed.</summary>
    private RaylibVoice? VoiceAt(AudioVoiceId voice) =>
        IsAvailable && voice.Value >= 0 && voice.Value < voices.Count ? voices[voice.Value] : null;
}
