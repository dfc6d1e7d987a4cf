using Engine.Audio;
using Engine.Tweens;
using Kestrel;

namespace Brookmere.Duoset;

/// <summary>
/// Plays a sound card's clip as it turns face up. At most one card sound is heard at a time: revealing a card
/// fades out every other card's sound; turning it face down fades its own out. A faded source stops and leaves
/// the list of sounding cards.
/// </summary>
public sealed class AudioCardPresentation : CardPresentation
{
    public const float DefaultFadeOutOnConceil = 0.5f;
    public const float DefaultFadeOutOnAbort = 0.25f;

    /// <summary>The card sources that are sounding now, shared by every sound card of the process.</summary>
    private static readonly List<AudioSource> PlayingAudioSources = [];

    /// <summary>The fade running on each source; a new fade of a source replaces its old one.</summary>
    private static readonly Dictionary<AudioSource, Tween> Fades = [];

    private float fadeOutDurationOnConceil = DefaultFadeOutOnConceil;
    private float fadeOutDurationOnAbort = DefaultFadeOutOnAbort;
    private float defaultVolume = 1f;

    static AudioCardPresentation() => SingletonInstances.Track(static () =>
    {
        PlayingAudioSources.Clear();
        Fades.Clear();
    });

    /// <summary>Scene data: the source the card's clip plays from.</summary>
    public AudioSource? Source { get; set; }

    /// <summary>Scene data: seconds the own sound fades over when the card turns face down; never negative.</summary>
    public float FadeOutDurationOnConceil
    {
        get => fadeOutDurationOnConceil;
        set => fadeOutDurationOnConceil = Math.Max(0f, value);
    }

    /// <summary>Scene data: seconds another card's sound fades over when this card is revealed; never negative.</summary>
    public float FadeOutDurationOnAbort
    {
        get => fadeOutDurationOnAbort;
        set => fadeOutDurationOnAbort = Math.Max(0f, value);
    }

    public bool IsPlaying => Source is { } source && source.IsActiveAndEnabled && source.IsPlaying;

    public AudioClip? Clip => Source?.Clip;

    /// <summary>How many card sounds are heard now.</summary>
    public static int PlayingCount => PlayingAudioSources.Count;

    public void SetAudioClip(AudioClip? clip)
    {
        var source = RequireSource();
        source.PlayOnAwake = false;
        source.Clip = clip;
    }

    public override void OnReveal()
    {
        var source = RequireSource();
        if (source.Clip is null)
        {
            return;
        }
        // Copied first: a fade of length zero ends at once and takes its source off the list.
        var others = PlayingAudioSources.ToArray();
        foreach (var other in others)
        {
            if (!ReferenceEquals(other, source))
            {
                FadeOut(other, fadeOutDurationOnAbort);
            }
        }
        StopFade(source);
        source.Volume = defaultVolume;
        source.Play();
        if (!PlayingAudioSources.Contains(source))
        {
            PlayingAudioSources.Add(source);
        }
    }

    public override void OnConceil()
    {
        var source = RequireSource();
        if (PlayingAudioSources.Contains(source))
        {
            FadeOut(source, fadeOutDurationOnConceil);
        }
    }

    protected override void Awake()
    {
        if (Source is { } source)
        {
            defaultVolume = source.Volume;
        }
    }

    protected override void OnInitialize(CardData data)
    {
        // Picture cards share the card object with sound cards; they simply have nothing to play.
        SetAudioClip(data is IAudioData audio ? audio.AudioClip : null);
    }

    protected override void OnDestroy()
    {
        if (Source is { } source)
        {
            StopFade(source);
            PlayingAudioSources.Remove(source);
        }
    }

    private void FadeOut(AudioSource source, float duration)
    {
        StopFade(source);
        var fade = Host.Tweens.To(() => source.Volume, volume => source.Volume = volume, 0f, duration)
            .SetTarget(source)
            .OnComplete(() => EndFade(source));
        Fades[source] = fade;
    }

    private static void EndFade(AudioSource source)
    {
        Fades.Remove(source);
        if (!source.IsDestroyed)
        {
            source.Stop();
        }
        PlayingAudioSources.Remove(source);
    }

    private static void StopFade(AudioSource source)
    {
        if (Fades.Remove(source, out var fade))
        {
            fade.Kill();
        }
    }

    private AudioSource RequireSource() =>
        Source ?? throw new InvalidOperationException($"[Audio Card Presentation] '{GameObject.Name}' has no audio source set.");
}
