namespace Engine.Rendering;

/// <summary>What a texture shows outside the 0 to 1 texture coordinates.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
