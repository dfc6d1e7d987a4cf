/*
 * Checks the small random displacement that makes cards lie untidily, and the moves between such
 * spots. SetRandomOffsets only draws a target and AnimateToTargetOffset goes there; Reset,
 * ChangeToRandomOffset and ChangeToSavedOffset return handles that complete as frames run. A move
 * that is replaced never completes its handle, so nothing may wait for it. Scripted numbers in the
 * static generator make the draws predictable.
 */
using System.Numerics;
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Tweens;
using Oakhollow;

namespace Duoset.Tests.Presentation.Animation;

[Collection(GameStaticsCollection.Name)]
public sealed class CardOffsetTests : GameStaticsTest
{
    private const int Lowest = 0;
    /// <summary>
    /// The largest number System.Random.Next() can return, as its upper bound is exclusive.
    /// </summary>
    private const int Highest = int.MaxValue - 1;

    [Fact]
    public void ADealtCardLiesWithinTheSmallStartScatter()
    {
        // The scatter draws x, z and its angle; then the flip draws its quarter turn.
        EngineRandom.Generator = new ScriptedRandom(Highest, Lowest, Highest, 0);
        using var rig = new CardRig();
        var offset = rig.Card(hover: false).CardOffset!;

        rig.Test.RunFrames(2);

        // The highest draw gives the positive end of a range and the lowest the negative one,
        // which also shows that x is drawn before z.
        Assert.Equal(new Vector3(0.01f, 0f, -0.01f), offset.PositionOffset);
        Assert.Equal(0.5f, EulerAngles.FromQuaternion(offset.RotationOffset).Y, 1e-3f);
    }

    [Theory]
    [InlineData(Lowest, Highest, Lowest, -1f, 1f, -1f)]
    [InlineData(Highest, Lowest, Highest, 1f, -1f, 1f)]
    public void ADrawnSpotReachesEveryEndOfItsRanges(int x, int z, int angle, float xSign, float zSign, float angleSign)
    {
        using var rig = new CardRig();
        var offset = rig.Card(hover: false).CardOffset!;
        rig.Test.RunFrames(2);
        // Replaced only after the card has started, so its start-up draws do not use up these
        // three numbers.
        EngineRandom.Generator = new ScriptedRandom(x, z, angle);

        offset.SetRandomOffsets(0.05f, 3.5f);
        var moved = offset.AnimateToTargetOffset(0.1f, Ease.OutQuad);
        rig.Test.RunUntil(() => moved.IsDone, 30, "the scatter to move");

        Assert.Equal(new Vector3(0.05f * xSign, 0f, 0.05f * zSign), offset.PositionOffset);
        var degrees = EulerAngles.FromQuaternion(offset.RotationOffset).Y;
        // Angles are read back from 0 to 360 degrees, so a turn of -3.5 appears as 356.5.
        Assert.Equal(angleSign > 0f ? 3.5f : 356.5f, degrees, 1e-3f);
    }

    [Fact]
    public void ASavedSpotCanBeLeftAndReturnedTo()
    {
        using var rig = new CardRig();
        var offset = rig.Card(hover: false).CardOffset!;
        rig.Test.RunFrames(2);
        offset.SaveOffset();
        var saved = (offset.PositionOffset, offset.RotationOffset);

        var straightened = offset.Reset(0.2f);
        rig.Test.RunUntil(() => straightened.IsDone, 30, "the scatter to straighten");
        // Compared exactly, so a finished move has to set its target and not stop just short of
        // it.
        Assert.Equal((Vector3.Zero, Quaternion.Identity), (offset.PositionOffset, offset.RotationOffset));
        var back = offset.ChangeToSavedOffset(0.2f, Ease.InOutSine);
        rig.Test.RunUntil(() => back.IsDone, 30, "the scatter to return");

        Assert.Equal(saved, (offset.PositionOffset, offset.RotationOffset));
    }

    [Fact]
    public void SettingASpotAtOnceStopsTheMoveUnderWay()
    {
        using var rig = new CardRig();
        var offset = rig.Card(hover: false).CardOffset!;
        rig.Test.RunFrames(2);
        var place = new Vector3(0.02f, 0f, 0.03f);

        var moving = offset.ChangeToRandomOffset(1f);
        rig.Test.RunFrames(3);
        offset.ChangeOffset(place, Quaternion.Identity);
        // Long enough for the one-second move to have ended, had it still been running and able to
        // overwrite the place.
        rig.Test.RunFrames(60);

        Assert.Equal((place, Quaternion.Identity), (offset.PositionOffset, offset.RotationOffset));
        // The stopped move does not count as done.
        Assert.False(moving.IsDone);
    }

    [Fact]
    public void ANewMoveTakesOverFromTheOneUnderWay()
    {
        using var rig = new CardRig();
        var offset = rig.Card(hover: false).CardOffset!;
        rig.Test.RunFrames(2);

        var first = offset.ChangeToRandomOffset(1f);
        var completions = 0;
        first.Completed += () => completions++;
        rig.Test.RunFrames(3);
        var second = offset.Reset(0.1f);
        rig.Test.RunUntil(() => second.IsDone, 30, "the second move");
        // The second move takes only 0.1 s; the extra frames go past the time at which the first
        // would have ended and raised Completed.
        rig.Test.RunFrames(60);

        Assert.Equal((Vector3.Zero, Quaternion.Identity), (offset.PositionOffset, offset.RotationOffset));
        Assert.Equal(0, completions);
    }
}
