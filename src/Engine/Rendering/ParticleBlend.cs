namespace Engine.Rendering;

public enum ParticleBlend
{
    /// <summary>Covers what is behind by the particle's alpha.</summary>
    Alpha,

    /// <summary>Adds light to what is behind: sparks and glows.</summary>
    Additive,
}
