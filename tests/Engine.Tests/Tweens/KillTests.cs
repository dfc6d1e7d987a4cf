/*
 * Checks the ways a tween ends before its time: killed by itself, by target, all together, through
 * a linked object, from its own callbacks or by an exception. A TweenFixture supplies a float
 * Value that its tweens drive, and Record logs start, complete and kill with the frame they happen
 * on. Steps run at 1/60 s, so 15 steps put a one-second tween at 0.25. Killing with complete set
 * first moves the value to its end and raises the completion event; a plain kill does neither.
 */
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class KillTests
{
    [Fact]
    public void KillWithoutCompletingLeavesTheValueWhereItIs()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Record(fixture.Tween(1f, 1f), "t");
        fixture.Steps(15);

        tween.Kill();
        fixture.Steps(15);

        Assert.Equal(0.25f, fixture.Value, 5);
        Assert.Equal(["t start @1", "t kill @15"], fixture.Events);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void KillCompletingJumpsToTheEndOfTheLastLoopThenCompletesAndGoes()
    {
        using var fixture = new TweenFixture { Value = 1f };
        // Relative and incremental add up: from 1, the first loop ends at 3 and the second at 5,
        // which is where the completing kill must land.
        var tween = fixture.Record(fixture.Tween(2f, 1f).SetRelative().SetLoops(2, LoopType.Incremental), "t");
        fixture.Steps(15);

        tween.Kill(complete: true);

        Assert.Equal(5f, fixture.Value, 5);
        Assert.Equal(["t start @1", "t complete @15", "t kill @15"], fixture.Events);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void KillCompletingATweenThatNeverStartedReadsItsStartAndEnds()
    {
        using var fixture = new TweenFixture { Value = 4f };
        var tween = fixture.Record(fixture.Tween(1f, 1f).SetRelative().SetDelay(2f), "t");

        // No step has run and the delay has not passed, so the kill itself has to read the start
        // value 4 and add 1. All three events carry frame 0.
        tween.Kill(complete: true);

        Assert.Equal(5f, fixture.Value);
        Assert.Equal(["t start @0", "t complete @0", "t kill @0"], fixture.Events);
    }

    [Fact]
    public void KillByTargetTakesTheTweensOfThatTargetLinkOrObject()
    {
        using var fixture = new TweenFixture();
        var card = fixture.Test.EmptyScene().CreateObject("card");
        var other = new object();
        var byTarget = fixture.Tween(1f, 1f).SetTarget(other);
        var byLink = fixture.Tween(1f, 1f).SetLink(card);
        var byComponent = card.Transform.MoveTo(System.Numerics.Vector3.One, 1f);
        var untouched = fixture.Tween(1f, 1f);

        Assert.Equal(1, fixture.Tweens.Kill(other));
        // Counts two: the tween linked to the card and the one that moves its Transform. An object
        // therefore also covers tweens on its components.
        Assert.Equal(2, fixture.Tweens.Kill(card));

        Assert.False(byTarget.IsActive);
        Assert.False(byLink.IsActive);
        Assert.False(byComponent.IsActive);
        Assert.True(untouched.IsActive);
        Assert.Equal(1, fixture.Tweens.ActiveCount);
    }

    [Fact]
    public void KillAllCanCompleteEveryTween()
    {
        using var fixture = new TweenFixture();
        var other = 0f;
        fixture.Tween(1f, 1f);
        fixture.Tweens.To(() => other, value => other = value, 2f, 3f);
        fixture.Steps(10);

        // The return value is the number of tweens killed, including those that were completed
        // first.
        Assert.Equal(2, fixture.Tweens.KillAll(complete: true));

        Assert.Equal(1f, fixture.Value);
        Assert.Equal(2f, other);
        Assert.Equal(0, fixture.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LinkedTweenDiesOnTheStepAfterItsObjectIsDestroyed(bool destroyBeforeFrameEnds)
    {
        using var fixture = new TweenFixture();
        var card = fixture.Test.EmptyScene().CreateObject("card");
        var tween = fixture.Record(fixture.Tween(1f, 1f).SetLink(card), "t");
        fixture.Steps(10);

        card.Destroy();
        // One case runs a frame so that the object is really destroyed before the value is
        // sampled; the other samples straight after the Destroy call. In both, the value must not
        // move again.
        if (!destroyBeforeFrameEnds)
        {
            fixture.Steps(1);
            Assert.True(card.IsDestroyed);
        }
        var valueAtDestroy = fixture.Value;
        fixture.Steps(5);

        Assert.False(tween.IsActive);
        Assert.Equal(valueAtDestroy, fixture.Value);
        // The first six characters drop the frame number and leave just the event.
        Assert.Equal("t kill", fixture.Events[^1][..6]);
    }

    [Fact]
    public void KillFromItsOwnCallbackStopsTheRestOfThatStep()
    {
        using var fixture = new TweenFixture();
        // Declared before it is assigned because the callback captures it; by the time a step runs
        // the callback, the variable is set.
        ValueTween<float>? tween = null;
        // One step covers the whole 1/60 s, so the tween would complete in it. The kill in
        // OnUpdate comes first and must suppress the completion.
        tween = fixture.Record(fixture.Tween(1f, 1f / 60f), "t").OnUpdate(() => tween!.Kill());

        fixture.Steps(1);

        Assert.Equal(["t start @1", "t kill @1"], fixture.Events);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void KillCompletingFromItsOwnCallbackEndsItOnce()
    {
        using var fixture = new TweenFixture();
        ValueTween<float>? tween = null;
        // The kill happens while the tween is still being started by the step, so the step must
        // not go on to complete or kill it a second time.
        tween = fixture.Record(fixture.Tween(1f, 1f), "t").OnStart(() => tween!.Kill(complete: true));

        fixture.Steps(2);

        Assert.Equal(1f, fixture.Value);
        Assert.Equal(["t start @1", "t complete @1", "t kill @1"], fixture.Events);
    }

    [Fact]
    public void RestartFromOnCompletePlaysItAgain()
    {
        using var fixture = new TweenFixture();
        var plays = 0;
        ValueTween<float>? tween = null;
        tween = fixture.Tween(1f, 0.5f).OnComplete(() =>
        {
            // Restarts after the first and second completion; the third is left to end the tween.
            if (++plays < 3)
            {
                tween!.Restart();
            }
        });

        // A play takes 30 steps, so 45 steps are one full play and half of the second. Another 45
        // reach the end of the third at step 90.
        fixture.Steps(45);
        Assert.True(tween.IsActive);
        Assert.Equal(0.5f, fixture.Value, 5);
        fixture.Steps(45);

        Assert.Equal(3, plays);
        Assert.False(tween.IsActive);
        Assert.Throws<InvalidOperationException>(tween.Restart);
    }

    [Fact]
    public void TweensCreatedAndKilledInsideCallbacksAreSafeAndWaitForTheNextStep()
    {
        using var fixture = new TweenFixture();
        var spawned = new List<ValueTween<float>>();
        var sink = 0f;
        fixture.Tween(1f, 2f / 60f).OnUpdate(() =>
        {
            // Kills the running tween too, from within its own update. The new tween is created
            // after this call, so it is not among those killed.
            fixture.Tweens.KillAll();
            spawned.Add(fixture.Tweens.To(() => sink, value => sink = value, 1f, 1f));
        });

        fixture.Steps(1);

        Assert.Single(spawned);
        // The new tween must not advance in the step that created it; its first 1/60 arrives with
        // the next step.
        Assert.Equal(0f, sink);
        fixture.Steps(1);
        Assert.Equal(1f / 60f, sink, 5);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndTheTweenGoesOn()
    {
        using var fixture = new TweenFixture(ExceptionPolicy.Log);
        // An exception in a callback is logged and the tween plays on, unlike one thrown by the
        // setter, which ends its tween.
        var tween = fixture.Tween(1f, 0.5f).OnStart(() => throw new InvalidOperationException("boom"));

        fixture.Steps(30);

        Assert.True(fixture.Test.LogLines.Contains("boom"));
        Assert.True(tween.IsComplete);
        Assert.Equal(1f, fixture.Value);
    }

    [Fact]
    public void ThrowingSetterKillsItsTweenUnderTheLoggingPolicy()
    {
        using var fixture = new TweenFixture(ExceptionPolicy.Log);
        var other = fixture.Tween(1f, 1f);
        var broken = fixture.Tweens.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);

        fixture.Steps(2);

        Assert.False(broken.IsActive);
        Assert.True(other.IsActive);
        Assert.True(fixture.Test.LogLines.Contains("setter"));
    }
}
