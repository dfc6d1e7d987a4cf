using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>One living particle, in its emitter's simulation space.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { get; internal set; }

    public float StartSize { get; internal set; }

    public Color StartColor { get; internal set; }

    /// <summary>Its width now, after the emitter's change of size over its life.</summary>
    public float Size { get; internal set; }

    /// <summary>Its colour now, after the emitter's change of colour over its life.</summary>
    public Color Color { get; internal set; }
}
