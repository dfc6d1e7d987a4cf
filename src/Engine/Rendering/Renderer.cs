using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Something the backend draws with materials: one material per sub-mesh (the last one serves any sub-mesh
/// beyond), overridden per renderer by a property block. In the render world while enabled on an active object.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] materials = [];
    private PropertyTable propertyBlock = new();
    private Bounds cachedBounds;
    private Mesh? boundsMesh;
    private int boundsMeshVersion = -1;
    private int boundsTransformVersion = -1;

    private protected Renderer()
    {
    }

    /// <summary>The first material; setting it makes it the only one.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? [] : [value];
    }

    public IReadOnlyList<Material> Materials => materials;

    public ShadowCasting CastShadows { get; set; } = ShadowCasting.On;

    /// <summary>Whether drop shadows show on this renderer; a table does, pieces lying on it need not.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>True when a camera drew this renderer in the last frame.</summary>
    public bool IsVisible { get; internal set; }

    public bool HasPropertyBlock => !propertyBlock.IsEmpty;

    /// <summary>The world-space box around what this renderer draws.</summary>
    public Bounds Bounds
    {
        get
        {
            var mesh = DrawnMesh;
            if (mesh is null)
            {
                return new Bounds(Transform.Position, Transform.Position);
            }
            if (!ReferenceEquals(mesh, boundsMesh) || mesh.Version != boundsMeshVersion || Transform.Version != boundsTransformVersion)
            {
                cachedBounds = mesh.Bounds.Transformed(DrawMatrix);
                boundsMesh = mesh;
                boundsMeshVersion = mesh.Version;
                boundsTransformVersion = Transform.Version;
            }
            return cachedBounds;
        }
    }

    /// <summary>The mesh drawn, in the space of <see cref="DrawMatrix"/>.</summary>
    internal abstract Mesh? DrawnMesh { get; }

    internal virtual Matrix4x4 DrawMatrix => Transform.LocalToWorld;

    internal virtual Matrix4x4 DrawMatrixInverse => Transform.WorldToLocal;

    internal PropertyTable PropertyBlock => propertyBlock;

    public void SetMaterials(params Material[] newMaterials)
    {
        ArgumentNullException.ThrowIfNull(newMaterials);
        foreach (var material in newMaterials)
        {
            ArgumentNullException.ThrowIfNull(material, nameof(newMaterials));
        }
        materials = (Material[])newMaterials.Clone();
    }

    /// <summary>The material that draws <paramref name="subMesh"/>, or null when the renderer has none.</summary>
    public Material? GetMaterial(int subMesh) => materials.Length == 0 ? null : materials[Math.Min(subMesh, materials.Length - 1)];

    /// <summary>Copies this renderer's overrides into <paramref name="destination"/>.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        destination.Properties.CopyFrom(propertyBlock);
    }

    /// <summary>Replaces this renderer's overrides with a copy of <paramref name="source"/>; null removes them all.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? source)
    {
        if (source is null)
        {
            propertyBlock.Clear();
            return;
        }
        propertyBlock.CopyFrom(source.Properties);
    }

    protected sealed override void OnEnable() => Host.Rendering.Add(this);

    protected sealed override void OnDisable()
    {
        IsVisible = false;
        Host.Rendering.Remove(this);
    }

    protected internal override void OnCloned(Component original)
    {
        // A copy must not share the original's overrides: changing one tile's picture would change both.
        var source = ((Renderer)original).propertyBlock;
        propertyBlock = new PropertyTable();
        propertyBlock.CopyFrom(source);
        boundsMesh = null;
    }
}
