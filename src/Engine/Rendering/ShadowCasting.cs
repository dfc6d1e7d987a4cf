namespace Engine.Rendering;

/// <summary>Whether a renderer casts a drop shadow, and whether it is drawn at all.</summary>
public enum ShadowCasting
{
    Off,
    On,

    /// <summary>Casts its shadow but is not drawn itself (a shadow that fades apart from its object).</summary>
    ShadowsOnly,
}
