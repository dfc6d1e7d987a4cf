/*
 * Checks how the animation behaviour chosen by the realistic mode option treats the picture on a
 * flipped card. The upright behaviour turns the motif so that its top points along +Z after the
 * flip, while the realistic one keeps the motif angle at 0 and lets the roll decide. FlipRig
 * builds a resting card and records the reported motif angles, Flip runs one chosen roll to its
 * end, and MotifTop combines card rotation and motif angle into the direction a viewer sees. The
 * random generator is static and scripted before the rig is built, because the card draws its
 * resting turn in its first frame.
 */
using System.Numerics;
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Core;
using Oakhollow;

namespace Duoset.Tests.Presentation.Animation;

[Collection(GameStaticsCollection.Name)]
public sealed class AnimationBehaviourTests : GameStaticsTest
{
    /// <summary>
    /// The number a card has to draw to rest at 90 degrees; FlipRig asserts the resulting pose.
    /// </summary>
    private const int QuarterTurnOf90Degrees = 1;

    [Theory]
    [MemberData(nameof(CardAnimationTests.EveryFlip), MemberType = typeof(CardAnimationTests))]
    public void TheUprightBehaviourLandsTheMotifUprightFromAQuarterTurnRest(RotationType type)
    {
        // FlipRig builds the card without scatter, so this number goes to the quarter turn and not
        // to a scatter offset.
        EngineRandom.Generator = new ScriptedRandom(QuarterTurnOf90Degrees);
        using var rig = new CardRig();
        var (animation, motifAngles) = FlipRig(rig);

        var rotation = Flip(rig, animation, type);

        Assert.IsType<FakeMotifUprightAnimBehaviour>(animation.AnimationBehaviour);
        // The motif is on the card's underside, so the card lies face up when its local down
        // points up in the world.
        Assert.Equal(1f, Vector3.Transform(-Vector3.UnitY, rotation).Y, 1e-4f);
        // The angle is reported as it changes; the last one is in force when the card lands.
        var motifTop = MotifTop(rotation, motifAngles[^1]);
        Assert.True(Vector3.Distance(Vector3.UnitZ, motifTop) < 1e-3f, $"After {type} the motif's top points along {motifTop}.");
    }

    [Theory]
    [InlineData(RotationType.ToFront)]
    [InlineData(RotationType.ToRight)]
    [InlineData(RotationType.LeftToBackRight)]
    public void TheRealisticBehaviourLeavesTheMotifAsTheRollTurnsIt(RotationType type)
    {
        EngineRandom.Generator = new ScriptedRandom(QuarterTurnOf90Degrees);
        using var rig = new CardRig();
        // Set before the first frame, so the card never gets an angle from the upright behaviour
        // that would break the check for zeros.
        rig.RealisticMode.SetValue(rig.Test.Host.Platform.Preferences, true);
        var (animation, motifAngles) = FlipRig(rig);

        var rotation = Flip(rig, animation, type);

        Assert.IsType<RealisticAnimBehaviour>(animation.AnimationBehaviour);
        Assert.All(motifAngles, angle => Assert.Equal(0f, angle));
        // Two unit vectors 0.5 apart are about 29 degrees apart; a motif lying exactly sideways
        // would give about 1.41.
        Assert.True(Vector3.Distance(Vector3.UnitZ, MotifTop(rotation, 0f)) > 0.5f, "A card resting at 90 degrees shows its motif sideways.");
    }

    [Fact]
    public void TheSelectorFollowsTheOptionAndStraightensThePicturesForRealisticTurns()
    {
        using var rig = new CardRig();
        var animation = rig.Card(scatter: false, hover: false).CardAnimation!;
        var presentation = animation.GetComponentInChildren<ImageCardPresentation>()!;
        var motifAngles = new List<float>();
        presentation.OnMotifRotated += motifAngles.Add;
        rig.Test.RunFrames(1);
        Assert.IsType<FakeMotifUprightAnimBehaviour>(animation.AnimationBehaviour);
        // Drops the angles reported during start-up, so the list below shows only what the switch
        // itself causes.
        motifAngles.Clear();

        rig.RealisticMode.SetValue(rig.Test.Host.Platform.Preferences, true);

        // No frame runs between setting the option and this check, so the selector must react to
        // the change at once and not in a later update.
        Assert.IsType<RealisticAnimBehaviour>(animation.AnimationBehaviour);
        Assert.Equal([0f], motifAngles);
        rig.RealisticMode.SetValue(rig.Test.Host.Platform.Preferences, false);
        Assert.IsType<FakeMotifUprightAnimBehaviour>(animation.AnimationBehaviour);
    }

    [Fact]
    public void ASelectorWithoutBothBehavioursLeavesTheFlipAlone()
    {
        using var rig = new CardRig();
        var flipObject = rig.Scene.CreateObject("flip");
        var animation = flipObject.AddComponent<CardAnimation>();
        animation.Settings = CardAnimationSettings.CreateStandard();
        // Only one of the two behaviours is added, so the selector has no pair to choose from and
        // must leave AnimationBehaviour null. The flip still has to run, with ToBack as its roll.
        flipObject.AddComponent<RealisticAnimBehaviour>();
        flipObject.AddComponent<AnimationBehaviourSelector>().SaveKeyRealisticMode = rig.RealisticMode;

        rig.Test.RunFrames(1);
        rig.RunUntilDone(animation.FlipCard(changeRotationType: true));

        Assert.Null(animation.AnimationBehaviour);
        Assert.Equal(RotationType.ToBack, animation.RotationType);
        Assert.Equal(CardSide.Motif, animation.Side);
    }

    /// <summary>The card's flip with the image presentation's motif angles recorded, at rest after its first frame.</summary>
    private static (CardAnimation Animation, List<float> MotifAngles) FlipRig(CardRig rig)
    {
        var animation = rig.Card(scatter: false, hover: false).CardAnimation!;
        var motifAngles = new List<float>();
        animation.GetComponentInChildren<ImageCardPresentation>()!.OnMotifRotated += motifAngles.Add;
        rig.Test.RunFrames(1);
        // Guards the starting pose the tests rely on. A quaternion and its negative are the same
        // rotation, hence the absolute value of the dot product.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(EulerAngles.ToQuaternion(new Vector3(0f, 90f, 0f)), animation.Transform.Rotation)), 1e-5f);
        return (animation, motifAngles);
    }

    /// <summary>
    /// The roll is chosen first and the targets are computed from it. FlipCard then gets false,
    /// since true would let it pick another roll and the test would no longer check the type it was
    /// given.
    /// </summary>
    private static Quaternion Flip(CardRig rig, CardAnimation animation, RotationType type)
    {
        animation.UpdateAnimationTargetsByRotationType(type);
        animation.SetAnimationTargets();
        rig.RunUntilDone(animation.FlipCard(changeRotationType: false));
        return animation.Transform.Rotation;
    }

    /// <summary>
    /// Where the top of the motif points in the world: the picture's top runs along the card's +Z, turned by the
    /// motif angle about the card's own vertical, as the card material draws it.
    /// </summary>
    private static Vector3 MotifTop(Quaternion cardRotation, float motifAngle) =>
        Vector3.Transform(Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(new Vector3(0f, motifAngle, 0f))), cardRotation);
}
