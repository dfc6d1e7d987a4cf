namespace Engine.Rendering;

/// <summary>The steps of drawing one camera's picture, in the order they are drawn.</summary>
public enum DrawPass
{
    /// <summary>Opaque renderers, grouped by material, texture and mesh so that each group is one draw.</summary>
    Opaque,

    /// <summary>Drop shadows on the shadow plane, after the opaque renderers that receive them and those standing above them.</summary>
    Shadow,

    /// <summary>Transparent renderers, from the back to the front.</summary>
    Transparent,

    /// <summary>Particles, emitter by emitter from the back to the front.</summary>
    Particles,

    /// <summary>The 2D overlay, after every camera.</summary>
    Overlay,
}
