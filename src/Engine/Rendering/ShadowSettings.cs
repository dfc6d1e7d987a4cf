namespace Engine.Rendering;

/// <summary>
/// The drop shadows: renderers that cast shadows throw soft shadows from the main directional light (when its
/// shadows are on) onto the horizontal plane at <see cref="PlaneHeight"/>, over renderers that receive them.
/// </summary>
public sealed class ShadowSettings
{
    private float strength = 0.55f;
    private float distance = 60f;
    private float softness = 0.2f;
    private float elevation = 0.1f;

    public bool Enabled { get; set; } = true;

    /// <summary>How dark a shadow is right under its caster, 0 (none) to 1 (black).</summary>
    public float Strength
    {
        get => strength;
        set => strength = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Casters further than this from the camera cast no shadow.</summary>
    public float Distance
    {
        get => distance;
        set => distance = Math.Max(0f, value);
    }

    /// <summary>The width of a shadow's soft edge, in world units, for a caster lying on the plane; it grows with height.</summary>
    public float Softness
    {
        get => softness;
        set => softness = Math.Max(0f, value);
    }

    /// <summary>
    /// How far above its real height every caster is taken to be, so that things resting on the table (flat
    /// pieces lying on it) still throw a shadow that shows beside them.
    /// </summary>
    public float Elevation
    {
        get => elevation;
        set => elevation = Math.Max(0f, value);
    }

    /// <summary>The world height of the surface shadows fall on (the table's top).</summary>
    public float PlaneHeight { get; set; }
}
