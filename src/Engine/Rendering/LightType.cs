namespace Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel light along the light's forward, like the sun; the first one also casts the drop shadows.</summary>
    Directional,

    /// <summary>Light from the light's position, fading out at its range.</summary>
    Point,
}
