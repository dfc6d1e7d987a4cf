using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Brookmere.Duoset;

/// <summary>A card held up for a close look is turned square to the player, and afterwards back as it lay.</summary>
public sealed partial class CardAnimation
{
    private AnimationTask closeUpRotation = new();
    private Quaternion savedRotation = Quaternion.Identity;
    private ValueTween<Quaternion>? rotationTween;

    /// <summary>Remembers how the card lies in the world and turns out its yaw, so the card faces the player squarely.</summary>
    public AnimationHandle SaveRotationAndRotateStraight(float duration, Ease ease)
    {
        savedRotation = Transform.Rotation;
        var lying = EulerAngles.FromQuaternion(savedRotation);
        return RotateWorldTo(EulerAngles.ToQuaternion(new Vector3(lying.X, 0f, lying.Z)), duration, ease);
    }

    public AnimationHandle ResetToSavedRotation(float duration, Ease ease) => RotateWorldTo(savedRotation, duration, ease);

    public void AlignCardBackgroundToMotif() => AnimationBehaviour?.RotateCardBackground(targetRotation);

    public void ResetCardBackgroundRotation() => AnimationBehaviour?.RotateCardBackground(Quaternion.Identity);

    private AnimationHandle RotateWorldTo(Quaternion rotation, float duration, Ease ease)
    {
        if (rotationTween is { IsActive: true })
        {
            rotationTween.Kill();
        }
        closeUpRotation.Reset();
        // Linked to the card, so the tween goes when the card does.
        rotationTween = Transform.RotateTo(rotation, MathF.Max(0f, duration), ease).OnComplete(closeUpRotation.Complete);
        return new AnimationHandle(closeUpRotation);
    }
}
