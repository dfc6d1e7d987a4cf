using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Triangles with positions, normals, texture coordinates and optional colours, split into sub-meshes that each take
/// one material. A triangle faces the side its winding points to: (b − a) × (c − a) is its outward normal.
/// Texture coordinate (0, 0) is the top-left of the image. <see cref="Version"/> rises with every change so that
/// backends know to upload it again.
/// </summary>
public sealed partial class Mesh
{
    private const float FlatNormalTolerance = 0.9999f;

    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Color[] colors = [];
    private int[] indices = [];
    private SubMesh[] subMeshes = [];
    private FlatSide[] flatSides = [];

    public Mesh(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    public int Version { get; private set; }

    public int VertexCount => positions.Length;

    public ReadOnlySpan<Vector3> Positions => positions;

    public ReadOnlySpan<Vector3> Normals => normals;

    public ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>Per-vertex colours, or empty when the mesh has none (white is used).</summary>
    public ReadOnlySpan<Color> Colors => colors;

    public ReadOnlySpan<int> Indices => indices;

    public ReadOnlySpan<SubMesh> SubMeshes => subMeshes;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>
    /// Replaces the whole geometry. Normals and texture coordinates go with every vertex; colours are optional.
    /// Without sub-meshes the mesh is one sub-mesh over all indices.
    /// </summary>
    public void SetGeometry(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<int> indices,
        ReadOnlySpan<Color> colors = default,
        ReadOnlySpan<SubMesh> subMeshes = default)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{Name}' needs one normal and one texture coordinate per vertex.", nameof(normals));
        }
        if (!colors.IsEmpty && colors.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{Name}' needs no colours or one per vertex.", nameof(colors));
        }
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}' has {indices.Length} indices, not whole triangles.", nameof(indices));
        }
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentException($"Mesh '{Name}' refers to vertex {index} of {positions.Length}.", nameof(indices));
            }
        }
        SubMesh[] runs = subMeshes.IsEmpty ? [new SubMesh(0, indices.Length)] : subMeshes.ToArray();
        foreach (var run in runs)
        {
            if (run.IndexStart < 0 || run.IndexCount < 0 || run.IndexCount % 3 != 0 || run.IndexStart + run.IndexCount > indices.Length)
            {
                throw new ArgumentException($"Mesh '{Name}' has a sub-mesh {run} outside its {indices.Length} indices.", nameof(subMeshes));
            }
        }
        this.positions = positions.ToArray();
        this.normals = normals.ToArray();
        this.uvs = uvs.ToArray();
        this.colors = colors.ToArray();
        this.indices = indices.ToArray();
        this.subMeshes = runs;
        Bounds = Bounds.FromPoints(positions);
        flatSides = new FlatSide[runs.Length];
        for (var i = 0; i < runs.Length; i++)
        {
            flatSides[i] = FindFlatSide(runs[i]);
        }
        Version++;
    }

    /// <summary>
    /// True when every triangle of the sub-mesh lies in one plane facing one way; a camera behind that plane
    /// cannot see any of it, so drawing it can be skipped.
    /// </summary>
    internal bool TryGetFlatSide(int subMesh, out Vector3 normal, out Vector3 point)
    {
        var side = flatSides[subMesh];
        normal = side.Normal;
        point = side.Point;
        return side.IsFlat;
    }

    private FlatSide FindFlatSide(SubMesh run)
    {
        if (run.IndexCount == 0)
        {
            return default;
        }
        var first = indices[run.IndexStart];
        var normal = normals[first];
        var point = positions[first];
        if (normal.LengthSquared() < 1e-12f)
        {
            return default;
        }
        normal = Vector3.Normalize(normal);
        var tolerance = 1e-5f * MathF.Max(1f, Bounds.Size.Length());
        for (var i = run.IndexStart; i < run.IndexStart + run.IndexCount; i++)
        {
            var vertex = indices[i];
            var vertexNormal = normals[vertex];
            if (vertexNormal.LengthSquared() < 1e-12f ||
                Vector3.Dot(Vector3.Normalize(vertexNormal), normal) < FlatNormalTolerance ||
                MathF.Abs(Vector3.Dot(positions[vertex] - point, normal)) > tolerance)
            {
                return default;
            }
        }
        return new FlatSide(true, normal, point);
    }

    private readonly record struct FlatSide(bool IsFlat, Vector3 Normal, Vector3 Point);
}
