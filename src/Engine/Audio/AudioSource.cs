using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips from its object: one main clip (<see cref="Play"/>, looped or not) and any number of
/// overlapping one-shots, all sent through <see cref="OutputGroup"/>. Changes take effect at the frame's end;
/// everything it plays stops when it is disabled or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private const float MaximumPitch = 3f;

    private float volume = 1f;
    private float pitch = 1f;
    private float panStereo;
    private AudioVoice? mainVoice;

    /// <summary>The clip <see cref="Play"/> starts; changing it leaves what is playing alone until the next Play.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0 (silent) to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Speed of playback, 1 being the clip's own, up to 3; it also shortens or lengthens the clip.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, 0f, MaximumPitch);
    }

    /// <summary>-1 full left, 0 centre, +1 full right.</summary>
    public float PanStereo
    {
        get => panStereo;
        set => panStereo = Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Read when <see cref="Play"/> starts the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it; time goes on.</summary>
    public bool Mute { get; set; }

    /// <summary>Where the sound goes; null plays it at the source's own volume, outside any mixer.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source comes into effect.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the main clip or a one-shot sounds; false while paused.</summary>
    public bool IsPlaying => Host.Audio.IsPlaying(this);

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time => mainVoice?.Position ?? 0f;

    /// <summary>Starts <see cref="Clip"/> from its beginning, ending the one playing before.</summary>
    public void Play()
    {
        if (!CanPlay(Clip))
        {
            return;
        }
        if (mainVoice is not null)
        {
            mainVoice.Stopped = true;
        }
        mainVoice = Host.Audio.Request(this, Clip, Loop, 1f);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever else this source plays, at <paramref name="volumeScale"/> times its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (CanPlay(clip))
        {
            Host.Audio.Request(this, clip, false, Math.Max(0f, volumeScale));
        }
    }

    /// <summary>Ends the main clip and every one-shot.</summary>
    public void Stop()
    {
        mainVoice = null;
        Host.Audio.StopAll(this);
    }

    /// <summary>Holds everything this source plays where it is.</summary>
    public void Pause() => Host.Audio.SetPaused(this, true);

    public void UnPause() => Host.Audio.SetPaused(this, false);

    internal void VoiceEnded(AudioVoice voice)
    {
        if (mainVoice == voice)
        {
            mainVoice = null;
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>A copy starts silent: the original's voices stay the original's.</summary>
    protected internal override void OnCloned(Component original) => mainVoice = null;

    private bool CanPlay([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AudioClip? clip)
    {
        if (clip is null)
        {
            Host.Log.Warning($"[Audio] '{GameObject.Name}' was asked to play but has no clip.");
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            Host.Log.Warning($"[Audio] '{GameObject.Name}' cannot play '{clip.Name}' while its audio source is disabled.");
            return false;
        }
        return true;
    }
}
