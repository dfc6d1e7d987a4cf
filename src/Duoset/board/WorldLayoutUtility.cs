using System.Numerics;

namespace Brookmere.Duoset.CardLayout;

/// <summary>Finds the camera distance at which an object fills a board area as far as it can while still fitting.</summary>
public static class WorldLayoutUtility
{
    /// <summary>Enough halvings to place the object within a hair of the best distance over any sensible range.</summary>
    public const int MaxIterationCount = 25;

    /// <summary>
    /// Bisects the camera distance between <paramref name="minCameraDistance"/> and <paramref name="maxCameraDistance"/>,
    /// relying on the projected area growing with distance. <paramref name="worldPos"/> is the center of the area at
    /// the nearest distance tried where <paramref name="objectSize"/> fitted; false, with the origin, when it fitted
    /// at none.
    /// </summary>
    public static bool FindBestFittingWorldSpacePos(
        Vector2 objectSize, WorldLayoutScreenRect screenRect, float minCameraDistance, float maxCameraDistance, out Vector3 worldPos)
    {
        ArgumentNullException.ThrowIfNull(screenRect);
        if (!(minCameraDistance > 0f) || !(maxCameraDistance >= minCameraDistance) || !float.IsFinite(maxCameraDistance))
        {
            throw new ArgumentOutOfRangeException(nameof(maxCameraDistance), maxCameraDistance,
                $"Camera distances must run from a positive nearest ({minCameraDistance}) to a farthest that is not nearer.");
        }
        var keptCenter = Vector3.Zero;
        var keptSize = Vector2.Zero;
        for (var i = 0; i < MaxIterationCount; i++)
        {
            var mid = GetMidPoint(minCameraDistance, maxCameraDistance);
            var projected = screenRect.ProjectLayoutToWorldSpace(mid);
            var difference = projected.Size - objectSize;
            if (IsPerfectFit(difference))
            {
                keptCenter = projected.Center;
                keptSize = projected.Size;
                break;
            }
            if (difference.X < 0f || difference.Y < 0f)
            {
                minCameraDistance = mid;
            }
            else
            {
                keptCenter = projected.Center;
                keptSize = projected.Size;
                maxCameraDistance = mid;
            }
        }
        worldPos = keptCenter;
        return keptSize.X > 0f && keptSize.Y > 0f;
    }

    public static float GetMidPoint(float min, float max) => min + (max - min) * 0.5f;

    /// <summary>The projected size minus the object's: one side fills exactly and the other has room, or both fill.</summary>
    public static bool IsPerfectFit(Vector2 layoutDifference) =>
        Approximately(MathF.Abs(layoutDifference.X) + MathF.Abs(layoutDifference.Y), 0f) ||
        (Approximately(layoutDifference.X, 0f) && layoutDifference.Y > 0f) ||
        (Approximately(layoutDifference.Y, 0f) && layoutDifference.X > 0f);

    /// <summary>Equal within a millionth of the larger magnitude; against 0 only for values that are zero or nearly so.</summary>
    internal static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
