/*
 * Checks the life of a card flip: choosing a roll, running it, refusing a second one, falling back
 * after a drag and coming to rest. Most tests build a card through CardRig and run one frame
 * first, as the card takes its resting pose then. A roll is fixed by
 * UpdateAnimationTargetsByRotationType followed by SetAnimationTargets, and FlipCard(false) then
 * runs it; SimulateAnimation puts the flip at a given fraction, as a drag does. EulerTurnOf
 * supplies the expected end pose and MidFlipPose a look at the middle, where rolls with the same
 * end can be told apart.
 */
using System.Numerics;
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Core;
using Oakhollow;

namespace Duoset.Tests.Presentation.Animation;

[Collection(GameStaticsCollection.Name)]
public sealed class CardAnimationTests : GameStaticsTest
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The direction in which the card tips and travels, with +X to the right and +Z to the front.
    /// Go by the vector and not by the name: LeftToFrontRight moves to the front left. Diagonals
    /// are not of unit length, so the test normalises them.
    /// </summary>
    public static TheoryData<RotationType, Vector3> SideOfEveryFlip => new()
    {
        { RotationType.ToRight, new Vector3(1f, 0f, 0f) },
        { RotationType.RightToFrontLeft, new Vector3(1f, 0f, 1f) },
        { RotationType.ToFront, new Vector3(0f, 0f, 1f) },
        { RotationType.LeftToFrontRight, new Vector3(-1f, 0f, 1f) },
        { RotationType.ToLeft, new Vector3(-1f, 0f, 0f) },
        { RotationType.LeftToBackRight, new Vector3(-1f, 0f, -1f) },
        { RotationType.ToBack, new Vector3(0f, 0f, -1f) },
        { RotationType.RightToBackLeft, new Vector3(1f, 0f, -1f) },
    };

    /// <summary>
    /// Built from the enum, so a new roll joins the tests by itself, here and in
    /// AnimationBehaviourTests. It would then need its own arm in EulerTurnOf, whose default arm
    /// answers for RightToBackLeft.
    /// </summary>
    public static TheoryData<RotationType> EveryFlip => new(Enum.GetValues<RotationType>().Where(type => type != RotationType.Invalid));

    [Fact]
    public void AFlipOfNoDurationEndsInTheFirstFrame()
    {
        using var rig = new CardRig();
        // These settings leave the curves unset, so an instant flip has to end properly without
        // them.
        var animation = rig.Card(new CardAnimationSettings { Duration = 0f }).CardAnimation!;
        rig.Test.RunFrames(1);

        var flip = animation.FlipCard(changeRotationType: true);
        rig.Test.RunFrames(1);

        Assert.True(flip.IsDone);
        Assert.Equal(CardSide.Motif, animation.Side);
        Assert.False(animation.IsAnimating);
    }

    [Fact]
    public void ANegativeDurationCountsAsAnInstantFlip()
    {
        Assert.Equal(0f, new CardAnimationSettings { Duration = -2f }.Duration);
        // NaN needs care of its own: MathF.Max(0f, float.NaN) returns NaN, so a plain clamp to
        // zero would let it through.
        Assert.Equal(0f, new CardAnimationSettings { Duration = float.NaN }.Duration);
    }

    [Fact]
    public void AFlipAskedForDuringAFlipIsRefusedAndChangesNothing()
    {
        using var rig = new CardRig();
        var animation = rig.Card().CardAnimation!;
        rig.Test.RunFrames(1);
        var changes = 0;
        animation.OnIsAnimatingChanged += () => changes++;
        var flip = animation.FlipCard(changeRotationType: true);
        rig.Test.RunFrames(5);
        // Taken in mid-flip, so a second request that restarts the flip, moves the card or picks a
        // new roll would show as a difference.
        var before = (animation.RotationType, animation.Time, animation.Transform.LocalRotation);

        var second = animation.FlipCard(changeRotationType: true);

        // A refusal is told by an invalid handle, not by an exception, so callers have to check
        // the handle before waiting on it.
        Assert.False(second.IsValid());
        Assert.Equal(before, (animation.RotationType, animation.Time, animation.Transform.LocalRotation));
        rig.RunUntilDone(flip);
        Assert.Equal(CardSide.Motif, animation.Side);
        // One change for the start and one for the end; the refused request must not raise the
        // event.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void ACardAuthoredFaceUpRestsFaceUpWithNothingRunning()
    {
        using var rig = new CardRig();
        var animation = rig.Card(side: CardSide.Motif).CardAnimation!;

        rig.Test.RunFrames(2);

        Assert.Equal(CardSide.Motif, animation.Side);
        Assert.False(animation.IsAnimating);
        // A resting card switches its component off; other tests wait for this to know that a
        // movement has ended.
        Assert.False(animation.Enabled);
        Assert.Equal(-1f, animation.Transform.Up.Y, Tolerance);
        Assert.Equal(Vector3.Zero, animation.Transform.LocalPosition);
        // The side can be set up front, as the rig does here, but once the card has started only a
        // flip may change it.
        Assert.Throws<InvalidOperationException>(() => animation.Side = CardSide.Back);
    }

    [Theory]
    [MemberData(nameof(EveryFlip))]
    public void AFlipEndsExactlyInItsEndPoseAndStopsRunning(RotationType type)
    {
        using var rig = new CardRig();
        var animation = rig.Card(scatter: false).CardAnimation!;
        rig.Test.RunFrames(1);
        // Read after the first frame, since the resting quarter turn is part of the start pose.
        var start = animation.Transform.LocalRotation;
        animation.UpdateAnimationTargetsByRotationType(type);
        animation.SetAnimationTargets();

        rig.RunUntilDone(animation.FlipCard(changeRotationType: false));

        // Concatenate applies its first argument first: the card's resting turn, then the roll
        // about the axes of its parent. The other order would roll the card about its own turned
        // axes.
        var target = Quaternion.Concatenate(start, EulerAngles.ToQuaternion(EulerTurnOf(type)));
        Assert.Equal(Vector3.Zero, animation.Transform.LocalPosition);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(target, animation.Transform.LocalRotation)), Tolerance);
        // Time returns to zero, so the next flip starts from the beginning.
        Assert.Equal(0f, animation.Time);
        Assert.False(animation.Enabled);
    }

    [Theory]
    [MemberData(nameof(SideOfEveryFlip))]
    public void EveryFlipRollsOverTowardsItsSideAndTravelsThatWay(RotationType type, Vector3 side)
    {
        // Half way over, the card stands roughly on edge and its top points to the side it rolls
        // to; at the end this can no longer be seen.
        var midFlip = MidFlipPose(type);
        var direction = Vector3.Normalize(side);

        // A dot product above 0.5 means less than 60 degrees off the wanted direction.
        Assert.True(Vector3.Dot(midFlip.Up, direction) > 0.5f, $"{type} tips its top {midFlip.Up}, not towards {direction}.");
        Assert.True(Vector3.Dot(midFlip.Position, direction) > 0.05f, $"{type} travels to {midFlip.Position}.");
        Assert.True(midFlip.Position.Y > 0.3f, $"{type} stays at height {midFlip.Position.Y}.");
    }

    [Fact]
    public void RollingRightAndLeftEndAlikeButGoOppositeWays()
    {
        var right = MidFlipPose(RotationType.ToRight);
        var left = MidFlipPose(RotationType.ToLeft);

        Assert.True(right.Up.X > 0.5f && left.Up.X < -0.5f, $"right tips to {right.Up}, left to {left.Up}.");
        Assert.True(right.Position.X > 0f && left.Position.X < 0f);
        // Turns of +180 and -180 degrees about one axis give the same orientation, so only the
        // middle of the flip separates right from left.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(right.End, left.End)), Tolerance);
    }

    /// <summary>
    /// The zero case checks that falling back works without any time to animate in.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void AFallBackAfterADragEndsInTheStartPoseWithTheSideKept(float duration)
    {
        using var rig = new CardRig();
        var settings = CardAnimationSettings.CreateStandard();
        // Takes the standard curves and changes only the duration, so both cases follow the same
        // path.
        var animation = rig.Card(new CardAnimationSettings
        {
            Duration = duration,
            HeightMovementCurve = settings.HeightMovementCurve,
            SideMovementCurve = settings.SideMovementCurve,
            RotationCurve = settings.RotationCurve,
        }, scatter: false).CardAnimation!;
        rig.Test.RunFrames(1);
        var start = animation.Transform.LocalRotation;
        animation.IsDragging = true;
        animation.UpdateAnimationTargetsByRotationType(RotationType.ToFront);
        animation.SetAnimationTargets();
        animation.SimulateAnimation(0.13f);
        // Makes sure that the simulated drag did move the card; otherwise the return to the start
        // would prove nothing.
        Assert.NotEqual(Vector3.Zero, animation.Transform.LocalPosition);

        animation.IsDragging = false;
        animation.AnimateToStartPosition();
        rig.Test.RunUntil(() => !animation.Enabled, 120, "the fall-back to end");

        Assert.Equal(Vector3.Zero, animation.Transform.LocalPosition);
        // Compared without tolerance: the fall-back has to set the start pose itself at the end,
        // not merely come close to it.
        Assert.Equal(start, animation.Transform.LocalRotation);
        Assert.Equal(CardSide.Back, animation.Side);
        Assert.Equal(0f, animation.Time);
        Assert.Equal(duration, animation.TimeToFinishAnimation);
    }

    [Fact]
    public void AFallBackRunsAtTwiceTheFlipSpeed()
    {
        using var rig = new CardRig();
        var animation = rig.Card(scatter: false).CardAnimation!;
        rig.Test.RunFrames(1);
        animation.SimulateAnimation(0.15f);

        animation.AnimateToStartPosition();
        // At the normal flip speed the way back would take 0.075 s, which is five frames, so the
        // count tells the two speeds apart.
        var frames = rig.Test.RunUntil(() => !animation.Enabled, 120, "the fall-back to end");

        // 0.15 of a 0.5 s flip at double speed: 0.0375 s, three frames at 60 Hz.
        Assert.Equal(3, frames);
    }

    [Fact]
    public void AFlipFromADragContinuesFromWhereTheFingerLeftIt()
    {
        using var rig = new CardRig();
        var animation = rig.Card(scatter: false).CardAnimation!;
        rig.Test.RunFrames(1);
        animation.UpdateAnimationTargetsByRotationType(RotationType.ToLeft);
        animation.SetAnimationTargets();
        animation.SimulateAnimation(0.5f);

        var flip = animation.FlipCard(changeRotationType: false);
        var frames = rig.Test.RunUntil(() => flip.IsDone, 120, "the flip to end");

        // Half of the 0.5 s flip is left, 0.25 s or 15 frames at 60 Hz; a flip begun anew would
        // take about 30.
        Assert.Equal(15, frames);
        Assert.Equal(RotationType.ToLeft, animation.RotationType);
    }

    [Fact]
    public void TheScatterMovesWithAFlipAndSettlesAsTheFlipEnds()
    {
        using var rig = new CardRig();
        var card = rig.Card(hover: false);
        rig.Test.RunFrames(2);
        var scatter = card.CardOffset!.Transform;
        var before = (scatter.LocalPosition, scatter.LocalRotation);

        rig.RunUntilDone(card.CardAnimation!.FlipCard(changeRotationType: true));
        // Read right as the flip ends and compared again five frames later, so the scatter's own
        // movement may not outlast the flip.
        var atLanding = (scatter.LocalPosition, scatter.LocalRotation);
        rig.Test.RunFrames(5);

        Assert.NotEqual(before, atLanding);
        Assert.Equal(atLanding, (scatter.LocalPosition, scatter.LocalRotation));
    }

    [Fact]
    public void CopiesOfOneCardEachHaveTheirOwnFlip()
    {
        using var rig = new CardRig();
        var template = rig.Card(name: "template");
        // Switched off before copying, so the copies start inactive as well and are woken below
        // through their roots, the flip being on a child object.
        template.GameObject.SetActive(false);
        var first = template.GameObject.Instantiate().GetComponent<CardBehaviour>()!.CardAnimation!;
        var second = template.GameObject.Instantiate().GetComponent<CardBehaviour>()!.CardAnimation!;
        first.GameObject.Transform.Root.GameObject.SetActive(true);
        second.GameObject.Transform.Root.GameObject.SetActive(true);
        rig.Test.RunFrames(1);

        var firstFlip = first.FlipCard(changeRotationType: true);
        rig.Test.RunFrames(10);
        var secondFlip = second.FlipCard(changeRotationType: true);
        rig.RunUntilDone(firstFlip);

        // The second flip began ten frames later, so it must still be running when the first ends;
        // shared state would end or disturb both.
        Assert.False(secondFlip.IsDone);
        Assert.Equal(CardSide.Motif, first.Side);
        Assert.Equal(CardSide.Back, second.Side);
        rig.RunUntilDone(secondFlip);
    }

    [Fact]
    public void TurningStraightForACloseLookTakesOutTheYawAndTurningBackRestoresIt()
    {
        // A quarter turn of 90 degrees, then a roll towards the front.
        EngineRandom.Generator = new ScriptedRandom(1, 2);
        using var rig = new CardRig();
        var animation = rig.Card(scatter: false, hover: false, side: CardSide.Motif).CardAnimation!;
        rig.Test.RunFrames(1);
        var lying = animation.Transform.Rotation;

        var straight = animation.SaveRotationAndRotateStraight(0.2f, Engine.Tweens.Ease.OutQuad);
        rig.Test.RunUntil(() => straight.IsDone, 60, "the turn to straight");
        // The yaw is the Y angle. It must be gone, while the check on the up vector below shows
        // that the card still lies face up.
        var turned = EulerAngles.FromQuaternion(animation.Transform.Rotation);
        var back = animation.ResetToSavedRotation(0.2f, Engine.Tweens.Ease.InQuad);
        rig.Test.RunUntil(() => back.IsDone, 60, "the turn back");

        Assert.Equal(0f, turned.Y, 0.01f);
        Assert.Equal(-1f, Vector3.Transform(Vector3.UnitY, EulerAngles.ToQuaternion(turned)).Y, Tolerance);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(lying, animation.Transform.Rotation)), Tolerance);
    }

    [Fact]
    public void TheStandardFlipKeepsACardClearOfTheTable()
    {
        // The largest card the layouts deal: 1.4 units along its longer side, 0.03 thick.
        const float halfLength = 0.7f;
        const float halfThickness = 0.015f;
        var settings = CardAnimationSettings.CreateStandard();
        for (var step = 0; step <= 200; step++)
        {
            // Walks the flip in 201 samples, both ends included.
            var t = step / 200f;
            var angle = MathF.PI * settings.EvaluateRotation(t);
            // How far the lowest corner of a tilted card lies below its centre: 0.015 when flat,
            // 0.7 when on edge. On edge the centre therefore has to be raised by at least 0.684,
            // given the tolerance of 0.001 below.
            var lowestBelowCentre = halfLength * MathF.Abs(MathF.Sin(angle)) + halfThickness * MathF.Abs(MathF.Cos(angle));
            Assert.True(settings.EvaluateHeight(t) + halfThickness - lowestBelowCentre > -1e-3f, $"The card dips into the table at {t}.");
        }
        Assert.InRange(settings.Duration, 0.45f, 0.6f);
    }

    /// <summary>
    /// Uses the same scripted draw for each roll, so the resting poses match and the results can be
    /// compared.
    /// </summary>
    private static MidFlip MidFlipPose(RotationType type)
    {
        EngineRandom.Generator = new ScriptedRandom(0);
        using var rig = new CardRig();
        var animation = rig.Card(scatter: false, hover: false).CardAnimation!;
        rig.Test.RunFrames(1);
        animation.UpdateAnimationTargetsByRotationType(type);
        animation.SetAnimationTargets();
        var flip = animation.FlipCard(changeRotationType: false);
        // Frames come in steps, so this stops at the first one where Time has reached 0.3, not
        // exactly there.
        rig.Test.RunUntil(() => animation.Time >= 0.3f, 60, "the middle of the flip");
        var pose = new MidFlip(animation.Transform.Up, animation.Transform.LocalPosition, Quaternion.Identity);
        rig.RunUntilDone(flip);
        // The end pose is known only after the flip has run out, so it is added to the pose taken
        // earlier.
        return pose with { End = animation.Transform.LocalRotation };
    }

    /// <summary>
    /// The expected turn of each roll in degrees, written out apart from the animation so that the
    /// test does not repeat its result. The default arm is RightToBackLeft.
    /// </summary>
    private static Vector3 EulerTurnOf(RotationType type) => type switch
    {
        RotationType.ToRight => new Vector3(0f, 0f, -180f),
        RotationType.RightToFrontLeft => new Vector3(180f, 90f, 0f),
        RotationType.ToFront => new Vector3(180f, 0f, 0f),
        RotationType.LeftToFrontRight => new Vector3(0f, 90f, 180f),
        RotationType.ToLeft => new Vector3(0f, 0f, 180f),
        RotationType.LeftToBackRight => new Vector3(0f, -90f, 180f),
        RotationType.ToBack => new Vector3(-180f, 0f, 0f),
        _ => new Vector3(-180f, -90f, 0f),
    };

    private readonly record struct MidFlip(Vector3 Up, Vector3 Position, Quaternion End);
}
