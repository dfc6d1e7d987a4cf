using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Oakhollow;

namespace Brookmere.Duoset;

/// <summary>
/// Lets a card lie a little askew in its cell, as cards laid by hand do: a small shift on the table and a small turn
/// about the vertical. Works on its own transform only.
/// </summary>
public sealed class CardOffset : Component
{
    private AnimationTask animationTask = new();
    private Vector3 targetPosition;
    private Quaternion targetRotation = Quaternion.Identity;
    private Vector3 savedPosition;
    private Quaternion savedRotation = Quaternion.Identity;
    private ValueTween<Vector3>? positionTween;
    private ValueTween<Quaternion>? rotationTween;

    /// <summary>Scene data: how far cards may lie askew.</summary>
    public RandomCardOffsetSettings? Settings { get; set; }

    public Vector3 PositionOffset
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public Quaternion RotationOffset
    {
        get => Transform.LocalRotation;
        set => Transform.LocalRotation = value;
    }

    /// <summary>Draws a new spot: a shift along x, then z, up to <paramref name="maxPosition"/>, and a turn up to <paramref name="maxRotation"/> degrees.</summary>
    public void SetRandomOffsets(float maxPosition, float maxRotation)
    {
        var x = new MinMaxRange(-maxPosition, maxPosition).RandomValue;
        var z = new MinMaxRange(-maxPosition, maxPosition).RandomValue;
        var angle = new MinMaxRange(-maxRotation, maxRotation).RandomValue;
        targetPosition = new Vector3(x, 0f, z);
        targetRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }

    /// <summary>Moves to the drawn spot; the handle completes when the card has turned there.</summary>
    public AnimationHandle AnimateToTargetOffset(float duration, Ease ease)
    {
        StopTweens();
        animationTask.Reset();
        duration = MathF.Max(0f, duration);
        positionTween = Transform.MoveLocalTo(targetPosition, duration, ease);
        rotationTween = Transform.RotateLocalTo(targetRotation, duration, ease).OnComplete(animationTask.Complete);
        return new AnimationHandle(animationTask);
    }

    public AnimationHandle ChangeToRandomOffset(float duration)
    {
        var settings = RequireSettings();
        SetRandomOffsets(settings.MaxPositionOffset, settings.MaxRotationOffset);
        return AnimateToTargetOffset(duration, Ease.Linear);
    }

    /// <summary>Straightens the card in its cell.</summary>
    public AnimationHandle Reset(float duration)
    {
        targetPosition = Vector3.Zero;
        targetRotation = Quaternion.Identity;
        return AnimateToTargetOffset(duration, Ease.Linear);
    }

    public void SaveOffset()
    {
        savedPosition = Transform.LocalPosition;
        savedRotation = Transform.LocalRotation;
    }

    public AnimationHandle ChangeToSavedOffset(float duration, Ease ease)
    {
        targetPosition = savedPosition;
        targetRotation = savedRotation;
        return AnimateToTargetOffset(duration, ease);
    }

    /// <summary>Puts the card at this spot at once, stopping any move under way.</summary>
    public void ChangeOffset(Vector3 position, Quaternion rotation)
    {
        StopTweens();
        Transform.SetLocalPositionAndRotation(position, rotation);
    }

    protected override void Start()
    {
        var settings = RequireSettings();
        SetRandomOffsets(settings.MaxPositionOffsetStart, settings.MaxRotationOffsetStart);
        AnimateToTargetOffset(0f, Ease.Linear);
    }

    protected override void OnCloned(Component original)
    {
        animationTask = new AnimationTask();
        positionTween = null;
        rotationTween = null;
    }

    private void StopTweens()
    {
        if (positionTween is { IsActive: true })
        {
            positionTween.Kill();
        }
        if (rotationTween is { IsActive: true })
        {
            rotationTween.Kill();
        }
    }

    private RandomCardOffsetSettings RequireSettings() =>
        Settings ?? throw new InvalidOperationException($"{this} has no scatter settings.");
}
