using Engine.Tweens;

namespace Brookmere.Duoset;

/// <summary>How a flip moves, shared by every card: the lift, the sideways travel and the turn over flip time.</summary>
public sealed class CardAnimationSettings
{
    private readonly float duration = 1f;

    /// <summary>Lift in world units at a height curve value of 1.</summary>
    public float MaxHeightMovement { get; init; } = 1.5f;

    /// <summary>Lift over flip time, 0 to 1.</summary>
    public AnimationCurve HeightMovementCurve { get; init; } = new(new Keyframe(0f, 0f));

    /// <summary>Sideways travel in world units at a side curve value of 1.</summary>
    public float MaxSideMovement { get; init; } = 0.3f;

    /// <summary>Sideways travel over flip time, 0 to 1.</summary>
    public AnimationCurve SideMovementCurve { get; init; } = new(new Keyframe(0f, 0f));

    /// <summary>Fraction of the half turn done over flip time, 0 to 1.</summary>
    public AnimationCurve RotationCurve { get; init; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Seconds per flip; a negative or undefined value counts as 0, an instant flip.</summary>
    public float Duration
    {
        get => duration;
        init => duration = value > 0f ? value : 0f;
    }

    /// <summary>
    /// The game's flip: half a second in which the card is picked up before it tips, stands on edge at its highest
    /// point, rolls a touch past flat and settles with a small bounce. The lift keeps a card up to 1.4 units long
    /// clear of the table all the way round.
    /// </summary>
    public static CardAnimationSettings CreateStandard() => new()
    {
        Duration = 0.5f,
        MaxHeightMovement = 1.5f,
        HeightMovementCurve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 3.2f),
            new Keyframe(0.42f, 0.56f),
            new Keyframe(0.78f, 0.045f, -1f, -0.2f),
            new Keyframe(0.9f, 0.02f, -0.1f, -0.1f),
            new Keyframe(1f, 0f, -0.1f, 0f)),
        MaxSideMovement = 0.3f,
        SideMovementCurve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 2.6f),
            new Keyframe(0.45f, 0.95f),
            new Keyframe(0.85f, 0.06f, -1.2f, -0.6f),
            new Keyframe(1f, 0f)),
        RotationCurve = new AnimationCurve(
            new Keyframe(0f, 0f, 0f, 0.35f),
            new Keyframe(0.22f, 0.16f, 1.6f, 1.6f),
            new Keyframe(0.55f, 0.8f, 1.8f, 1.8f),
            new Keyframe(0.8f, 1.012f, 0.1f, 0.1f),
            new Keyframe(1f, 1f)),
    };

    public float EvaluateHeight(float time) => HeightMovementCurve.Evaluate(time) * MaxHeightMovement;

    public float EvaluateSideMovement(float time) => SideMovementCurve.Evaluate(time) * MaxSideMovement;

    public float EvaluateRotation(float time) => RotationCurve.Evaluate(time);
}
