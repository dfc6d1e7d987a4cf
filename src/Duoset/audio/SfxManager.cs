/*
 * Starts sound effects on pooled audio sources and keeps their stereo position up to date. The
 * static methods find the registered manager; RequestPlay goes to Schedule, which either plays at
 * once or gathers requesters per effect until LateUpdate starts them through PlayTracked. Those
 * playbacks, and loops, stay in playingEffects, where LateUpdate pans them anew and drops the
 * silent ones, and where the other static methods look them up. PlaybackInfo objects go round
 * between Rent and Return, so one must leave the collections before it is returned.
 */
using System.Numerics;
using Brookmere.Duoset;
using Engine.Audio;
using Engine.Core;
using Engine.Tweens;

namespace Oakhollow.Audio.Sound;

/// <summary>
/// Plays the game's sound effects. Requests of one frame for the same effect sound once, panned by where their
/// requesters are relative to the listener, on sources from the pool. Registered in the game's services while alive;
/// without one every request is dropped.
/// </summary>
public sealed class SfxManager : Component
{
    private readonly Dictionary<SoundEffect, PlaybackInfo> scheduledPlayRequests = [];
    /// <summary>
    /// In order of starting, so the first match for an effect is its oldest playback.
    /// </summary>
    private readonly List<PlaybackInfo> playingEffects = [];
    /// <summary>
    /// Scratch list for LateUpdate: waiting requests are moved here before they start, so a request
    /// made meanwhile waits for the next pass and cannot disturb the loop.
    /// </summary>
    private readonly List<PlaybackInfo> requestsToPlay = [];
    private readonly Stack<PlaybackInfo> spareInfos = new();
    private float audioWorldExtents = 10f;
    private float maxStereoSpread = 0.7f;

    /// <summary>Scene data: the listener's object; the manager's own when unset.</summary>
    public Transform? AudioListener { get; set; }

    /// <summary>Scene data: where the sources come from.</summary>
    public AudioPool? AudioPool { get; set; }

    /// <summary>The sideways distance from the listener that pans fully.</summary>
    public float AudioWorldExtents
    {
        get => audioWorldExtents;
        set => audioWorldExtents = MathF.Max(value, 0f);
    }

    public float MaxStereoSpread
    {
        get => maxStereoSpread;
        set => maxStereoSpread = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// With merging, the effect starts in the next LateUpdate and is tracked; without it, the
    /// effect starts now and is not, so Stop and GetPlayingSource do not find it.
    /// </summary>
    public static void RequestPlay(SoundEffect soundEffect, Transform? source, bool mergeDuplicateSounds)
    {
        ArgumentNullException.ThrowIfNull(soundEffect);
        if (Services.TryGet<SfxManager>(out var manager))
        {
            manager.Schedule(soundEffect, source, mergeDuplicateSounds);
        }
    }

    /// <summary>Starts a tracked loop unless the effect already plays; the source it plays on, or null.</summary>
    public static AudioSource? StartLoop(SoundEffect soundEffect)
    {
        ArgumentNullException.ThrowIfNull(soundEffect);
        if (!Services.TryGet<SfxManager>(out var manager) || manager.FindOldest(soundEffect) >= 0)
        {
            return null;
        }
        var playback = manager.Rent(soundEffect);
        // A null requester stands for the listener's own position, which gives the loop a pan of
        // 0.
        playback.SpatialSources.Add(null);
        manager.PlayTracked(playback);
        return playback.AudioSource;
    }

    /// <summary>Drops this frame's request for the effect and stops its oldest playback.</summary>
    public static void Stop(SoundEffect soundEffect)
    {
        ArgumentNullException.ThrowIfNull(soundEffect);
        if (Services.TryGet<SfxManager>(out var manager))
        {
            manager.StopOldest(soundEffect);
        }
    }

    /// <summary>
    /// The source of the oldest tracked playback, or null. The pool hands it out again after it
    /// falls silent, so callers should not hold on to it.
    /// </summary>
    public static AudioSource? GetPlayingSource(SoundEffect soundEffect)
    {
        ArgumentNullException.ThrowIfNull(soundEffect);
        if (!Services.TryGet<SfxManager>(out var manager))
        {
            return null;
        }
        var oldest = manager.FindOldest(soundEffect);
        return oldest >= 0 ? manager.playingEffects[oldest].AudioSource : null;
    }

    /// <summary>
    /// Lowers the volume in a straight line to 0 over the duration and only then stops the playback
    /// through StopOldest; does nothing when no tracked one has a source.
    /// </summary>
    internal static void FadeOutAndStop(SoundEffect soundEffect, float duration)
    {
        if (!Services.TryGet<SfxManager>(out var manager))
        {
            return;
        }
        var oldest = manager.FindOldest(soundEffect);
        if (oldest < 0 || manager.playingEffects[oldest].AudioSource is not { } source)
        {
            return;
        }
        manager.Host.Tweens.To(() => source.Volume, value => source.Volume = value, 0f, duration, Ease.Linear)
            .OnComplete(() => manager.StopOldest(soundEffect));
    }

    protected override void Awake()
    {
        Services.Register(this);
        AudioPool ??= GameObject.GetComponent<AudioPool>() ?? GameObject.AddComponent<AudioPool>();
    }

    protected override void OnDestroy() => Services.Deregister(typeof(SfxManager), this);

    protected override void LateUpdate()
    {
        if (scheduledPlayRequests.Count > 0)
        {
            requestsToPlay.Clear();
            foreach (var playback in scheduledPlayRequests.Values)
            {
                requestsToPlay.Add(playback);
            }
            scheduledPlayRequests.Clear();
            foreach (var playback in requestsToPlay)
            {
                PlayTracked(playback);
            }
            requestsToPlay.Clear();
        }
        // Backwards, so that RemoveAt does not shift entries still to be visited.
        for (var i = playingEffects.Count - 1; i >= 0; i--)
        {
            var playback = playingEffects[i];
            if (playback.AudioSource is not { IsPlaying: true } source)
            {
                playingEffects.RemoveAt(i);
                Return(playback);
                continue;
            }
            source.PanStereo = PanFor(playback);
        }
    }

    private void Schedule(SoundEffect soundEffect, Transform? source, bool merge)
    {
        if (!merge || !Enabled)
        {
            var playback = Rent(soundEffect);
            playback.SpatialSources.Add(source);
            PlayAt(playback);
            // The pan is set once and the playback is not tracked, so the info is free again at
            // once; the source sounds on until the pool takes it back.
            Return(playback);
            return;
        }
        if (!scheduledPlayRequests.TryGetValue(soundEffect, out var scheduled))
        {
            scheduled = Rent(soundEffect);
            scheduledPlayRequests.Add(soundEffect, scheduled);
        }
        scheduled.SpatialSources.Add(source);
    }

    private void PlayTracked(PlaybackInfo playback)
    {
        PlayAt(playback);
        playingEffects.Add(playback);
    }

    private void PlayAt(PlaybackInfo playback)
    {
        var source = AudioPool!.GetAudioSource();
        playback.AudioSource = source;
        playback.SoundEffect.Play(source);
        // Set after Play, so the pan worked out here is the one that holds.
        source.PanStereo = PanFor(playback);
    }

    /// <summary>
    /// Pans by the average position of the requesters, seen from the listener. With the default
    /// extents of 10 and spread of 0.7, and an unrotated, unscaled listener at the origin,
    /// requesters at x = -2, 4 and 10 average 4, giving 0.7 * 0.4 = 0.28; an average of 25 is
    /// clamped to 0.7. An effect that is not spatialized uses the listener's own position and gets
    /// 0.
    /// </summary>
    private float PanFor(PlaybackInfo playback)
    {
        var origin = AudioListener ?? Transform;
        var position = origin.Position;
        if (playback.SoundEffect.Spatialize && playback.SpatialSources.Count > 0)
        {
            var sum = Vector3.Zero;
            foreach (var source in playback.SpatialSources)
            {
                sum += source?.Position ?? origin.Position;
            }
            position = sum / playback.SpatialSources.Count;
        }
        var sideways = origin.InverseTransformPoint(position).X;
        // Extents of 0 would divide by zero, so the side alone decides: full spread left or right,
        // 0 in the middle.
        return audioWorldExtents <= 0f
            ? maxStereoSpread * MathF.Sign(sideways)
            : maxStereoSpread * Math.Clamp(sideways / audioWorldExtents, -1f, 1f);
    }

    private void StopOldest(SoundEffect soundEffect)
    {
        if (scheduledPlayRequests.Remove(soundEffect, out var scheduled))
        {
            Return(scheduled);
        }
        var oldest = FindOldest(soundEffect);
        if (oldest < 0)
        {
            return;
        }
        var playback = playingEffects[oldest];
        playingEffects.RemoveAt(oldest);
        // Stopped before Return, which clears the reference to the source.
        playback.AudioSource?.Stop();
        Return(playback);
    }

    private int FindOldest(SoundEffect soundEffect)
    {
        for (var i = 0; i < playingEffects.Count; i++)
        {
            if (playingEffects[i].SoundEffect == soundEffect)
            {
                return i;
            }
        }
        return -1;
    }

    private PlaybackInfo Rent(SoundEffect soundEffect)
    {
        var playback = spareInfos.Count > 0 ? spareInfos.Pop() : new PlaybackInfo();
        playback.SoundEffect = soundEffect;
        return playback;
    }

    private void Return(PlaybackInfo playback)
    {
        playback.SpatialSources.Clear();
        playback.AudioSource = null;
        spareInfos.Push(playback);
    }

    /// <summary>One playback: the effect, the source it sounds on, and who asked for it.</summary>
    private sealed class PlaybackInfo
    {
        public SoundEffect SoundEffect { get; set; } = null!;

        public AudioSource? AudioSource { get; set; }

        /// <summary>
        /// One entry per request, so a requester that asks twice in a frame weighs double in the
        /// average.
        /// </summary>
        public List<Transform?> SpatialSources { get; } = new(3);
    }
}
