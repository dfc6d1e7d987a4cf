using Engine.Audio;
using Raylib_cs;

namespace Engine.RaylibBackend.Audio;

/// <summary>A short clip played whole from memory, on an alias of the clip's sound so voices of one clip overlap.</summary>
internal sealed class RaylibSoundVoice(RaylibClip owner, Sound alias) : RaylibVoice
{
    public override bool IsFinished => !Paused && !Raylib.IsSoundPlaying(alias);

    public override void Apply(VoiceMix mix)
    {
        Raylib.SetSoundVolume(alias, mix.Gain);
        Raylib.SetSoundPitch(alias, mix.Pitch);
        Raylib.SetSoundPan(alias, ToRaylibPan(mix.Pan));
    }

    public override void Stop()
    {
        Raylib.StopSound(alias);
        owner.ReturnAlias(alias);
    }

    protected override void Play() => Raylib.PlaySound(alias);

    protected override void OnPause() => Raylib.PauseSound(alias);

    protected override void OnResume() => Raylib.ResumeSound(alias);
}
