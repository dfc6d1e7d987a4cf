/*
 * Checks the geometry that Mesh builds and accepts: winding, normals, texture coordinates, flat
 * sides, bounds, the version number and the refusal of arrays that do not agree. The tests read
 * the mesh arrays directly and need no scene or frame. The winding test gets shape names from
 * Shapes and turns them into meshes with Create. A new shape needs an entry in both, since
 * Create's last arm turns any name it does not know into the square-cornered slab.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<string> Shapes => ["box", "plane", "segmented plane", "rounded slab", "square-cornered slab"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryTriangleOfTheBuiltInShapesFacesOutwards(string shape)
    {
        var mesh = Create(shape);
        var indices = mesh.Indices;
        var checkedTriangles = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Positions[indices[i]], mesh.Positions[indices[i + 1]], mesh.Positions[indices[i + 2]]);
            // The cross product of two edges is perpendicular to the triangle, and its length is
            // twice the area. A triangle with almost no area has no reliable direction, so it is
            // skipped.
            var winding = Vector3.Cross(b - a, c - a);
            if (winding.LengthSquared() < 1e-12f)
            {
                continue;
            }
            var normal = mesh.Normals[indices[i]] + mesh.Normals[indices[i + 1]] + mesh.Normals[indices[i + 2]];
            // The index order and the stored normals must agree on which side is the front.
            Assert.True(Vector3.Dot(winding, normal) > 0f, $"triangle {i / 3} of {shape} faces inwards");
            // The sum of the corners points from the origin towards the triangle's centre, and the
            // shapes are centred on the origin, so an outward normal must not point against it. On
            // a flat plane through the origin the two are perpendicular and the product is 0,
            // hence the small negative limit.
            Assert.True(Vector3.Dot(Vector3.Normalize(a + b + c), Vector3.Normalize(normal)) > -1e-3f, $"triangle {i / 3} of {shape} points to the inside");
            checkedTriangles++;
        }
        // Keeps the test from passing when the loop skipped everything; even a plain rectangle has
        // two triangles.
        Assert.True(checkedTriangles >= 2);
    }

    [Theory]
    [InlineData(Mesh.SlabTopSubMesh, 1f)]
    [InlineData(Mesh.SlabBottomSubMesh, -1f)]
    public void ASlabsTexturesAreUprightOnTheirSides(int subMesh, float xDirection)
    {
        // The top reads upright from above; the bottom once the slab is rolled over about Z, which mirrors X.
        var slab = Mesh.CreateRoundedSlab(2f, 3f, 0.1f, 0.2f);
        var run = slab.SubMeshes[subMesh];
        // Half the thickness of 0.1, above or below the centre. Vertices at other heights belong
        // to the edge and follow no such mapping, so the loop passes over them.
        var side = subMesh == Mesh.SlabTopSubMesh ? 0.05f : -0.05f;

        for (var i = run.IndexStart; i < run.IndexStart + run.IndexCount; i++)
        {
            var vertex = slab.Indices[i];
            var p = slab.Positions[vertex];
            if (MathF.Abs(p.Y - side) > 1e-6f)
            {
                continue;
            }
            // On the top, x = 1 gives U = 1; on the bottom the same x gives 0. V does not depend
            // on the side: z = 1.5 gives 0 and z = -1.5 gives 1.
            Assert.Equal(0.5f + xDirection * p.X / 2f, slab.Uvs[vertex].X, 4);
            Assert.Equal(0.5f - p.Z / 3f, slab.Uvs[vertex].Y, 4);
        }
    }

    [Fact]
    public void ASegmentedPlaneSpreadsItsTilingOverAGrid()
    {
        var plane = Mesh.CreatePlane(new Vector2(6f, 4f), new Vector2(3f, 2f), 4);

        // Four segments a side need 5 × 5 = 25 vertices, and 16 cells of two triangles make 96
        // indices.
        Assert.Equal(25, plane.VertexCount);
        Assert.Equal(4 * 4 * 6, plane.Indices.Length);
        for (var i = 0; i < plane.VertexCount; i++)
        {
            var p = plane.Positions[i];
            // U runs from 0 at x = -3 to 3 at x = 3, and V from 0 at z = 2 to 2 at z = -2. With
            // four segments the fractions are exact quarters, so no tolerance is needed.
            Assert.Equal(new Vector2((p.X / 6f + 0.5f) * 3f, (0.5f - p.Z / 4f) * 2f), plane.Uvs[i]);
        }
        Assert.True(plane.TryGetFlatSide(0, out var normal, out _));
        Assert.Equal(Vector3.UnitY, normal);
    }

    [Fact]
    public void OnlyTheSlabsTopIsOneFlatSide()
    {
        var slab = Mesh.CreateRoundedSlab(1f, 1.4f, 0.02f, 0.1f);

        Assert.True(slab.TryGetFlatSide(Mesh.SlabTopSubMesh, out var normal, out var point));
        Assert.Equal(Vector3.UnitY, normal);
        // Half of the 0.02 thickness, as the slab is centred on y = 0.
        Assert.Equal(0.01f, point.Y, 5);
        Assert.False(slab.TryGetFlatSide(Mesh.SlabBottomSubMesh, out _, out _), "the bottom carries the edges too");
    }

    [Fact]
    public void BoundsAndVersionFollowTheGeometry()
    {
        var mesh = Mesh.CreateBox(new Vector3(2f, 4f, 6f));
        var version = mesh.Version;
        Assert.Equal(new Bounds(new Vector3(-1f, -2f, -3f), new Vector3(1f, 2f, 3f)), mesh.Bounds);

        // Replaces the box without naming sub-meshes, so one sub-mesh must cover all three
        // indices. The bounds must shrink to the new points and keep nothing of the old corners.
        mesh.SetGeometry([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [default, default, default], [0, 2, 1]);

        Assert.True(mesh.Version > version);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1f, 0f, 1f)), mesh.Bounds);
        Assert.Equal([new SubMesh(0, 3)], mesh.SubMeshes.ToArray());
    }

    [Theory]
    [InlineData("normals short")]
    [InlineData("colours short")]
    [InlineData("index out of range")]
    [InlineData("not whole triangles")]
    [InlineData("sub-mesh past the end")]
    [InlineData("sub-mesh not whole triangles")]
    public void GeometryThatDoesNotAddUpIsRefused(string fault)
    {
        // These arrays agree with each other: four vertices, six indices and two sub-meshes of one
        // triangle each. Each case then breaks one rule.
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One];
        Vector3[] normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        Vector2[] uvs = [default, default, default, default];
        int[] indices = [0, 2, 1, 1, 2, 3];
        Engine.Core.Color[] colors = [];
        SubMesh[] subMeshes = [new(0, 3), new(3, 3)];
        switch (fault)
        {
            case "normals short": normals = normals[..3]; break;
            case "colours short": colors = [Engine.Core.Color.White]; break;
            // With four vertices the highest valid index is 3, so 4 is the first one out of range.
            case "index out of range": indices[4] = 4; break;
            // The sub-meshes are dropped too; otherwise the second would run past the five
            // remaining indices and could be the reason for the refusal.
            case "not whole triangles": indices = indices[..5]; subMeshes = []; break;
            case "sub-mesh past the end": subMeshes[1] = new SubMesh(3, 6); break;
            // The two runs cover all six indices exactly, but 4 and 2 are not multiples of three.
            default: subMeshes = [new(0, 4), new(4, 2)]; break;
        }
        var mesh = new Mesh("Faulty");

        Assert.Throws<ArgumentException>(() => mesh.SetGeometry(positions, normals, uvs, indices, colors, subMeshes));
        // Refused geometry must leave the mesh unchanged, so its version stays at the starting 0.
        Assert.Equal(0, mesh.Version);
    }

    /// <summary>
    /// A side of zero, a radius above half the side (0.6 against 0.5) and a negative radius. A
    /// radius of exactly 0 is allowed, as the square-cornered slab shows.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.1f, 0.1f)]
    [InlineData(1f, 1f, 0.1f, 0.6f)]
    [InlineData(1f, 1f, 0.1f, -0.1f)]
    public void ASlabOfImpossibleSizeIsRefused(float width, float length, float thickness, float radius) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Mesh.CreateRoundedSlab(width, length, thickness, radius));

    [Fact]
    public void BoundsCarriedThroughATurnStillHoldTheBox()
    {
        var box = new Bounds(new Vector3(-1f, -0.5f, -2f), new Vector3(1f, 0.5f, 2f));
        // System.Numerics applies the left matrix first, so the box turns about its own centre and
        // then moves. Swapped, the move itself would be turned as well.
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        var moved = box.Transformed(turn);

        // The half sizes are 1 in x and 2 in z, so after 45° the furthest corner lies (1 + 2) ×
        // 0.7071 ≈ 2.121 from the centre, giving x from about 7.879 to 12.121.
        var reach = (1f + 2f) * MathF.Sqrt(0.5f);
        Assert.Equal(10f - reach, moved.Min.X, 4);
        Assert.Equal(10f + reach, moved.Max.X, 4);
        Assert.Equal(-0.5f, moved.Min.Y, 4);
    }

    private static Mesh Create(string shape) => shape switch
    {
        "box" => Mesh.CreateBox(new Vector3(1f, 2f, 3f)),
        "plane" => Mesh.CreatePlane(new Vector2(4f, 2f)),
        "segmented plane" => Mesh.CreatePlane(new Vector2(4f, 2f), Vector2.One, 3),
        "rounded slab" => Mesh.CreateRoundedSlab(1f, 1.4f, 0.02f, 0.1f),
        _ => Mesh.CreateRoundedSlab(1f, 1.4f, 0.02f, 0f, 1),
    };
}
