/*
 * Copies a mesh once into GPU buffers that do not change afterwards. Upload builds a vertex array
 * with per-vertex attributes and indices, and switches on the per-instance attributes without
 * giving them data. To draw, Bind the mesh first and then let InstanceBuffer.BindFrom point those
 * instance attributes at a run of items, since it writes to whichever vertex array is bound.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Color = Engine.Core.Color;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.RaylibBackend;

/// <summary>A mesh's vertex arrays on the GPU, ready to be drawn instanced.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint vertexArray;
    private readonly uint[] buffers;

    private GpuMesh(uint vertexArray, uint[] buffers)
    {
        this.vertexArray = vertexArray;
        this.buffers = buffers;
    }

    public static GpuMesh Upload(Mesh mesh)
    {
        // Indices are cut down to ushort in LoadIndices, so a larger mesh would wrap round to the
        // wrong vertices.
        if (mesh.VertexCount > GeometryBuffer.MaxVertices)
        {
            throw new InvalidOperationException($"[Renderer] Mesh '{mesh.Name}' has {mesh.VertexCount} vertices; 16-bit indices reach {GeometryBuffer.MaxVertices}.");
        }
        var vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        // A mesh without colours gets white for each vertex, so the colour attribute has data to
        // read.
        var colors = mesh.Colors.IsEmpty ? WhiteColors(mesh.VertexCount) : mesh.Colors;
        uint[] buffers =
        [
            LoadAttribute(ShaderSources.PositionLocation, mesh.Positions, 3),
            LoadAttribute(ShaderSources.UvLocation, mesh.Uvs, 2),
            LoadAttribute(ShaderSources.NormalLocation, mesh.Normals, 3),
            LoadAttribute(ShaderSources.ColorLocation, colors, 4),
            LoadIndices(mesh.Indices),
        ];
        // Covers the model matrix's four columns, the tint and the parameters, so their locations
        // must be consecutive. A divisor of 1 advances them once per instance instead of once per
        // vertex.
        for (var location = ShaderSources.InstanceModelLocation; location <= ShaderSources.InstanceParamsLocation; location++)
        {
            Rlgl.EnableVertexAttribute((uint)location);
            Rlgl.SetVertexAttributeDivisor((uint)location, 1);
        }
        Rlgl.DisableVertexArray();
        return new GpuMesh(vertexArray, buffers);
    }

    public void Bind() => Rlgl.EnableVertexArray(vertexArray);

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(vertexArray);
        foreach (var buffer in buffers)
        {
            Rlgl.UnloadVertexBuffer(buffer);
        }
    }

    private static uint LoadAttribute<T>(int location, ReadOnlySpan<T> values, int components)
        where T : unmanaged
    {
        uint buffer;
        fixed (T* data = values)
        {
            buffer = Rlgl.LoadVertexBuffer(data, values.Length * sizeof(T), false);
        }
        // Describes the buffer just loaded, which is still bound. Stride 0 means tightly packed,
        // so T must be exactly the given number of floats.
        Rlgl.SetVertexAttribute((uint)location, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }

    /// <summary>
    /// Our triangles face where (b − a) × (c − a) points, which on screen is clockwise because the world is seen
    /// unmirrored with +X to the right; OpenGL culls clockwise, so each triangle is handed over reversed.
    /// </summary>
    private static uint LoadIndices(ReadOnlySpan<int> indices)
    {
        // Swapping the last two corners reverses a triangle: 0, 1, 2 becomes 0, 2, 1. The index
        // count must be a multiple of three, or the last step reads past the end.
        var reversed = new ushort[indices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            reversed[i] = (ushort)indices[i];
            reversed[i + 1] = (ushort)indices[i + 2];
            reversed[i + 2] = (ushort)indices[i + 1];
        }
        fixed (ushort* data = reversed)
        {
            return Rlgl.LoadVertexBufferElement(data, reversed.Length * sizeof(ushort), false);
        }
    }

    private static Color[] WhiteColors(int count)
    {
        var colors = new Color[count];
        Array.Fill(colors, Color.White);
        return colors;
    }
}
