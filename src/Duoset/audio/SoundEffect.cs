using Brookmere.Duoset;
using Engine.Audio;
using Engine.Core;
using Oakhollow;

namespace Oakhollow.Audio.Sound;

/// <summary>A short sound of the game: one of a few clips, with a little variation in volume and pitch each time.</summary>
public sealed class SoundEffect
{
    private ShuffleBag<AudioClip>? shuffleBag;

    private IReadOnlyList<AudioClip> clips;

    public SoundEffect(string name, params AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clips);
        Name = name;
        this.clips = clips;
    }

    public string Name { get; }

    /// <summary>Empty until the clips are loaded; an effect without clips plays nothing.</summary>
    public IReadOnlyList<AudioClip> Clips => clips;

    public AudioMixerGroup? Group { get; init; }

    public bool Loop { get; init; }

    /// <summary>Whether where its requesters are decides the stereo pan.</summary>
    public bool Spatialize { get; init; } = true;

    public MinMaxRange Volume { get; init; } = new(0.9f, 1f);

    public MinMaxRange Pitch { get; init; } = new(0.95f, 1.05f);

    /// <summary>How long <see cref="Stop"/> fades before the sound stops; 0 stops at once.</summary>
    public float FadeOutDuration { get; init; }

    /// <summary>Builds the clip bag; done once the clips are loaded.</summary>
    public void Initialize() => shuffleBag = new ShuffleBag<AudioClip>(Clips);

    /// <summary>Gives the effect the clips loaded for it and builds the bag from them.</summary>
    public void Initialize(IReadOnlyList<AudioClip> loadedClips)
    {
        ArgumentNullException.ThrowIfNull(loadedClips);
        clips = loadedClips;
        Initialize();
    }

    public bool Validate()
    {
        if (Clips.Count == 0)
        {
            return false;
        }
        foreach (var clip in Clips)
        {
            if (clip is null)
            {
                return false;
            }
        }
        return true;
    }

    public AudioClip? GetRandomClip()
    {
        if (shuffleBag is null)
        {
            CustomDebug.LogError("[SFX] GetRandomClip cannot be called at this time. Wait until the SoundEffect has finished loading or call Initialize first.");
            return null;
        }
        return shuffleBag.Count == 0 ? null : shuffleBag.Next(false);
    }

    /// <summary>Asks the scene's sound manager to play this once this frame, however often it is asked.</summary>
    public void RequestPlay(Transform? source = null) => SfxManager.RequestPlay(this, source, mergeDuplicateSounds: true);

    public void Play(AudioSource source) => Play(source, SoundEffectPlayer.Default);

    public void Play(AudioSource source, ISoundEffectPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Play(this, source);
    }

    /// <summary>Stops the oldest playing instance, fading it out first when a fade is set.</summary>
    public void Stop()
    {
        if (FadeOutDuration <= 0f)
        {
            SfxManager.Stop(this);
            return;
        }
        SfxManager.FadeOutAndStop(this, FadeOutDuration);
    }

    public override string ToString() => Name;
}
