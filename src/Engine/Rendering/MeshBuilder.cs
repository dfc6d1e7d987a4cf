using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles for the built-in shapes; every triangle is wound to face its vertices' normals.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];
    private readonly List<SubMesh> subMeshes = [];
    private int subMeshStart;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        var winding = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var facing = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(winding, facing) < 0f)
        {
            (b, c) = (c, b);
        }
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over four corners given in order around the quad.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Closes the triangles added since the last call into one sub-mesh.</summary>
    public void EndSubMesh()
    {
        subMeshes.Add(new SubMesh(subMeshStart, indices.Count - subMeshStart));
        subMeshStart = indices.Count;
    }

    public Mesh Build(string name)
    {
        if (subMeshStart < indices.Count)
        {
            EndSubMesh();
        }
        var mesh = new Mesh(name);
        mesh.SetGeometry(
            CollectionsMarshal.AsSpan(positions),
            CollectionsMarshal.AsSpan(normals),
            CollectionsMarshal.AsSpan(uvs),
            CollectionsMarshal.AsSpan(indices),
            subMeshes: CollectionsMarshal.AsSpan(subMeshes));
        return mesh;
    }
}
