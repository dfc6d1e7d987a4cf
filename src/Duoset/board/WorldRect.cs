using System.Numerics;

namespace Brookmere.Duoset.CardLayout;

/// <summary>
/// A screen rectangle projected into the world. <see cref="Corners"/> is the projecting component's own buffer
/// (bottom-left, top-left, top-right, bottom-right), overwritten by its next projection; the other values are
/// computed once and stay.
/// </summary>
public readonly struct WorldRect : IEquatable<WorldRect>
{
    private const float EqualityTolerance = 1e-10f;

    public WorldRect(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length != WorldLayoutScreenRect.CornerCount)
        {
            throw new ArgumentException($"A world rectangle has {WorldLayoutScreenRect.CornerCount} corners, not {corners.Length}.", nameof(corners));
        }
        Corners = corners;
        Center = (corners[0] + corners[1] + corners[2] + corners[3]) / 4f;
        Size = new Vector2(Vector3.Distance(corners[0], corners[3]), Vector3.Distance(corners[0], corners[1]));
        AspectRatio = Size.X / Size.Y;
    }

    public Vector3[] Corners { get; }

    public Vector3 Center { get; }

    /// <summary>x is the width (corner 0 to 3), y the height (corner 0 to 1), in world units.</summary>
    public Vector2 Size { get; }

    public float AspectRatio { get; }

    public bool IsValid => Size.X > 0f && Size.Y > 0f;

    public static bool operator ==(WorldRect left, WorldRect right) => left.Equals(right);

    public static bool operator !=(WorldRect left, WorldRect right) => !left.Equals(right);

    /// <summary>Same place and size, whoever projected them; the corner buffer takes no part.</summary>
    public bool Equals(WorldRect other) =>
        Vector3.DistanceSquared(Center, other.Center) < EqualityTolerance &&
        Vector2.DistanceSquared(Size, other.Size) < EqualityTolerance;

    public override bool Equals(object? obj) => obj is WorldRect other && Equals(other);

    /// <summary>Equality has a tolerance, so no hash could keep values that compare equal together; all share one.</summary>
    public override int GetHashCode() => 0;

    public override string ToString() => $"{Size.X:0.###}×{Size.Y:0.###} at {Center}";
}
