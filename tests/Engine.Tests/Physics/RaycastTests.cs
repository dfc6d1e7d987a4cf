using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Rendering;

namespace Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly TopDownScene scene = new();

    public RaycastTests()
    {
        // A wide low box with a small one floating above its middle; registration puts the far one first.
        AddBox("Low", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        AddBox("High", new Vector3(0f, 3f, 0f), Vector3.One);
        // A bar 3 long and 0.5 wide, turned 45° so that it runs from its centre towards +X and −Z.
        var bar = AddBox("Rotated", new Vector3(3.5f, 0.5f, 0f), new Vector3(3f, 1f, 0.5f));
        bar.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        // Stretched twice along X with an off-centre collider: it covers x from −4.5 to −2.5.
        var stretched = AddBox("Scaled", new Vector3(-4f, 0.5f, 0f), Vector3.One);
        stretched.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        stretched.Center = new Vector3(0.25f, 0f, 0f);
        scene.Test.RunFrames(1);
    }

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(640f, 400f, "High")] // straight down the middle: the floating box is nearer than the low one under it
    [InlineData(670f, 400f, "High")]
    [InlineData(720f, 400f, "Low")] // passes beside the floating box, lands on the low one
    [InlineData(640f, 560f, "Low")]
    [InlineData(1080f, 340f, "Rotated")] // on the turned bar
    [InlineData(360f, 400f, "Scaled")] // only inside the box once its scale and centre count
    [InlineData(380f, 400f, "Scaled")] // enters through the side
    public void AScreenPointHitsTheNearestBoxUnderIt(float x, float y, string expected)
    {
        var ray = scene.Camera.ScreenPointToRay(new Vector2(x, y));

        Assert.True(scene.Host.Physics.Raycast(ray, out var hit), $"nothing under ({x}, {y})");
        Assert.Equal(expected, hit.Collider.GameObject.Name);
    }

    [Theory]
    [InlineData(1080f, 460f)] // inside the turned bar's axis-aligned box, beside the bar itself
    [InlineData(640f, 150f)] // open table
    [InlineData(100f, 700f)]
    public void AScreenPointOverNothingMisses(float x, float y)
    {
        var ray = scene.Camera.ScreenPointToRay(new Vector2(x, y));

        Assert.False(scene.Host.Physics.Raycast(ray, out _));
    }

    [Theory]
    [InlineData(640f, 400f, 0f, 3.5f, 0f, 0f, 1f, 0f)] // top of the floating box
    [InlineData(380f, 400f, -2.5f, 0.3846154f, 0f, 1f, 0f, 0f)] // the stretched box's +X side, x(y) = −2.6 (10 − y) / 10
    public void AHitReportsItsPointAndOutwardNormal(float x, float y, float px, float py, float pz, float nx, float ny, float nz)
    {
        var ray = scene.Camera.ScreenPointToRay(new Vector2(x, y));

        Assert.True(scene.Host.Physics.Raycast(ray, out var hit));
        AssertClose(new Vector3(px, py, pz), hit.Point);
        AssertClose(new Vector3(nx, ny, nz), hit.Normal);
        Assert.Equal(Vector3.Distance(ray.Origin, hit.Point), hit.Distance, 3);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        var hits = new List<RaycastHit>();

        var count = scene.Host.Physics.RaycastAll(scene.Camera.ScreenPointToRay(new Vector2(640f, 400f)), hits);

        Assert.Equal(2, count);
        Assert.Equal(["High", "Low"], hits.Select(h => h.Collider.GameObject.Name));
        Assert.True(hits[0].Distance < hits[1].Distance);
    }

    [Theory]
    [InlineData(4.9f, PhysicsWorld.AllLayers, null)] // the floating box's top is 5 below the ray's start
    [InlineData(5.1f, PhysicsWorld.AllLayers, "High")]
    [InlineData(float.PositiveInfinity, ~(1 << 3), "Low")] // the floating box is on layer 3
    [InlineData(7.4f, ~(1 << 3), null)] // and the low box's top is 7.5 away
    [InlineData(float.PositiveInfinity, 1 << 3, "High")]
    public void DistanceAndLayerMaskFilterHits(float maxDistance, int layerMask, string? expected)
    {
        scene.Host.Physics.Colliders.Single(c => c.GameObject.Name == "High").Layer = 3;
        var ray = new Ray(new Vector3(0f, 8.5f, 0f), -Vector3.UnitY);

        var found = scene.Host.Physics.Raycast(ray, out var hit, maxDistance, layerMask);

        Assert.Equal(expected, found ? hit.Collider.GameObject.Name : null);
    }

    public static TheoryData<string> WaysOff => [.. ComponentSwitch.WaysOff];

    [Theory]
    [MemberData(nameof(WaysOff))]
    public void OnlyCollidersInEffectAreHit(string wayOff)
    {
        var parent = scene.Scene.CreateObject("Stand");
        var collider = parent.CreateChild("Target").AddComponent<BoxCollider>();
        collider.Transform.Position = new Vector3(0f, 0.5f, -3f);
        var ray = scene.Camera.ScreenPointToRay(new Vector2(640f, 100f));
        Assert.True(scene.Host.Physics.Raycast(ray, out _));

        ComponentSwitch.Off(collider, parent, wayOff);
        scene.Test.RunFrames(1);

        Assert.False(scene.Host.Physics.Raycast(ray, out _));
    }

    [Fact]
    public void ARayStartingInsideABoxDoesNotHitIt()
    {
        var ray = new Ray(new Vector3(0f, 3f, 0f), -Vector3.UnitY);

        Assert.True(scene.Host.Physics.Raycast(ray, out var hit));

        Assert.Equal("Low", hit.Collider.GameObject.Name);
    }

    [Fact]
    public void ARayNeedsADirection() =>
        Assert.Throws<ArgumentException>(() => new Ray(Vector3.One, Vector3.Zero));

    private BoxCollider AddBox(string name, Vector3 position, Vector3 size)
    {
        var collider = scene.Scene.CreateObject(name).AddComponent<BoxCollider>();
        collider.Transform.Position = position;
        collider.Size = size;
        return collider;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
