/*
 * Checks how transforms combine position, rotation and scale through a parent chain, and how the
 * Euler and look-rotation helpers agree with them. The scene tests build a small hierarchy in a
 * TestHost, change the local values or the parent, and read the world values back. The rotation
 * tests need no host and work on quaternions alone. Vectors are compared by distance, and
 * rotations by a dot product near 1, because floating-point results are rarely exact.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPoseFollowsTheParentAndIsRecomputedWhenTheParentMoves()
    {
        using var test = new TestHost();
        var parent = test.EmptyScene().CreateObject("parent");
        var child = parent.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Reading the world position before the parent moves matters: if that result were kept and
        // not refreshed, the later assertions would still see (1, 0, 0).
        AssertClose(new Vector3(1, 0, 0), child.Transform.Position);
        parent.Transform.LocalPosition = new Vector3(0, 0, 5);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        // A quarter turn about +Y takes +X to -Z; scale 2 doubles the offset.
        AssertClose(new Vector3(0, 0, 3), child.Transform.Position);
        AssertClose(new Vector3(2, 2, 2), child.Transform.LossyScale);
        AssertClose(new Vector3(0.5f, 0, 0), child.Transform.InverseTransformPoint(child.Transform.TransformPoint(new Vector3(0.5f, 0, 0))));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseWhenAsked()
    {
        using var test = new TestHost();
        var scene = test.EmptyScene();
        var a = scene.CreateObject("a");
        a.Transform.LocalPosition = new Vector3(3, 1, 2);
        a.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        var b = scene.CreateObject("b");
        b.Transform.LocalPosition = new Vector3(-1, 4, 0);
        var worldBefore = b.Transform.Position;
        var rotationBefore = b.Transform.Rotation;
        b.Transform.SetParent(a.Transform);
        AssertClose(worldBefore, b.Transform.Position);
        // The dot product is taken without an absolute value, so a negated quaternion would fail
        // here even though it describes the same rotation.
        Assert.True(Quaternion.Dot(rotationBefore, b.Transform.Rotation) > 0.9999f);
        Assert.DoesNotContain(b, scene.RootObjects);
        // b is already a child of a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        // Without worldPositionStays the local values are kept, and for a root they are the world
        // values.
        b.Transform.SetParent(null, worldPositionStays: false);
        AssertClose(b.Transform.LocalPosition, b.Transform.Position);
        Assert.Contains(b, scene.RootObjects);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(90, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(45, 180, 350)]
    [InlineData(300, 45, 10)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // Rotations are compared, not angles, since different angles can describe one rotation;
        // the absolute value accepts q and -q alike.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{EulerAngles.FromQuaternion(q)}");
    }

    [Fact]
    public void LookingStraightDownPutsPlusXRightAndPlusZUp()
    {
        var q = EulerAngles.ToQuaternion(new Vector3(90, 0, 0));
        AssertClose(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, q));
        AssertClose(new Vector3(0, 0, 1), Vector3.Transform(Vector3.UnitY, q));
        AssertClose(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitX, q));
        var look = LookRotation.Create(new Vector3(0, -1, 0), Vector3.UnitZ);
        Assert.True(MathF.Abs(Quaternion.Dot(q, look)) > 0.9999f);
    }

    [Fact]
    public void FindWalksAPathOfNames()
    {
        using var test = new TestHost();
        var board = test.EmptyScene().CreateObject("Board");
        var row = board.CreateChild("Row 1");
        var card = row.CreateChild("Card 3");
        // This path is relative to the board and leaves its name out, while the host's path below
        // starts at the root object.
        Assert.Same(card.Transform, board.Transform.Find("Row 1/Card 3"));
        Assert.Null(board.Transform.Find("Row 1/Card 4"));
        Assert.Same(card, test.Host.Find("Board/Row 1/Card 3"));
        Assert.Same(card, test.Host.Find("Card 3"));
        // The card itself stays switched on; its inactive parent alone hides it from the host's
        // search.
        row.SetActive(false);
        Assert.Null(test.Host.Find("Card 3"));
    }
}
