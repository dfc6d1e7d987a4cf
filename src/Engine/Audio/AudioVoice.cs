namespace Engine.Audio;

/// <summary>
/// One sound a source asked for: its main clip or a one-shot. Sources change the wanted state during the
/// frame; the audio system carries it to the device at the frame's end. Pooled and reused.
/// </summary>
internal sealed class AudioVoice
{
    private PlaybackCursor cursor;

    public AudioSource Source { get; private set; } = null!;

    public AudioClip Clip { get; private set; } = null!;

    public bool Loop { get; private set; }

    /// <summary>One-shots take the source's volume times this.</summary>
    public float VolumeScale { get; private set; }

    public bool Paused { get; set; }

    /// <summary>Asked to end; the device hears of it at the frame's end.</summary>
    public bool Stopped { get; set; }

    public bool OnDevice { get; private set; }

    public bool PausedOnDevice { get; set; }

    public AudioVoiceId DeviceId { get; private set; }

    /// <summary>The mix the device last heard, so only changes are sent.</summary>
    public VoiceMix SentMix { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Position => cursor.Seconds;

    /// <summary>True while the voice counts as sounding for its source.</summary>
    public bool IsAudible => !Stopped && !Paused;

    public void Begin(AudioSource source, AudioClip clip, bool loop, float volumeScale)
    {
        Source = source;
        Clip = clip;
        Loop = loop;
        VolumeScale = volumeScale;
        Paused = false;
        Stopped = false;
        OnDevice = false;
        PausedOnDevice = false;
        cursor.Reset();
    }

    public void StartedOnDevice(AudioVoiceId id, VoiceMix mix)
    {
        OnDevice = true;
        DeviceId = id;
        SentMix = mix;
    }

    /// <summary>Moves on by a frame at the pitch the device was given; false once a clip that does not loop has ended.</summary>
    public bool Advance(float unscaledDeltaTime) => cursor.Advance(unscaledDeltaTime, SentMix.Pitch, Clip.LengthSeconds, Loop);

    /// <summary>Lets go of the source and clip so a pooled voice keeps nothing alive.</summary>
    public void Release()
    {
        Source = null!;
        Clip = null!;
    }
}
