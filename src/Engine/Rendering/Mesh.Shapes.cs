using System.Numerics;

namespace Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>The sub-mesh of a rounded slab that is its top (the +Y side).</summary>
    public const int SlabTopSubMesh = 0;

    /// <summary>The sub-mesh of a rounded slab that is its bottom (the −Y side) and its edges.</summary>
    public const int SlabBottomSubMesh = 1;

    /// <summary>A box centred on the origin; each of its six sides shows the whole texture.</summary>
    public static Mesh CreateBox(Vector3 size, string name = "Box")
    {
        var half = size * 0.5f;
        var builder = new MeshBuilder();
        AddBoxSide(builder, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half);
        AddBoxSide(builder, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, half);
        AddBoxSide(builder, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half);
        AddBoxSide(builder, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, half);
        AddBoxSide(builder, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, half);
        AddBoxSide(builder, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half);
        return builder.Build(name);
    }

    /// <summary>
    /// A horizontal rectangle facing +Y, centred on the origin, <paramref name="size"/> along X and Z. Seen from above,
    /// the texture's top is towards +Z; it repeats <paramref name="uvTiling"/> times (needs a repeating texture).
    /// Lighting is worked out at vertices, so a plane that point lights should light across needs
    /// <paramref name="segments"/> (cells along each side) of about the lights' range.
    /// </summary>
    public static Mesh CreatePlane(Vector2 size, Vector2 uvTiling, int segments = 1, string name = "Plane")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 1);
        var builder = new MeshBuilder();
        var columns = new int[segments + 1];
        var previous = new int[segments + 1];
        for (var row = 0; row <= segments; row++)
        {
            var v = (float)row / segments;
            for (var column = 0; column <= segments; column++)
            {
                var u = (float)column / segments;
                var position = new Vector3((u - 0.5f) * size.X, 0f, (0.5f - v) * size.Y);
                columns[column] = builder.AddVertex(position, Vector3.UnitY, new Vector2(u, v) * uvTiling);
                if (row > 0 && column > 0)
                {
                    builder.AddQuad(previous[column - 1], previous[column], columns[column], columns[column - 1]);
                }
            }
            (previous, columns) = (columns, previous);
        }
        return builder.Build(name);
    }

    public static Mesh CreatePlane(Vector2 size, string name = "Plane") => CreatePlane(size, Vector2.One, 1, name);

    /// <summary>
    /// A thin slab with rounded corners, <paramref name="width"/> along X and <paramref name="length"/> along Z,
    /// centred on the origin. Sub-mesh <see cref="SlabTopSubMesh"/> is the top on +Y (its texture upright when seen
    /// from above); sub-mesh <see cref="SlabBottomSubMesh"/> is the bottom on −Y, upright once the slab is rolled over
    /// about Z, with the edges taking the colour of the bottom texture's border.
    /// </summary>
    public static Mesh CreateRoundedSlab(float width, float length, float thickness, float cornerRadius, int cornerSegments = 4, string name = "Slab")
    {
        if (width <= 0f || length <= 0f || thickness <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "A slab needs a positive width, length and thickness.");
        }
        if (cornerRadius < 0f || cornerRadius > MathF.Min(width, length) * 0.5f)
        {
            throw new ArgumentOutOfRangeException(nameof(cornerRadius), cornerRadius, "The corner radius must fit inside the slab.");
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(cornerSegments, 1);
        var outline = RoundedOutline(width, length, cornerRadius, cornerSegments);
        var top = thickness * 0.5f;
        var builder = new MeshBuilder();
        AddSlabSide(builder, outline, top, Vector3.UnitY, p => new Vector2(p.X / width + 0.5f, 0.5f - p.Y / length));
        builder.EndSubMesh();
        Vector2 BottomUv(Vector2 p) => new(0.5f - p.X / width, 0.5f - p.Y / length);
        AddSlabSide(builder, outline, -top, -Vector3.UnitY, BottomUv);
        AddSlabEdges(builder, outline, top, BottomUv);
        builder.EndSubMesh();
        return builder.Build(name);
    }

    /// <summary>One side of a box: the square at <paramref name="normal"/> spanned by <paramref name="right"/> and <paramref name="up"/>.</summary>
    private static void AddBoxSide(MeshBuilder builder, Vector3 normal, Vector3 right, Vector3 up, Vector3 half)
    {
        var center = normal * half;
        var r = right * half;
        var u = up * half;
        var topLeft = builder.AddVertex(center - r + u, normal, Vector2.Zero);
        var topRight = builder.AddVertex(center + r + u, normal, new Vector2(1f, 0f));
        var bottomRight = builder.AddVertex(center + r - u, normal, Vector2.One);
        var bottomLeft = builder.AddVertex(center - r - u, normal, new Vector2(0f, 1f));
        builder.AddQuad(topLeft, topRight, bottomRight, bottomLeft);
    }

    /// <summary>Points around the rounded rectangle in the XZ plane (as X, Z), each with its outward direction.</summary>
    private static (Vector2 Point, Vector2 Outward)[] RoundedOutline(float width, float length, float radius, int segments)
    {
        var inner = new Vector2(width * 0.5f - radius, length * 0.5f - radius);
        var corners = new[] { new Vector2(1f, 1f), new Vector2(-1f, 1f), new Vector2(-1f, -1f), new Vector2(1f, -1f) };
        var outline = new (Vector2, Vector2)[corners.Length * (segments + 1)];
        var n = 0;
        for (var corner = 0; corner < corners.Length; corner++)
        {
            for (var step = 0; step <= segments; step++)
            {
                var angle = (corner + (float)step / segments) * MathF.PI * 0.5f;
                var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                outline[n++] = (inner * corners[corner] + outward * radius, outward);
            }
        }
        return outline;
    }

    private static void AddSlabSide(MeshBuilder builder, (Vector2 Point, Vector2 Outward)[] outline, float y, Vector3 normal, Func<Vector2, Vector2> uvOf)
    {
        var center = builder.AddVertex(new Vector3(0f, y, 0f), normal, uvOf(Vector2.Zero));
        var first = -1;
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i].Point;
            var vertex = builder.AddVertex(new Vector3(p.X, y, p.Y), normal, uvOf(p));
            first = first < 0 ? vertex : first;
        }
        for (var i = 0; i < outline.Length; i++)
        {
            builder.AddTriangle(center, first + i, first + (i + 1) % outline.Length);
        }
    }

    private static void AddSlabEdges(MeshBuilder builder, (Vector2 Point, Vector2 Outward)[] outline, float top, Func<Vector2, Vector2> uvOf)
    {
        var first = -1;
        foreach (var (p, outward) in outline)
        {
            var normal = new Vector3(outward.X, 0f, outward.Y);
            var upper = builder.AddVertex(new Vector3(p.X, top, p.Y), normal, uvOf(p));
            builder.AddVertex(new Vector3(p.X, -top, p.Y), normal, uvOf(p));
            first = first < 0 ? upper : first;
        }
        for (var i = 0; i < outline.Length; i++)
        {
            var a = first + 2 * i;
            var b = first + 2 * ((i + 1) % outline.Length);
            builder.AddQuad(a, b, b + 1, a + 1);
        }
    }
}
