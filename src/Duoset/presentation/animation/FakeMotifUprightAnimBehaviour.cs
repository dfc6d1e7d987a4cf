using System.Numerics;
using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>
/// Rolls the card any of the eight ways but turns the motif picture on the face beforehand, so that it always
/// lands upright for the player.
/// </summary>
public sealed class FakeMotifUprightAnimBehaviour : AnimationBehaviour
{
    private ImageCardPresentation? imageCardRepresentation;

    /// <summary>Scene data: the card's image presentation; looked up among the children when not set.</summary>
    public ImageCardPresentation? ImageCardRepresentation
    {
        get => imageCardRepresentation ??= GetComponentInChildren<ImageCardPresentation>(includeInactive: true);
        set => imageCardRepresentation = value;
    }

    public override RotationType UpdateRotationType(CardSide side) => RandomRotationType();

    /// <summary>
    /// A face-up card ends as a yaw by y after a half turn about z; turning the motif by the same y within the
    /// face undoes that yaw, so the motif's top points to the top of the screen.
    /// </summary>
    public override void UpdateMotif(CardSide side, Quaternion targetRotation)
    {
        if (side == CardSide.Back)
        {
            ImageCardRepresentation?.RotateMotif(YawOf(targetRotation));
        }
    }

    public override void RotateCardBackground(Quaternion targetRotation) =>
        ImageCardRepresentation?.RotateBackground(-YawOf(targetRotation));

    /// <summary>Puts both pictures back to how they were drawn, for when the card turns realistically again.</summary>
    public void ResetPictureRotations()
    {
        ImageCardRepresentation?.RotateBackground(0f);
        ImageCardRepresentation?.RotateMotif(0f);
    }

    private static float YawOf(Quaternion rotation) => EulerAngles.FromQuaternion(rotation).Y;
}
