using System.Numerics;
using Engine.Core;
using Oakhollow;

namespace Brookmere.Duoset;

/// <summary>
/// Lets a card held in the air tremble gently, as in a hand: a slow wander of position and tilt that fades in when
/// the hover starts and out when it stops. Works on its own transform only, and only while it trembles.
/// </summary>
public sealed class CardHover : Component
{
    private const float RandomOffsetRange = 1000f;
    private const float DegreesToRadians = MathF.PI / 180f;

    private float randomOffset;

    /// <summary>Scene data: how fast the trembling wanders.</summary>
    public float VibrationSpeed { get; set; } = 1f;

    /// <summary>Scene data: the largest shift along each table axis at full strength, world units.</summary>
    public float PositionVibrationMaximum { get; set; } = 0.1f;

    /// <summary>Scene data: the largest tilt about each table axis at full strength, degrees.</summary>
    public float AngleVibrationMaximum { get; set; } = 5f;

    /// <summary>Scene data: seconds to fade in or out.</summary>
    public float FadeTime { get; set; } = 1f;

    /// <summary>How much of the trembling shows, 0 to 1.</summary>
    public float Strength { get; private set; }

    public bool IsHovering { get; private set; }

    public void StartHover()
    {
        IsHovering = true;
        Enabled = true;
    }

    public void StopHover() => IsHovering = false;

    /// <summary>The card's own wander at <paramref name="offset"/> along the noise, from −0.5 to 0.5.</summary>
    public float Noise1D(float offset) =>
        GradientNoise.Sample(0f, randomOffset + offset + (float)Host.Time.Time * VibrationSpeed) - 0.5f;

    protected override void Awake()
    {
        randomOffset = new MinMaxRange(0f, RandomOffsetRange).RandomValue;
        Enabled = false;
    }

    protected override void Update()
    {
        var step = FadeTime > 0f ? Host.Time.DeltaTime / FadeTime : 1f;
        if (IsHovering)
        {
            Strength = MathF.Min(1f, Strength + step);
        }
        else
        {
            Strength -= step;
            if (Strength <= 0f)
            {
                Strength = 0f;
                Enabled = false;
            }
        }
        var position = PositionVibrationMaximum * Strength;
        var angle = AngleVibrationMaximum * Strength * DegreesToRadians;
        Transform.SetLocalPositionAndRotation(
            new Vector3(Noise1D(0f) * position, 0f, Noise1D(25f) * position),
            Quaternion.CreateFromYawPitchRoll(0f, Noise1D(50f) * angle, Noise1D(75f) * angle));
    }

    protected override void OnCloned(Component original)
    {
        Strength = 0f;
        IsHovering = false;
    }
}
