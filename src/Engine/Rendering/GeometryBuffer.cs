/*
 * Gathers vertices in three parallel arrays and triangles as indices into them. After Clear, a
 * caller adds a shape's vertices and hands the numbers AddVertex returns to AddTriangle. The spans
 * then show only the filled part.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Triangles rebuilt every frame (drop shadows, particles) with 16-bit indices. Its arrays grow when a frame
/// needs more and are reused after that.
/// </summary>
public sealed class GeometryBuffer
{
    /// <summary>What 16-bit indices can address.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private Vector3[] positions = new Vector3[256];
    private Vector2[] uvs = new Vector2[256];
    private Color[] colors = new Color[256];
    private ushort[] indices = new ushort[384];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>
    /// Views the current array, so a span taken before AddVertex grows it keeps showing the old
    /// one.
    /// </summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector2> Uvs => uvs.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color> Colors => colors.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => indices.AsSpan(0, IndexCount);

    public void Clear()
    {
        // Only the counts reset; the arrays keep their size for the next fill.
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>
    /// Asked before a whole shape, this avoids AddVertex throwing halfway: at 65,532 vertices, 4
    /// more fit, 5 do not.
    /// </summary>
    public bool HasRoomFor(int vertexCount) => VertexCount + vertexCount <= MaxVertices;

    public int AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        if (VertexCount == MaxVertices)
        {
            throw new InvalidOperationException($"A geometry buffer holds at most {MaxVertices} vertices.");
        }
        if (VertexCount == positions.Length)
        {
            // Only the length of positions is tested, so all three must grow together.
            var grown = Math.Min(positions.Length * 2, MaxVertices);
            Array.Resize(ref positions, grown);
            Array.Resize(ref uvs, grown);
            Array.Resize(ref colors, grown);
        }
        positions[VertexCount] = position;
        uvs[VertexCount] = uv;
        colors[VertexCount] = color;
        return VertexCount++;
    }

    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > indices.Length)
        {
            Array.Resize(ref indices, indices.Length * 2);
        }
        // Numbers from AddVertex end at 65,535, so the cast keeps them intact.
        indices[IndexCount++] = (ushort)a;
        indices[IndexCount++] = (ushort)b;
        indices[IndexCount++] = (ushort)c;
    }
}
