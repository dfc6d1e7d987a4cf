using System.Numerics;

namespace Engine.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping what lies wholly outside it.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    /// <summary>The planes of a row-vector view-projection matrix, each with its normal pointing inwards.</summary>
    public Frustum(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    public bool Intersects(Bounds bounds) =>
        InFront(left, bounds) && InFront(right, bounds) && InFront(bottom, bounds) &&
        InFront(top, bounds) && InFront(near, bounds) && InFront(far, bounds);

    /// <summary>Whether the box's corner furthest along the plane's normal is on the inner side.</summary>
    private static bool InFront(Vector4 plane, Bounds bounds)
    {
        var corner = new Vector3(
            plane.X >= 0f ? bounds.Max.X : bounds.Min.X,
            plane.Y >= 0f ? bounds.Max.Y : bounds.Min.Y,
            plane.Z >= 0f ? bounds.Max.Z : bounds.Min.Z);
        return plane.X * corner.X + plane.Y * corner.Y + plane.Z * corner.Z + plane.W >= 0f;
    }
}
