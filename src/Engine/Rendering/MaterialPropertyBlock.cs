using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Per-renderer values that override a shared material's properties by name, so renderers differ (a tile's
/// picture) without copying the material. Renderers keep their own copy: read it with
/// <see cref="Renderer.GetPropertyBlock"/>, change it, and write it back with <see cref="Renderer.SetPropertyBlock"/>.
/// </summary>
public sealed class MaterialPropertyBlock
{
    internal PropertyTable Properties { get; } = new();

    public bool IsEmpty => Properties.IsEmpty;

    public void SetColor(string name, Color value) => Properties.SetColor(name, value);

    public void SetTexture(string name, Texture value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Properties.SetTexture(name, value);
    }

    public void SetFloat(string name, float value) => Properties.SetFloat(name, value);

    public bool TryGetColor(string name, out Color value) => Properties.TryGetColor(name, out value);

    public bool TryGetTexture(string name, out Texture value) => Properties.TryGetTexture(name, out value);

    public bool TryGetFloat(string name, out float value) => Properties.TryGetFloat(name, out value);

    public bool HasProperty(string name) => Properties.Has(name);

    public void Clear() => Properties.Clear();
}
