using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray met a collider: the point, the outward surface normal there and the distance along the ray.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, Vector3 Normal, float Distance);
