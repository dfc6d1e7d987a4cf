namespace Engine.Physics;

/// <summary>The colliders in effect and ray-casts against them. One per host (host.Physics).</summary>
public sealed class PhysicsWorld
{
    /// <summary>A layer mask that lets every layer through.</summary>
    public const int AllLayers = ~0;

    private readonly List<BoxCollider> colliders = [];
    private readonly Comparison<RaycastHit> byDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    public IReadOnlyList<BoxCollider> Colliders => colliders;

    /// <summary>The nearest collider on <paramref name="ray"/> within <paramref name="maxDistance"/> whose layer is in <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!InMask(collider, layerMask) || !collider.Raycast(ray, out var candidate, maxDistance))
            {
                continue;
            }
            if (!found || candidate.Distance < hit.Distance)
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Replaces the contents of <paramref name="results"/> with every hit, nearest first; returns how many.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (InMask(collider, layerMask) && collider.Raycast(ray, out var hit, maxDistance))
            {
                results.Add(hit);
            }
        }
        results.Sort(byDistance);
        return results.Count;
    }

    internal void Add(BoxCollider collider) => colliders.Add(collider);

    internal void Remove(BoxCollider collider) => colliders.Remove(collider);

    private static bool InMask(BoxCollider collider, int layerMask) => (layerMask & (1 << collider.Layer)) != 0;
}
