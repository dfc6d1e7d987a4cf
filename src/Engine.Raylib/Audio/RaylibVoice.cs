using Engine.Audio;

namespace Engine.RaylibBackend.Audio;

/// <summary>One sound playing through raylib: a sound alias for short clips, a music stream for loops and long clips.</summary>
internal abstract class RaylibVoice
{
    protected bool Paused { get; private set; }

    /// <summary>True once raylib has played the voice to its end.</summary>
    public abstract bool IsFinished { get; }

    public void Start(VoiceMix mix)
    {
        Apply(mix);
        Play();
    }

    public abstract void Apply(VoiceMix mix);

    /// <summary>Called every frame; streams refill their buffers here.</summary>
    public virtual void Feed()
    {
    }

    public void Pause()
    {
        Paused = true;
        OnPause();
    }

    public void Resume()
    {
        Paused = false;
        OnResume();
    }

    /// <summary>Ends the voice and gives back what it held.</summary>
    public abstract void Stop();

    protected abstract void Play();

    protected abstract void OnPause();

    protected abstract void OnResume();

    /// <summary>Raylib takes pan as the left channel's share: 1 is full left, 0 full right.</summary>
    protected static float ToRaylibPan(float pan) => 0.5f - (0.5f * pan);
}
