/*
 * Checks the trembling of a hovered card: it fades in, stays within small bounds, fades out and
 * then rests exactly at zero with its component off. StartHover and StopHover only set the
 * direction of the fade; the strength and pose change as the rig runs frames, so each check
 * follows a number of frames. One frame is run first to let the card start.
 */
using System.Numerics;
using Brookmere.Duoset;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Presentation.Animation;

[Collection(GameStaticsCollection.Name)]
public sealed class CardHoverTests : GameStaticsTest
{
    [Fact]
    public void AHoverFadesInTremblesWithinItsBoundsAndFadesOutToRest()
    {
        using var rig = new CardRig();
        var hover = rig.Card(scatter: false).CardHover!;
        rig.Test.RunFrames(1);
        Assert.False(hover.Enabled);

        hover.StartHover();
        rig.Test.RunFrames(59);
        // At 60 Hz the fade takes about a second, so 59 frames give about 0.98; two more must stop
        // at exactly 1 and not run past it.
        Assert.InRange(hover.Strength, 0.95f, 0.99f);
        rig.Test.RunFrames(2);
        Assert.Equal(1f, hover.Strength);
        var poses = new List<Vector3>();
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Test.RunFrames(1);
            poses.Add(hover.Transform.LocalPosition);
        }
        hover.StopHover();
        var frames = rig.Test.RunUntil(() => !hover.Enabled, 120, "the hover to fade out");

        // The trembling stays in the plane of the table: X and Z move by at most 0.05 and the
        // height not at all.
        Assert.All(poses, pose => Assert.True(MathF.Abs(pose.X) <= 0.05f && pose.Y == 0f && MathF.Abs(pose.Z) <= 0.05f, $"{pose}"));
        Assert.True(poses.Distinct().Count() > 100, "The card should keep moving while it trembles.");
        Assert.InRange(frames, 59, 61);
        Assert.Equal(0f, hover.Strength);
        Assert.Equal(Vector3.Zero, hover.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, hover.Transform.LocalRotation);
    }

    [Fact]
    public void AHoverStoppedBeforeItShowedStopsAtOnce()
    {
        using var rig = new CardRig();
        var hover = rig.Card(scatter: false).CardHover!;
        rig.Test.RunFrames(1);

        hover.StartHover();
        // No frame lies between start and stop, so the strength is still zero and there is nothing
        // to fade out.
        hover.StopHover();
        rig.Test.RunFrames(1);

        Assert.False(hover.Enabled);
        Assert.Equal(Vector3.Zero, hover.Transform.LocalPosition);
    }

    [Fact]
    public void AHoverWithoutFadeTimeSurvivesAPausedClock()
    {
        using var rig = new CardRig();
        var hover = rig.Card(scatter: false).CardHover!;
        hover.FadeTime = 0f;
        rig.Test.RunFrames(1);
        // No time passes and the fade has no length, so dividing one by the other would give NaN.
        // The strength must jump to 1 and the position stay finite.
        rig.Test.Host.Time.TimeScale = 0f;

        hover.StartHover();
        rig.Test.RunFrames(1);

        Assert.Equal(1f, hover.Strength);
        Assert.True(float.IsFinite(hover.Transform.LocalPosition.X));
    }

    [Fact]
    public void TwoCardsTrembleDifferently()
    {
        using var rig = new CardRig();
        var first = rig.Card(scatter: false).CardHover!;
        var second = rig.Card(scatter: false).CardHover!;
        rig.Test.RunFrames(1);

        // Asked at the same point in time, so the difference has to come from the cards
        // themselves.
        Assert.NotEqual(first.Noise1D(0f), second.Noise1D(0f));
    }
}
