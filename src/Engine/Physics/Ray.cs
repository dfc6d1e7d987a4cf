/*
 * Normalises the direction once, at construction, so that GetPoint can scale it directly by a
 * distance.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A half-line from <see cref="Origin"/> along a unit <see cref="Direction"/>.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        var length = direction.Length();
        // Written as a negation so a NaN length, which fails every comparison, is rejected too.
        if (!(length > 1e-12f))
        {
            throw new ArgumentException("A ray needs a direction of non-zero length.", nameof(direction));
        }
        Origin = origin;
        Direction = direction / length;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    /// <summary>
    /// Negative distances give points behind Origin; nothing here clamps them.
    /// </summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
