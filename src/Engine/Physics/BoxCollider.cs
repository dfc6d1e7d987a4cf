using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// An oriented box for ray-casts, given in the object's local space so it turns and scales with the object.
/// It takes part in ray-casts only while it is enabled on an active object.
/// </summary>
public sealed class BoxCollider : Component
{
    private int layer;

    /// <summary>The box's centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's full extent along each local axis.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>0 to 31; ray-casts filter on it with a layer mask.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            }
            layer = value;
        }
    }

    protected override void OnEnable() => Host.Physics.Add(this);

    protected override void OnDisable() => Host.Physics.Remove(this);

    /// <summary>The nearest entry of <paramref name="ray"/> into the box within <paramref name="maxDistance"/>; a ray starting inside does not hit.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Raycast(ray, Transform.WorldToLocal, out hit, maxDistance);

    /// <summary>
    /// As <see cref="Raycast(Ray, out RaycastHit, float)"/>, with the box placed by <paramref name="worldToLocal"/>
    /// instead of its own transform, for an object whose visible part has moved away from it; enabled or not.
    /// </summary>
    public bool Raycast(Ray ray, Matrix4x4 worldToLocal, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        // The transform is affine, so the ray parameter is the same in both spaces and stays a world distance.
        var origin = Vector3.Transform(ray.Origin, worldToLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        if (float.IsNaN(origin.X) || float.IsNaN(direction.X))
        {
            return false;
        }
        var half = Vector3.Abs(Size) * 0.5f;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }
                continue;
            }
            var near = (-h - o) / d;
            var far = (h - o) / d;
            if (near > far)
            {
                (near, far) = (far, near);
            }
            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
            }
            exit = MathF.Min(exit, far);
            if (enter > exit)
            {
                return false;
            }
        }
        if (enterAxis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }
        var localNormal = Vector3.Zero;
        localNormal[enterAxis] = direction[enterAxis] > 0f ? -1f : 1f;
        // Normals go through the inverse transpose so they stay perpendicular under non-uniform scale.
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(worldToLocal)));
        hit = new RaycastHit(this, ray.GetPoint(enter), normal, enter);
        return true;
    }
}
