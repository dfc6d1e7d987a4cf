using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Builds soft drop shadows: each caster's box is flattened along the light onto the shadow plane (the side of the box
/// that throws the largest shadow stands for it), and the shape gets a soft edge that widens and fades as the caster
/// rises. Vertex alpha is the shadow's darkness; texture u runs from 0 at the outer rim to 1 inside, to be shaped by
/// <see cref="CreateFalloffTexture"/>.
/// </summary>
public static class ShadowGeometry
{
    // A real light has a size, so the soft edge widens with the caster's height above the plane.
    private const float SpreadPerHeight = 0.3f;
    private const float FadePerHeight = 0.6f;
    /// <summary>How far above the plane shadows lie, so that they never fight the table for depth.</summary>
    public const float Lift = 0.002f;
    private const float MinimumSine = 0.05f;

    /// <summary>Vertices and triangles one caster adds.</summary>
    public const int VerticesPerCaster = 12;

    /// <summary>Appends the shadows of <paramref name="casters"/> lit along <paramref name="lightDirection"/> (the way the light travels).</summary>
    public static void Build(ReadOnlySpan<ShadowCaster> casters, Vector3 lightDirection, ShadowSettings settings, GeometryBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(buffer);
        var light = Vector3.Normalize(lightDirection);
        if (!(light.Y < -0.05f))
        {
            return;
        }
        foreach (var caster in casters)
        {
            if (!buffer.HasRoomFor(VerticesPerCaster))
            {
                return;
            }
            AddCaster(caster, light, settings, buffer);
        }
    }

    /// <summary>A smooth ramp from clear to opaque along u, for the shadows' soft edge.</summary>
    public static Texture CreateFalloffTexture()
    {
        const int Width = 64;
        var pixels = new byte[Width * 4];
        for (var x = 0; x < Width; x++)
        {
            var t = x / (Width - 1f);
            var alpha = t * t * (3f - 2f * t);
            pixels[x * 4] = 255;
            pixels[x * 4 + 1] = 255;
            pixels[x * 4 + 2] = 255;
            pixels[x * 4 + 3] = (byte)MathF.Round(alpha * 255f);
        }
        return Texture.FromPixels("Shadow Falloff", Width, 1, pixels);
    }

    private static void AddCaster(in ShadowCaster caster, Vector3 light, ShadowSettings settings, GeometryBuffer buffer)
    {
        Span<Vector2> shape = stackalloc Vector2[4];
        Span<Vector2> candidate = stackalloc Vector2[4];
        // Raising the caster is the same as lowering the plane it throws its shadow on.
        var plane = settings.PlaneHeight - settings.Elevation;
        var center = caster.LocalBounds.Center;
        var extents = caster.LocalBounds.Extents;
        var bestArea = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var across = Vector3.Zero;
            var along = Vector3.Zero;
            across[(axis + 1) % 3] = extents[(axis + 1) % 3];
            along[(axis + 2) % 3] = extents[(axis + 2) % 3];
            candidate[0] = Project(center - across - along, caster.LocalToWorld, light, plane);
            candidate[1] = Project(center + across - along, caster.LocalToWorld, light, plane);
            candidate[2] = Project(center + across + along, caster.LocalToWorld, light, plane);
            candidate[3] = Project(center - across + along, caster.LocalToWorld, light, plane);
            var area = MathF.Abs(Cross(candidate[1] - candidate[0], candidate[3] - candidate[0]));
            if (area > bestArea)
            {
                bestArea = area;
                candidate.CopyTo(shape);
            }
        }
        if (bestArea <= 1e-8f)
        {
            return;
        }
        var height = MathF.Max(0f, Vector3.Transform(center, caster.LocalToWorld).Y - plane);
        var softEdge = settings.Softness + height * SpreadPerHeight;
        var opacity = caster.Opacity / (1f + height * FadePerHeight);
        AddSoftQuad(shape, settings.PlaneHeight + Lift, softEdge, opacity, buffer);
    }

    /// <summary>A parallelogram whose edge fades over <paramref name="softEdge"/>, half inside and half outside its outline.</summary>
    private static void AddSoftQuad(ReadOnlySpan<Vector2> corners, float y, float softEdge, float opacity, GeometryBuffer buffer)
    {
        var sideA = corners[1] - corners[0];
        var sideB = corners[3] - corners[0];
        var sine = MathF.Abs(Cross(Vector2.Normalize(sideA), Vector2.Normalize(sideB)));
        if (sine < MinimumSine)
        {
            return;
        }
        var narrowest = MathF.Min(sideA.Length(), sideB.Length()) * sine;
        var inset = MathF.Min(softEdge * 0.5f, narrowest * 0.49f);
        if (narrowest < softEdge)
        {
            // A sliver would be as dark as a full shadow without this.
            opacity *= narrowest / MathF.Max(softEdge, 1e-6f);
        }
        var middle = (corners[0] + corners[2]) * 0.5f;
        var ringWidth = inset + softEdge * 0.5f;
        var shade = Color.Black.WithAlpha(opacity);
        Span<int> innerIndex = stackalloc int[4];
        Span<Vector2> innerPoint = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var toNext = Vector2.Normalize(corners[(i + 1) % 4] - corners[i]);
            var toPrevious = Vector2.Normalize(corners[(i + 3) % 4] - corners[i]);
            innerPoint[i] = corners[i] + (toNext + toPrevious) * (inset / sine);
            innerIndex[i] = buffer.AddVertex(At(innerPoint[i], y), new Vector2(1f, 0.5f), shade);
        }
        buffer.AddTriangle(innerIndex[0], innerIndex[1], innerIndex[2]);
        buffer.AddTriangle(innerIndex[0], innerIndex[2], innerIndex[3]);
        Span<int> leaving = stackalloc int[4];
        Span<int> arriving = stackalloc int[4];
        for (var i = 0; i < 4; i++)
        {
            var next = (i + 1) % 4;
            var normal = OutwardNormal(innerPoint[i], innerPoint[next], middle);
            leaving[i] = buffer.AddVertex(At(innerPoint[i] + normal * ringWidth, y), new Vector2(0f, 0.5f), shade);
            arriving[next] = buffer.AddVertex(At(innerPoint[next] + normal * ringWidth, y), new Vector2(0f, 0.5f), shade);
            buffer.AddTriangle(innerIndex[i], innerIndex[next], arriving[next]);
            buffer.AddTriangle(innerIndex[i], arriving[next], leaving[i]);
        }
        for (var i = 0; i < 4; i++)
        {
            buffer.AddTriangle(innerIndex[i], arriving[i], leaving[i]);
        }
    }

    private static Vector2 Project(Vector3 local, Matrix4x4 localToWorld, Vector3 light, float plane)
    {
        var world = Vector3.Transform(local, localToWorld);
        var onPlane = world + light * ((plane - world.Y) / light.Y);
        return new Vector2(onPlane.X, onPlane.Z);
    }

    private static Vector2 OutwardNormal(Vector2 from, Vector2 to, Vector2 middle)
    {
        var edge = Vector2.Normalize(to - from);
        var normal = new Vector2(edge.Y, -edge.X);
        return Vector2.Dot(normal, from - middle) < 0f ? -normal : normal;
    }

    private static Vector3 At(Vector2 point, float y) => new(point.X, y, point.Y);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
