/*
 * Checks tweens started from a Transform: world and local moves, single-axis moves, jumps, turns,
 * scaling, and the tie between a tween and its object. A test builds a scene through TweenFixture,
 * starts tweens, runs a fixed number of frames and compares the transform with values worked out
 * by hand. The expected numbers rest on a frame of 1/60 s, so 30 steps are half of a one-second
 * tween. Positions are mostly compared through VectorComparer, while a landing is compared
 * exactly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TransformTweenTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void MoveToReachesItsWorldTargetUnderAParentThatMovesMeanwhile()
    {
        using var fixture = new TweenFixture();
        var scene = fixture.Test.EmptyScene();
        var board = scene.CreateObject("board");
        board.Transform.Position = new Vector3(10f, 0f, 0f);
        // The quarter turn makes the board's local axes differ from the world's, so a tween that
        // mixed up the two spaces would miss the target.
        board.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var card = board.CreateChild("card").Transform;
        var target = new Vector3(0f, 1f, 5f);
        card.MoveTo(target, 1f);

        fixture.Steps(30);
        // The card starts at the board's position, (10, 0, 0), and half of the way to (0, 1, 5) is
        // (5, 0.5, 2.5).
        Assert.Equal(new Vector3(5f, 0.5f, 2.5f), card.Position, new VectorComparer());
        // Moving the parent halfway through would carry the card off course if the tween had
        // turned its target into local space once, at the start.
        board.Transform.Position = new Vector3(20f, 0f, 0f);
        fixture.Steps(30);

        Assert.Equal(target, card.Position, new VectorComparer());
        Assert.Equal(board.Transform.InverseTransformPoint(target), card.LocalPosition, new VectorComparer());
    }

    [Fact]
    public void MoveLocalToAndOneAxisMovesLeaveTheOtherCoordinatesAlone()
    {
        using var fixture = new TweenFixture();
        var parent = fixture.Test.EmptyScene().CreateObject("parent");
        parent.Transform.Position = new Vector3(100f, 0f, 0f);
        var card = parent.CreateChild("card").Transform;
        card.MoveLocalTo(new Vector3(2f, 0f, 0f), 0.5f);
        card.MoveLocalZ(4f, 1f);
        // MoveY works on the world axis, but the parent is shifted only along X, so world Y and
        // local Y are both 3 at the end.
        card.MoveY(3f, 1f);

        fixture.Steps(60);

        Assert.Equal(new Vector3(2f, 3f, 4f), card.LocalPosition, new VectorComparer());
    }

    [Fact]
    public void JumpPeaksAtItsHeightMidwayThroughAHopAndLandsExactlyOnTarget()
    {
        using var fixture = new TweenFixture();
        var card = fixture.Test.EmptyScene().CreateObject("card").Transform;
        card.Position = new Vector3(1f, 0.5f, 1f);
        var slot = new Vector3(5f, 0.5f, -3f);
        card.JumpTo(slot, jumpHeight: 2f, jumpCount: 1, duration: 1f);

        fixture.Steps(15);
        // The ground path is linear and the height is a parabola, 4t(1 - t) times the jump height.
        // At t = 0.25 that gives 0.75 * 2 above the base height of 0.5.
        Assert.Equal(new Vector3(2f, 0.5f + 2f * 0.75f, 0f), card.Position, new VectorComparer());
        fixture.Steps(15);
        Assert.Equal(new Vector3(3f, 2.5f, -1f), card.Position, new VectorComparer());
        fixture.Steps(30);

        // No comparer here: the last step has to write the target itself, not a sum that comes
        // close to it.
        Assert.Equal(slot, card.Position);
    }

    [Fact]
    public void SeveralHopsEachRiseAndTouchDownOnTheWay()
    {
        using var fixture = new TweenFixture();
        var card = fixture.Test.EmptyScene().CreateObject("card").Transform;
        var heights = new List<float>();
        card.JumpLocalTo(new Vector3(4f, 0f, 0f), jumpHeight: 1f, jumpCount: 2, duration: 1f)
            .OnUpdate(() => heights.Add(card.LocalPosition.Y));

        fixture.Steps(60);

        // Two hops in 60 steps take 30 steps each. Entry n is logged by step n + 1, so the peaks
        // are at 14 and 44 and the first touchdown is at 29.
        Assert.Equal(1f, heights[14], Tolerance);
        Assert.Equal(0f, heights[29], Tolerance);
        Assert.Equal(1f, heights[44], Tolerance);
        Assert.Equal(new Vector3(4f, 0f, 0f), card.LocalPosition);
    }

    [Fact]
    public void RotateAndScaleTweensTurnTheShortWayAndGrow()
    {
        using var fixture = new TweenFixture();
        var card = fixture.Test.EmptyScene().CreateObject("card").Transform;
        card.RotateTo(new Vector3(0f, 90f, 0f), 1f);
        card.ScaleTo(3f, 1f);

        fixture.Steps(30);
        // The last argument is a number of decimals, not a tolerance. The angles are in degrees.
        Assert.Equal(45f, card.EulerAnglesWorld.Y, 2);
        Assert.Equal(new Vector3(2f), card.LocalScale, new VectorComparer());
        fixture.Steps(30);

        Assert.Equal(90f, card.EulerAnglesWorld.Y, 2);
        Assert.Equal(new Vector3(3f), card.LocalScale, new VectorComparer());
    }

    [Fact]
    public void RotateLocalToKeepsTheParentsTurnOutOfIt()
    {
        using var fixture = new TweenFixture();
        var parent = fixture.Test.EmptyScene().CreateObject("parent");
        // If the parent's turn leaked into the tween, the local angles would no longer come out as
        // a plain 90° about X.
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var card = parent.CreateChild("card").Transform;
        card.RotateLocalTo(new Vector3(90f, 0f, 0f), 1f);

        fixture.Steps(60);

        Assert.Equal(new Vector3(90f, 0f, 0f), card.LocalEulerAngles, new VectorComparer(0.01f));
    }

    [Fact]
    public void TransformTweensDieWithTheirObject()
    {
        using var fixture = new TweenFixture();
        var card = fixture.Test.EmptyScene().CreateObject("card");
        var move = card.Transform.MoveTo(Vector3.One, 1f);
        fixture.Steps(10);

        card.Destroy();
        // One more frame runs before the check, so the test only asks that the tween has ended by
        // the frame after Destroy.
        fixture.Steps(1);

        Assert.False(move.IsActive);
        // Target is the Transform being animated and Link the object whose life bounds the tween.
        // Both can still be read once the tween has ended.
        Assert.Same(card.Transform, move.Target);
        Assert.Same(card, move.Link);
    }

    private sealed class VectorComparer(float tolerance = Tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a hash of
        /// the coordinates could not promise, so one constant serves for them all.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
