/*
 * Copies a sound effect's clip and settings onto the caller's source and then starts it; Play does
 * the checks and keeps that order, so a subclass can override SetSourceSettings alone to change
 * what is copied.
 */
using Brookmere.Duoset;
using Engine.Audio;

namespace Oakhollow.Audio.Sound;

/// <summary>Sets a source up from a sound effect (a clip from its bag, its volume and pitch ranges) and starts it.</summary>
public class SoundEffectPlayer : ISoundEffectPlayer
{
    public static SoundEffectPlayer Default { get; } = new();

    public virtual void Play(SoundEffect soundEffect, AudioSource source)
    {
        if (soundEffect is null)
        {
            CustomDebug.LogError("[SFX] Null SoundEffect provided to SoundEffectPlayer.");
            return;
        }
        if (source is null)
        {
            CustomDebug.LogError("[SFX] Null AudioSource provided to SoundEffectPlayer.");
            return;
        }
        // Clips stay empty until loading succeeds, so such an effect is skipped without an error
        // here.
        if (soundEffect.Clips.Count == 0)
        {
            return;
        }
        SetSourceSettings(source, soundEffect);
        source.Play();
    }

    protected virtual void SetSourceSettings(AudioSource source, SoundEffect soundEffect)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(soundEffect);
        // Null, with an error logged, when Initialize has not built the effect's bag, even if it
        // has clips.
        source.Clip = soundEffect.GetRandomClip();
        source.OutputGroup = soundEffect.Group;
        source.Volume = soundEffect.Volume.RandomValue;
        source.Pitch = soundEffect.Pitch.RandomValue;
        source.Loop = soundEffect.Loop;
    }
}
