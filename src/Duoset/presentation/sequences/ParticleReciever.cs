using Engine.Core;
using Engine.Rendering;
using Engine.Timelines;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.UI;

/// <summary>A particle effect started by the markers of the track bound to it: it shows itself, bursts and sounds.</summary>
public sealed class ParticleReciever : Component, INotificationReceiver
{
    private ParticleEmitter? system;

    public SoundEffect? SoundEffect { get; set; }

    /// <summary>Raised each time the effect is started.</summary>
    public event Action? OnParticlesTriggered;

    /// <summary>The particle system on this object, if it has one.</summary>
    public ParticleEmitter? System => system ??= GetComponent<ParticleEmitter>();

    public void OnNotify(TimelinePlayer origin, TimelineMarker notification)
    {
        GameObject.SetActive(true);
        System?.Play();
        OnParticlesTriggered?.Invoke();
        SoundEffect?.RequestPlay(Transform);
    }
}
