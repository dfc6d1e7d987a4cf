using System.Numerics;

namespace Engine.UI.Building;

/// <summary>Anchors and a pivot that go together; <see cref="Anchors"/> names the usual ones.</summary>
public readonly record struct AnchorPreset(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    /// <summary>Whether the anchors span part of the parent along an axis, so the element stretches with it.</summary>
    public bool Spans(int axis) => Min[axis] != Max[axis];
}
