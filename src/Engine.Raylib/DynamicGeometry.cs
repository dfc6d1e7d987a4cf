/*
 * Holds geometry that changes each frame in one vertex array with separate position, UV, colour
 * and index buffers. Upload comes first: it recreates the buffers when they are too small, then
 * overwrites their start with the frame's data. Draw can then be called for several index ranges
 * of that upload.
 */
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>A vertex array refilled from a <see cref="GeometryBuffer"/> each frame; its buffers grow when a frame needs more.</summary>
internal sealed unsafe class DynamicGeometry : IDisposable
{
    private uint vertexArray;
    private uint positions;
    private uint uvs;
    private uint colors;
    private uint indices;
    private int vertexCapacity;
    private int indexCapacity;

    public void Upload(GeometryBuffer geometry)
    {
        if (geometry.VertexCount > vertexCapacity || geometry.IndexCount > indexCapacity)
        {
            // Doubling keeps slow growth from recreating buffers each frame: with room for 100
            // vertices, a frame of 120 gets max(120, 200) = 200. Both capacities grow even if only
            // one was exceeded.
            Create(Math.Max(geometry.VertexCount, vertexCapacity * 2), Math.Max(geometry.IndexCount, indexCapacity * 2));
        }
        Rlgl.EnableVertexArray(vertexArray);
        fixed (void* data = geometry.Positions)
        {
            // Sizes are in bytes: 3 floats of 4 bytes make 12 per position, 2 make 8 per UV and 4
            // make 16 per colour.
            Rlgl.UpdateVertexBuffer(positions, data, geometry.VertexCount * 12, 0);
        }
        fixed (void* data = geometry.Uvs)
        {
            Rlgl.UpdateVertexBuffer(uvs, data, geometry.VertexCount * 8, 0);
        }
        fixed (void* data = geometry.Colors)
        {
            Rlgl.UpdateVertexBuffer(colors, data, geometry.VertexCount * 16, 0);
        }
        fixed (void* data = geometry.Indices)
        {
            Rlgl.UpdateVertexBufferElements(indices, data, geometry.IndexCount * sizeof(ushort), 0);
        }
        Rlgl.DisableVertexArray();
    }

    public void Draw(int indexStart, int indexCount)
    {
        Rlgl.EnableVertexArray(vertexArray);
        // The start counts indices, not bytes; null means the indices come from the element buffer
        // recorded in the vertex array.
        Rlgl.DrawVertexArrayElements(indexStart, indexCount, null);
    }

    public void Dispose() => Unload();

    private void Create(int vertexCount, int indexCount)
    {
        Unload();
        vertexCapacity = vertexCount;
        indexCapacity = indexCount;
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        positions = Attribute(ShaderSources.PositionLocation, 3, vertexCount);
        uvs = Attribute(ShaderSources.UvLocation, 2, vertexCount);
        colors = Attribute(ShaderSources.ColorLocation, 4, vertexCount);
        // Loaded while the vertex array is bound, so the array remembers it as its element buffer.
        indices = Rlgl.LoadVertexBufferElement(null, indexCount * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    private static uint Attribute(int location, int components, int vertexCount)
    {
        var buffer = Rlgl.LoadVertexBuffer(null, vertexCount * components * sizeof(float), true);
        Rlgl.SetVertexAttribute((uint)location, components, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }

    private void Unload()
    {
        // Zero means nothing has been created, which lets the first Create and a repeated Dispose
        // pass through here.
        if (vertexArray == 0)
        {
            return;
        }
        Rlgl.UnloadVertexArray(vertexArray);
        Rlgl.UnloadVertexBuffer(positions);
        Rlgl.UnloadVertexBuffer(uvs);
        Rlgl.UnloadVertexBuffer(colors);
        Rlgl.UnloadVertexBuffer(indices);
        vertexArray = 0;
    }
}
