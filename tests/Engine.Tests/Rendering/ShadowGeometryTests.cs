/*
 * Checks the flat shadow shapes built from a caster's bounds, its placement and a light direction,
 * and the texture that gives them a soft edge. Build projects one card-sized box into the shared
 * buffer, and the tests then measure the result. Inner picks the vertices of the full-strength
 * core and Extent gives the box around a set of points, so core and rim can be judged apart. The
 * test framework creates a new instance per test, so changed settings do not carry over.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ShadowGeometryTests
{
    private static readonly Bounds Card = new(new Vector3(-0.5f, -0.01f, -0.7f), new Vector3(0.5f, 0.01f, 0.7f));

    private readonly ShadowSettings settings = new() { Softness = 0.2f, Elevation = 0f, Strength = 0.5f };
    private readonly GeometryBuffer buffer = new();

    [Fact]
    public void ACardLyingOnThePlaneUnderAnOverheadLightShadowsItsOwnOutlineWithASoftEdge()
    {
        // The box is 0.02 thick, so raising it by 0.01 rests its underside on the plane.
        Build(Matrix4x4.CreateTranslation(0f, 0.01f, 0f), -Vector3.UnitY);

        var (min, max) = Extent(buffer.Positions);
        // The soft edge straddles the outline, half inside and half outside; it widens a little with height.
        Assert.InRange(max.X, 0.6f, 0.61f);
        // Half the softness of 0.2 lies outside the outline, so the rim reaches 0.7 + 0.1 = 0.8
        // along Z, as it reaches 0.5 + 0.1 = 0.6 along X.
        Assert.InRange(min.Z, -0.81f, -0.8f);
        // The shadow is flat and lies just above the plane.
        Assert.All(buffer.Positions.ToArray(), p => Assert.Equal(0.002f, p.Y, 4));
        var inner = Inner(1f);
        Assert.All(inner, p => Assert.True(MathF.Abs(p.X) < 0.5f && MathF.Abs(p.Z) < 0.7f, $"{p} is outside the card"));
        Assert.All(buffer.Colors.ToArray(), c => Assert.InRange(c.A, 0.49f, 0.5f));
    }

    [Fact]
    public void ALiftedCasterThrowsItsShadowAlongTheLightAndFainter()
    {
        var light = Vector3.Normalize(new Vector3(1f, -1f, 0f));

        Build(Matrix4x4.CreateTranslation(0f, 2f, 0f), light);

        var (min, max) = Extent(Inner(1f));
        // Light at 45° moves the shadow sideways by as much as the caster is high, so a height of
        // 2 puts its middle at x = 2.
        Assert.Equal(2f, (min.X + max.X) * 0.5f, 3);
        Assert.Equal(0f, (min.Z + max.Z) * 0.5f, 3);
        Assert.True(buffer.Colors[0].A < 0.5f * 0.5f, "a caster two units up casts a lighter shadow");
    }

    [Fact]
    public void ElevationTakesRestingCastersAsRaised()
    {
        settings.Elevation = 1f;

        Build(Matrix4x4.CreateTranslation(0f, 0.01f, 0f), Vector3.Normalize(new Vector3(0f, -1f, 1f)));

        var (min, max) = Extent(Inner(1f));
        // The elevation adds to the card's own height, 1 + 0.01, and the 45° light turns that into
        // the same distance along Z. The shadow itself stays on the plane, as the next check
        // shows.
        Assert.Equal(1.01f, (min.Z + max.Z) * 0.5f, 2);
        Assert.All(buffer.Positions.ToArray(), p => Assert.Equal(0.002f, p.Y, 4));
    }

    [Fact]
    public void ACardStoodOnItsEdgeCastsTheShadowOfItsBroadSide()
    {
        // The turn about Z makes the card's width of 1 its height, and lifting its centre by 0.5
        // stands it on the plane.
        var standing = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f);

        Build(standing, Vector3.Normalize(new Vector3(1f, -1f, 0f)));

        // Standing 1 high in light at 45°, its shadow reaches 1 along X; the soft edge takes a little off the core.
        var (min, max) = Extent(Inner(1f));
        Assert.InRange(max.X - min.X, 0.6f, 1f);
        Assert.InRange(max.Z - min.Z, 1f, 1.4f);
    }

    /// <summary>
    /// The first direction points straight up and the second runs level, so neither ray comes down
    /// to the plane.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void LightFromBelowOrTheHorizonCastsNoShadow(float x, float y, float z)
    {
        Build(Matrix4x4.CreateTranslation(0f, 1f, 0f), new Vector3(x, y, z));

        Assert.Equal(0, buffer.VertexCount);
    }

    [Fact]
    public void TheFalloffRunsFromClearToOpaque()
    {
        var ramp = ShadowGeometry.CreateFalloffTexture();

        var alphas = new List<byte>();
        for (var x = 0; x < ramp.Width; x++)
        {
            // A pixel takes four bytes with alpha last. Only the first row is read.
            alphas.Add(ramp.Pixels[x * 4 + 3]);
        }
        Assert.Equal(0, alphas[0]);
        Assert.Equal(255, alphas[^1]);
        // A list equal to its sorted self never decreases, though neighbours may be the same.
        Assert.Equal(alphas.Order(), alphas);
    }

    private void Build(Matrix4x4 placement, Vector3 light) =>
        ShadowGeometry.Build([new ShadowCaster(null!, Card, placement, 0.5f)], light, settings, buffer);

    /// <summary>The vertices deep inside the shadow (texture u of 1); the rest are its rim.</summary>
    private Vector3[] Inner(float u)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < buffer.VertexCount; i++)
        {
            // The exact comparison works because core vertices carry a u of exactly 1; a value
            // computed with rounding would drop out here.
            if (buffer.Uvs[i].X == u)
            {
                points.Add(buffer.Positions[i]);
            }
        }
        return [.. points];
    }

    private static (Vector3 Min, Vector3 Max) Extent(ReadOnlySpan<Vector3> points)
    {
        var bounds = Bounds.FromPoints(points);
        return (bounds.Min, bounds.Max);
    }
}
