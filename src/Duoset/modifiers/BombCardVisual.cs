using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// How a bomb shows its reveals left: its face changes to the look of each count (a shorter fuse, a hotter
/// spark) with a shudder, and at 0 to the explosion with a burst of fire and a hard shake.
/// </summary>
public sealed class BombCardVisual : Component, ITimerPointsChangedHandler
{
    public const float TickShakeSeconds = 0.35f;
    public const float ExplosionShakeSeconds = 0.9f;

    private Vector3 restPosition;
    private float shakeDuration;
    private float shakeLeft;
    private float shakeStrength;

    /// <summary>Scene data: shows the bomb's face.</summary>
    public ImageCardPresentation? Presentation { get; set; }

    /// <summary>Scene data: the looks by reveals left, the explosion first; a count beyond them shows the last.</summary>
    public IReadOnlyList<Texture> Looks { get; set; } = [];

    /// <summary>Scene data: what shakes; a part of the card no other motion moves.</summary>
    public Transform? ShakeTarget { get; set; }

    /// <summary>Scene data: the fire and sparks of the explosion.</summary>
    public ParticleEmitter? ExplosionBurst { get; set; }

    /// <summary>Scene data: the card's size, which the shake is measured in.</summary>
    public float CardSize { get; set; } = 2f;

    /// <summary>The look for <paramref name="timerPoints"/> reveals left; null without looks.</summary>
    public static Texture? LookFor(IReadOnlyList<Texture> looks, int timerPoints)
    {
        ArgumentNullException.ThrowIfNull(looks);
        return looks.Count == 0 ? null : looks[Math.Clamp(timerPoints, 0, looks.Count - 1)];
    }

    public void OnTimerPointsChanged(int timerPoints, int startTimerPoints)
    {
        if (LookFor(Looks, timerPoints) is { } look)
        {
            Presentation?.SetMotif(look);
        }
        if (timerPoints == 0)
        {
            ExplosionBurst?.Play();
            Shake(ExplosionShakeSeconds, 0.12f);
        }
        else if (timerPoints < startTimerPoints)
        {
            Shake(TickShakeSeconds, 0.04f);
        }
    }

    protected override void Update()
    {
        if (shakeLeft <= 0f || ShakeTarget is not { } target)
        {
            return;
        }
        shakeLeft -= Host.Time.DeltaTime;
        if (shakeLeft <= 0f)
        {
            target.LocalPosition = restPosition;
            return;
        }
        var fade = shakeLeft / shakeDuration;
        var t = shakeLeft * 60f;
        var amplitude = shakeStrength * CardSize * fade;
        target.LocalPosition = restPosition + new Vector3(MathF.Sin(t * 1.7f) * amplitude, 0f, MathF.Cos(t * 1.3f) * amplitude);
    }

    private void Shake(float seconds, float strength)
    {
        if (ShakeTarget is not { } target)
        {
            return;
        }
        if (shakeLeft <= 0f)
        {
            restPosition = target.LocalPosition;
        }
        shakeDuration = seconds;
        shakeLeft = seconds;
        shakeStrength = strength;
    }
}
