using System.Numerics;
using Brookmere.Duoset.CardLayout;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>
/// Slides the cards of a shifting line. The card that wraps round runs ahead of its line off the screen edge,
/// appears beyond the opposite edge and slides in to its cell, so the eye can follow it round.
/// </summary>
public sealed class LayoutModifierRowsAndColumnsAnimator : LayoutModifierAnimator<RowAndColumnLayoutModifierAnimSettings>
{
    private const string LogPrefix = "[Layout Modifier Animator] ";

    /// <summary>Closer than this the card has no way to go.</summary>
    private const float SamePointDistance = 1e-5f;

    /// <summary>
    /// Where a card at <paramref name="cardPosition"/> (world) leaves the screen going along
    /// <paramref name="directionToScreenBorder"/>, relative to <paramref name="parent"/>, one unit beyond the edge.
    /// </summary>
    public static Vector3 CalculateLocalOffScreenPosition(Camera camera, Transform parent, Vector3 cardPosition, Vector3 directionToScreenBorder)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(parent);
        var screenPos = camera.WorldToScreenPoint(cardPosition);
        var border = GetTargetScreenBorderPos(camera.PixelRect, screenPos, directionToScreenBorder);
        var world = ConvertScreenSpaceToWorldSpace(camera, border, cardPosition);
        return WorldPosToOffsetLocalPos(parent, world, directionToScreenBorder);
    }

    /// <summary>The point on the screen's edge that a card reaches going straight along a world axis.</summary>
    public static Vector3 GetTargetScreenBorderPos(ViewportRect screen, Vector3 cardScreenPos, Vector3 screenBorderDirection) => new(
        GetScreenDimensionForDirection(cardScreenPos.X, screenBorderDirection.X, screen.X, screen.X + screen.Width),
        GetScreenDimensionForDirection(cardScreenPos.Y, screenBorderDirection.Z, screen.Y, screen.Y + screen.Height),
        0f);

    /// <summary>The far edge going +1, the near edge going −1, the card's own coordinate otherwise.</summary>
    public static float GetScreenDimensionForDirection(float initialValue, float normalizedDirection, float screenStart, float screenEnd)
    {
        if (WorldLayoutUtility.Approximately(normalizedDirection, 1f))
        {
            return screenEnd;
        }
        return WorldLayoutUtility.Approximately(normalizedDirection, -1f) ? screenStart : initialValue;
    }

    /// <summary>Where the camera ray through a screen point meets the level plane of <paramref name="planeReferencePoint"/>.</summary>
    public static Vector3 ConvertScreenSpaceToWorldSpace(Camera camera, Vector3 screenPos, Vector3 planeReferencePoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var ray = camera.ScreenPointToRay(new Vector2(screenPos.X, screenPos.Y));
        var along = Vector3.Dot(ray.Direction, Vector3.UnitY);
        var distance = MathF.Abs(along) < 1e-6f ? float.NaN : Vector3.Dot(planeReferencePoint - ray.Origin, Vector3.UnitY) / along;
        if (!(distance >= 0f))
        {
            CustomDebug.LogError($"{LogPrefix}Plane raycast did not hit, can't convert screen position to world space!");
            return Vector3.Zero;
        }
        return ray.Origin + ray.Direction * distance;
    }

    /// <summary>The world point in the parent's space, one unit further out so the card is wholly off the screen.</summary>
    public static Vector3 WorldPosToOffsetLocalPos(Transform parent, Vector3 worldPos, Vector3 offsetDirection)
    {
        ArgumentNullException.ThrowIfNull(parent);
        return parent.InverseTransformPoint(worldPos) + offsetDirection;
    }

    protected override Tween AnimateCardInternal(RowAndColumnLayoutModifierAnimSettings settings)
    {
        var transform = settings.Card.Transform;
        if (!settings.AnimateBorderMovement)
        {
            return transform.MoveLocalTo(settings.LocalTargetPos, settings.Duration, settings.EaseCurve);
        }
        var parent = transform.Parent ?? throw new InvalidOperationException($"{LogPrefix}A card on the board lies under the board root.");
        var toTarget = parent.TransformPoint(settings.LocalTargetPos) - transform.Position;
        var direction = toTarget.Length() < SamePointDistance ? Vector3.Zero : Vector3.Normalize(toTarget);
        var camera = transform.Host.Rendering.MainCamera
            ?? throw new InvalidOperationException($"{LogPrefix}There is no camera to find the screen's edges with.");
        var leaving = CalculateLocalOffScreenPosition(camera, parent, transform.Position, -direction);
        var entering = CalculateLocalOffScreenPosition(camera, parent, transform.Position, direction);
        return BuildAnimationSequence(settings, leaving, entering);
    }

    private static Sequence BuildAnimationSequence(RowAndColumnLayoutModifierAnimSettings settings, Vector3 localPosition01, Vector3 localPosition02)
    {
        var transform = settings.Card.Transform;
        var half = settings.Duration * 0.5f;
        return transform.Host.Tweens.Sequence()
            .Append(transform.MoveLocalTo(localPosition01, half, settings.AnimateOffScreenSpeedCurve))
            .AppendCallback(() => transform.LocalPosition = localPosition02)
            .Append(transform.MoveLocalTo(settings.LocalTargetPos, half, settings.AnimateInScreenSpeedCurve))
            .SetTarget(transform)
            .SetLink(settings.Card);
    }
}
