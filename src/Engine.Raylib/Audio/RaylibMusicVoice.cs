/*
 * Adapts one raylib music stream to the voice interface: the device calls Feed each frame to keep
 * its buffers filled, and Stop unloads the stream, so the voice cannot be used afterwards.
 */
using Engine.Audio;
using Raylib_cs;

namespace Engine.RaylibBackend.Audio;

/// <summary>A clip decoded as it plays; loops wrap without a gap. Each voice owns its stream.</summary>
internal sealed class RaylibMusicVoice(Music music) : RaylibVoice
{
    /// <summary>
    /// A paused stream also reports that it is not playing, so Paused keeps a pause from passing
    /// for the end.
    /// </summary>
    public override bool IsFinished => !Paused && !Raylib.IsMusicStreamPlaying(music);

    public override void Apply(VoiceMix mix)
    {
        Raylib.SetMusicVolume(music, mix.Gain);
        Raylib.SetMusicPitch(music, mix.Pitch);
        Raylib.SetMusicPan(music, ToRaylibPan(mix.Pan));
    }

    public override void Feed() => Raylib.UpdateMusicStream(music);

    public override void Stop()
    {
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
    }

    protected override void Play() => Raylib.PlayMusicStream(music);

    protected override void OnPause() => Raylib.PauseMusicStream(music);

    protected override void OnResume() => Raylib.ResumeMusicStream(music);
}
