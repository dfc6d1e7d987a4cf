namespace Engine.UI.Layout;

/// <summary>Space kept clear inside a rectangle's edges, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static Padding All(float value) => new(value, value, value, value);

    public static Padding Symmetric(float horizontal, float vertical) => new(horizontal, horizontal, vertical, vertical);

    /// <summary>The left (axis 0) or top (axis 1) edge: layout measures from the top-left.</summary>
    public float Start(int axis) => axis == 0 ? Left : Top;

    /// <summary>Both edges of one axis together.</summary>
    public float Along(int axis) => axis == 0 ? Horizontal : Vertical;
}
