/*
 * Checks that a routine can wait for a tween, whether the tween completes or is killed. The Waiter
 * component starts its routine in Start, yields on the tween's WaitForCompletion and records the
 * frame on which it goes on. The tests hand it a factory, so the tween is made only once the
 * component starts.
 */
using System.Collections;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenRoutineTests
{
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Must be set after AddComponent and before the first frame, because Start calls it
        /// without a null check.
        /// </summary>
        public Func<Tween>? MakeTween { get; set; }

        /// <summary>
        /// Stays 0 until the routine gets past its wait, so the tests read a value above 0 as
        /// "resumed".
        /// </summary>
        public long ResumedOnFrame { get; private set; }

        protected override void Start() => StartRoutine(WaitForTween(MakeTween!()));

        private IEnumerator WaitForTween(Tween tween)
        {
            yield return tween.WaitForCompletion();
            ResumedOnFrame = Host.Time.FrameCount;
        }
    }

    [Fact]
    public void RoutineResumesOnTheFrameAfterTheTweenCompletes()
    {
        using var fixture = new TweenFixture();
        var waiter = fixture.Test.EmptyScene().CreateObject("waiter").AddComponent<Waiter>();
        long completedOnFrame = 0;
        waiter.MakeTween = () => fixture.Tween(1f, 0.5f).OnComplete(() => completedOnFrame = fixture.Host.Time.FrameCount);

        fixture.Test.RunUntil(() => waiter.ResumedOnFrame > 0, 60, "the routine to resume");

        // The wait ends one frame after OnComplete, not within the same frame.
        Assert.Equal(completedOnFrame + 1, waiter.ResumedOnFrame);
        Assert.Equal(1f, fixture.Value);
    }

    [Fact]
    public void RoutineWaitingOnAKilledTweenDoesNotWaitForever()
    {
        using var fixture = new TweenFixture();
        var waiter = fixture.Test.EmptyScene().CreateObject("waiter").AddComponent<Waiter>();
        Tween? tween = null;
        waiter.MakeTween = () => tween = fixture.Tween(1f, 10f);
        // These frames let Start run, which is what fills in the tween variable used below.
        fixture.Steps(5);

        tween!.Kill();
        fixture.Steps(1);

        Assert.True(waiter.ResumedOnFrame > 0);
        // Killing ends the wait without counting as completion, so code after such a wait cannot
        // take the end value as reached.
        Assert.False(tween.IsComplete);
    }
}
