/*
 * Checks how restart, yoyo and incremental loops map elapsed time to a value, and when a looping
 * tween completes. The fixture steps at 1/60 s unless a test changes the delta, so step counts
 * translate directly into seconds. A step that lands on a loop boundary already belongs to the
 * next loop, except at the end of the last one, where the final value stays.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class LoopTests
{
    /// <summary>
    /// At step 60 Restart is back at 0, but at step 180 it holds 1, as no loop follows. Incremental
    /// starts each loop where the previous one ended, so step 90 gives 1 + 0.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 30, 0.5f)]
    [InlineData(LoopType.Restart, 59, 59f / 60f)]
    [InlineData(LoopType.Restart, 60, 0f)]
    [InlineData(LoopType.Restart, 90, 0.5f)]
    [InlineData(LoopType.Restart, 180, 1f)]
    [InlineData(LoopType.Yoyo, 60, 1f)]
    [InlineData(LoopType.Yoyo, 90, 0.5f)]
    [InlineData(LoopType.Yoyo, 120, 0f)]
    [InlineData(LoopType.Yoyo, 150, 0.5f)]
    [InlineData(LoopType.Yoyo, 180, 1f)]
    [InlineData(LoopType.Incremental, 60, 1f)]
    [InlineData(LoopType.Incremental, 90, 1.5f)]
    [InlineData(LoopType.Incremental, 120, 2f)]
    [InlineData(LoopType.Incremental, 180, 3f)]
    public void ThreeLoopsOfAOneSecondTweenFromZeroToOne(LoopType loopType, int steps, float expected)
    {
        using var fixture = new TweenFixture();
        fixture.Tween(1f, 1f).SetLoops(3, loopType);

        fixture.Steps(steps);

        Assert.Equal(expected, fixture.Value, 4);
    }

    [Fact]
    public void FloatDeltasSummingJustShortOfABoundaryStillReachIt()
    {
        using var fixture = new TweenFixture();
        // Three steps of 0.1f add up to a hair less than 0.3f.
        fixture.Test.Backend.FixedDeltaTime = 0.1f;
        var tween = fixture.Tween(1f, 0.3f).SetLoops(2);
        fixture.Tweens.Sequence().AppendInterval(0.3f).AppendCallback(fixture.Note("boundary"));

        fixture.Steps(3);
        // A value of 0 after three steps means the second loop has begun; a missed boundary would
        // leave it close to 1.
        Assert.Equal(0f, fixture.Value, 4);
        Assert.Equal(["boundary @3"], fixture.Events);
        fixture.Steps(3);

        Assert.True(tween.IsComplete);
        Assert.Equal(1f, fixture.Value);
    }

    [Fact]
    public void YoyoPlaysItsEaseBackwardsOnTheWayBack()
    {
        using var fixture = new TweenFixture();
        fixture.Tween(1f, 1f).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);

        fixture.Steps(75);

        // Step 75 is 0.25 s into the way back, so the ease is read at 0.75: 1 - 0.25² = 0.9375.
        // Easing the return afresh would give 1 - 0.4375 = 0.5625.
        Assert.Equal(0.9375f, fixture.Value, 4);
    }

    [Fact]
    public void LoopingTweenCompletesOnceAfterItsLastLoop()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Record(fixture.Tween(1f, 0.5f).SetLoops(3), "t");

        fixture.Steps(89);
        Assert.True(tween.IsActive);
        fixture.Steps(10);

        Assert.Equal(["t start @1", "t complete @90", "t kill @90"], fixture.Events);
        // Steps run on to 99, yet elapsed time stays at the three loops of 0.5 s.
        Assert.Equal(1.5f, tween.Elapsed, 4);
    }

    [Fact]
    public void EndlessLoopsNeverCompleteAndKillCompletingEndsTheCurrentLoop()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Record(fixture.Tween(1f, 1f).SetLoops(-1, LoopType.Incremental), "t");

        fixture.Steps(600);
        Assert.True(tween.IsActive);
        Assert.Equal(10f, fixture.Value, 3);
        fixture.Steps(30);
        tween.Kill(complete: true);

        // Step 630 is halfway through the eleventh loop, at 10.5. With no last loop to jump to,
        // completing goes to the end of the current one, 11.
        Assert.Equal(11f, fixture.Value, 3);
        Assert.Equal(["t start @1", "t complete @630", "t kill @630"], fixture.Events);
    }

    [Fact]
    public void IncrementalLoopsAreForValueTweensOnly()
    {
        using var fixture = new TweenFixture();

        Assert.Throws<ArgumentException>(() => fixture.Tweens.Sequence().SetLoops(2, LoopType.Incremental));
    }
}
