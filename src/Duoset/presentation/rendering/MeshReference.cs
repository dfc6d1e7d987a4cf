using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>The renderer of one object and the mesh it draws; usable once the renderer exists.</summary>
public readonly record struct MeshReference(MeshRenderer? Renderer)
{
    public Mesh? Mesh => Renderer?.Mesh;

    public bool IsValid => Renderer is not null;

    public static MeshReference Of(GameObject? gameObject) => new(gameObject?.GetComponent<MeshRenderer>());
}
