using Engine.Audio;

namespace Oakhollow.Audio.Sound;

/// <summary>Starts a sound effect on a given audio source.</summary>
public interface ISoundEffectPlayer
{
    void Play(SoundEffect soundEffect, AudioSource source);
}
