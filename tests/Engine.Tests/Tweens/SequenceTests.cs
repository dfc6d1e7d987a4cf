/*
 * Checks sequences, which place tweens, intervals, callbacks and other sequences on one timeline
 * and step them together. Tests lay out a sequence, run a number of steps and compare values and
 * logged events with times worked out by hand; at 1/60 s, step 30 is 0.5 s. Append places an item
 * at the current end, Join at the start of the item placed last, and Insert at a given time.
 * Layout has to be finished before the sequence starts. Once placed, a tween is controlled by its
 * sequence and refuses direct calls such as Kill.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class SequenceTests
{
    /// <summary>
    /// Decimals compared, loose enough for the rounding that builds up over many float steps.
    /// </summary>
    private const int Precision = 4;

    [Fact]
    public void AppendJoinAndInsertPlaceTweensOnOneTimeline()
    {
        using var fixture = new TweenFixture();
        var tweens = fixture.Tweens;
        float x = 0f, y = 0f, z = 0f, q = 0f, w = 0f;
        // The spans are x 0 to 1, y 0 to 0.5, z 0.25 to 0.75, q 0.25 to 0.5 and w 1 to 1.5. The
        // second Join follows the inserted z, not x, and the last Append goes after x, the latest
        // end so far.
        var sequence = tweens.Sequence()
            .Append(tweens.To(() => x, value => x = value, 1f, 1f))
            .Join(tweens.To(() => y, value => y = value, 1f, 0.5f))
            .Insert(0.25f, tweens.To(() => z, value => z = value, 1f, 0.5f))
            .Join(tweens.To(() => q, value => q = value, 1f, 0.25f))
            .Append(tweens.To(() => w, value => w = value, 1f, 0.5f));

        Assert.Equal(1.5f, sequence.Duration, Precision);
        fixture.Steps(24);
        // At 0.4 s z and q are both 0.15 s in: 0.15 / 0.5 = 0.3 and 0.15 / 0.25 = 0.6.
        Assert.Equal([0.4f, 0.8f, 0.3f, 0.6f, 0f], [x, y, z, q, w], new ToleranceComparer());
        fixture.Steps(51);
        Assert.Equal([1f, 1f, 1f, 1f, 0.5f], [x, y, z, q, w], new ToleranceComparer());
        fixture.Steps(15);
        Assert.True(sequence.IsComplete);
        Assert.Equal(1f, w);
    }

    [Fact]
    public void CallbacksAndIntervalsFireOnTheFrameTheirPointIsReached()
    {
        using var fixture = new TweenFixture();
        var sequence = fixture.Record(
            fixture.Tweens.Sequence()
                .AppendCallback(fixture.Note("first"))
                .Append(fixture.Tween(1f, 0.5f))
                .AppendCallback(fixture.Note("after tween"))
                .InsertCallback(0.25f, fixture.Note("quarter"))
                .AppendInterval(0.5f)
                .AppendCallback(fixture.Note("after interval")),
            "sequence");

        // One step more than the 60 needed, to show that nothing fires after the kill. On shared
        // frames the start precedes the callback at time 0, and the callback at the end precedes
        // the completion.
        fixture.Steps(61);

        Assert.Equal(
            ["sequence start @1", "first @1", "quarter @15", "after tween @30", "after interval @60", "sequence complete @60", "sequence kill @60"],
            fixture.Events);
        Assert.Equal(1f, sequence.Duration, Precision);
    }

    [Fact]
    public void OneBigStepRunsEveryPassedCallbackInTimeOrderSeeingTheStateAtItsPoint()
    {
        using var fixture = new TweenFixture();
        // Raised together with the backend's delta, so that the full 2 s reach the tweens in one
        // step.
        fixture.Host.Time.MaximumDeltaTime = 2f;
        fixture.Test.Backend.FixedDeltaTime = 2f;
        var seen = new List<string>();
        // Inserted out of time order on purpose. Before each callback the tween is brought to that
        // callback's time, so the one at 0.2 sees 0.20 and not the final 1.
        fixture.Tweens.Sequence()
            .Append(fixture.Tween(1f, 1f))
            .InsertCallback(0.5f, () => seen.Add($"0.5 saw {fixture.Value:0.00}"))
            .InsertCallback(0.2f, () => seen.Add($"0.2 saw {fixture.Value:0.00}"))
            .InsertCallback(0.9f, () => seen.Add($"0.9 saw {fixture.Value:0.00}"));

        fixture.Steps(1);

        Assert.Equal(["0.2 saw 0.20", "0.5 saw 0.50", "0.9 saw 0.90"], seen);
        Assert.Equal(1f, fixture.Value);
    }

    /// <summary>
    /// The first tween goes to 10, the callback sets -10 at 0.5 s, and the second tween runs from
    /// there to 0. At 0.75 s that gives -5, whether reached in 45 small steps or a single one.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 30, -10f)]
    [InlineData(1f / 60f, 45, -5f)]
    [InlineData(0.75f, 1, -5f)]
    [InlineData(1f, 1, 0f)]
    public void TweenAfterACallbackStartsFromWhatTheCallbackSet(float delta, int steps, float expected)
    {
        using var fixture = new TweenFixture();
        fixture.Host.Time.MaximumDeltaTime = 1f;
        fixture.Test.Backend.FixedDeltaTime = delta;
        // The second tween must read its start value when the timeline reaches it, after the
        // callback has run. Reading it earlier would miss the -10.
        fixture.Tweens.Sequence()
            .Append(fixture.Tween(10f, 0.5f))
            .AppendCallback(() => fixture.Value = -10f)
            .Append(fixture.Tween(0f, 0.5f));

        fixture.Steps(steps);

        Assert.Equal(expected, fixture.Value, Precision);
    }

    [Fact]
    public void JoinAfterACallbackOrAnIntervalRunsFromItsStart()
    {
        using var fixture = new TweenFixture();
        var tweens = fixture.Tweens;
        float afterCallback = 0f, withInterval = 0f;
        // The first Join starts with the callback at 0.25 and ends at 0.75; the interval follows
        // there, and the second Join starts with it at 0.75. At 0.5 s the first tween is therefore
        // at half and the second has not begun.
        tweens.Sequence()
            .InsertCallback(0.25f, () => { })
            .Join(tweens.To(() => afterCallback, value => afterCallback = value, 1f, 0.5f))
            .AppendInterval(0.5f)
            .Join(tweens.To(() => withInterval, value => withInterval = value, 1f, 0.5f));

        fixture.Steps(30);
        Assert.Equal(0.5f, afterCallback, Precision);
        Assert.Equal(0f, withInterval);
        fixture.Steps(30);

        Assert.Equal(1f, afterCallback, Precision);
        Assert.Equal(0.5f, withInterval, Precision);
    }

    [Fact]
    public void PrependIntervalMovesEverythingLater()
    {
        using var fixture = new TweenFixture();
        // The prepended 0.25 s also shifts the callback, which was inserted at an absolute 0.5: it
        // now fires at 0.75 s, step 45, still together with the start of the tween.
        var sequence = fixture.Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(fixture.Tween(1f, 0.5f))
            .InsertCallback(0.5f, fixture.Note("tween starts"))
            .PrependInterval(0.25f);

        fixture.Steps(45);
        Assert.Equal(["tween starts @45"], fixture.Events);
        Assert.Equal(0f, fixture.Value, Precision);
        fixture.Steps(15);

        Assert.Equal(0.5f, fixture.Value, Precision);
        Assert.Equal(1.25f, sequence.Duration, Precision);
    }

    [Fact]
    public void NestedSequencesAndTweensWithDelaysAndLoopsKeepTheirOwnTiming()
    {
        using var fixture = new TweenFixture();
        var tweens = fixture.Tweens;
        float x = 0f, z = 0f;
        // Lasts 0.25 + 0.1 + 2 × 0.25 = 0.85 s, as delay and loops count towards the length. After
        // x's 0.5 s the outer sequence comes to 1.35 s.
        var inner = tweens.Sequence()
            .AppendInterval(0.25f)
            .Append(tweens.To(() => z, value => z = value, 1f, 0.25f).SetDelay(0.1f).SetLoops(2, LoopType.Yoyo))
            .AppendCallback(fixture.Note("inner end"));
        var outer = tweens.Sequence()
            .Append(tweens.To(() => x, value => x = value, 1f, 0.5f))
            .Append(inner)
            .AppendCallback(fixture.Note("outer end"));

        Assert.Equal(1.35f, outer.Duration, Precision);
        fixture.Steps(63);
        Assert.Equal(1f, x, Precision);
        // Step 63 is 1.05 s, or 0.55 s into the inner sequence. Less the interval and the delay,
        // the tween is 0.2 s in: 0.2 / 0.25 = 0.8.
        Assert.Equal(0.8f, z, Precision);
        fixture.Steps(15);
        // At 1.3 s the tween is 0.2 s into its yoyo loop and has come back to 1 - 0.8 = 0.2.
        Assert.Equal(0.2f, z, Precision);
        Assert.Empty(fixture.Events);
        fixture.Steps(3);

        Assert.Equal(["inner end @81", "outer end @81"], fixture.Events);
        Assert.Equal(0f, z, Precision);
        Assert.Equal(0, fixture.Tweens.ActiveCount);
    }

    [Fact]
    public void TweensInASequenceAreSteppedOnlyByIt()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Tween(1f, 1f);
        fixture.Tweens.Sequence().Append(tween);

        fixture.Steps(30);

        // If the tween were also stepped on its own, it would have moved twice as far. For the
        // same reason the active count includes the sequence alone.
        Assert.Equal(0.5f, fixture.Value, Precision);
        Assert.Equal(1, fixture.Tweens.ActiveCount);
        Assert.Throws<InvalidOperationException>(() => tween.Kill());
        Assert.Throws<InvalidOperationException>(tween.Pause);
    }

    [Fact]
    public void RestartLoopsRewindTheTweensAndRunCallbacksOncePerLoop()
    {
        using var fixture = new TweenFixture();
        fixture.Record(
            fixture.Tweens.Sequence()
                .AppendCallback(fixture.Note("begin"))
                .Append(fixture.Tween(1f, 0.5f))
                .AppendCallback(fixture.Note("end"))
                .SetLoops(2),
            "sequence");

        fixture.Steps(29);
        Assert.Equal(29f / 30f, fixture.Value, Precision);
        fixture.Steps(1);
        // Step 30 ends the first loop and opens the second: the tween is rewound to 0, and "end"
        // runs before "begin" on that same frame. At step 60 no loop follows, so "begin" does not
        // run again.
        Assert.Equal(0f, fixture.Value, Precision);
        fixture.Steps(30);

        Assert.Equal(1f, fixture.Value);
        Assert.Equal(
            ["sequence start @1", "begin @1", "end @30", "begin @30", "end @60", "sequence complete @60", "sequence kill @60"],
            fixture.Events);
    }

    [Fact]
    public void YoyoLoopsPlayTheTimelineBackRunningCallbacksOnTheWayBack()
    {
        using var fixture = new TweenFixture();
        fixture.Tweens.Sequence()
            .Append(fixture.Tween(1f, 0.5f))
            .InsertCallback(0.2f, fixture.Note("point"))
            .SetLoops(2, LoopType.Yoyo);

        fixture.Steps(45);
        Assert.Equal(0.5f, fixture.Value, Precision);
        fixture.Steps(15);

        Assert.Equal(0f, fixture.Value, Precision);
        // The way back starts at 0.5 s and meets the point at 0.2 after another 0.3 s, so at 0.8
        // s, step 48.
        Assert.Equal(["point @12", "point @48"], fixture.Events);
    }

    [Fact]
    public void RestartLoopingSequenceInsideAYoyoPlaysBackThroughItsLoops()
    {
        using var fixture = new TweenFixture();
        // Two loops of 0.2 s make the inner sequence 0.4 s long, so the outer one turns round at
        // step 24.
        var inner = fixture.Tweens.Sequence()
            .Append(fixture.Tween(1f, 0.2f))
            .InsertCallback(0.1f, () => fixture.Events.Add($"point @{fixture.Host.Time.FrameCount} saw {fixture.Value:0.00}"))
            .SetLoops(2);
        fixture.Tweens.Sequence().Append(inner).SetLoops(2, LoopType.Yoyo);

        fixture.Steps(39);
        // Step 39 is 0.65 s, which is 0.25 s into the way back and so at 0.15 on the inner
        // timeline. That lies in the first inner loop: 0.15 / 0.2 = 0.75.
        Assert.Equal(0.75f, fixture.Value, Precision);
        fixture.Steps(9);

        Assert.Equal(0f, fixture.Value, Precision);
        // Going forward the points lie at 0.1 and 0.3 s. On the way back they are met at 0.5 and
        // 0.7 s, the second loop's point first.
        Assert.Equal(["point @6 saw 0.50", "point @18 saw 0.50", "point @30 saw 0.50", "point @42 saw 0.50"], fixture.Events);
    }

    [Fact]
    public void KillCompletingRunsTheRemainingCallbacksInOrderAndEndsEveryTween()
    {
        using var fixture = new TweenFixture();
        var other = 0f;
        var sequence = fixture.Record(
            fixture.Tweens.Sequence()
                .Append(fixture.Tween(1f, 1f))
                .InsertCallback(0.5f, fixture.Note("half"))
                .AppendCallback(fixture.Note("end of first"))
                .Append(fixture.Tweens.To(() => other, value => other = value, 2f, 1f)),
            "sequence");
        fixture.Steps(15);

        // At 0.25 s neither callback has run and the second tween has not begun. Completing must
        // still run both callbacks in time order and take both tweens to their ends, all on frame
        // 15.
        sequence.Kill(complete: true);

        Assert.Equal(1f, fixture.Value);
        Assert.Equal(2f, other);
        Assert.Equal(["sequence start @1", "half @15", "end of first @15", "sequence complete @15", "sequence kill @15"], fixture.Events);
    }

    [Fact]
    public void KillWithoutCompletingStopsEverythingWhereItIs()
    {
        using var fixture = new TweenFixture();
        var sequence = fixture.Tweens.Sequence()
            .Append(fixture.Tween(1f, 1f))
            .InsertCallback(0.5f, fixture.Note("half"));
        fixture.Steps(15);

        sequence.Kill();
        // These steps would carry the timeline past 0.5 s, so an empty event list shows that the
        // callback died with the sequence.
        fixture.Steps(30);

        Assert.Equal(0.25f, fixture.Value, Precision);
        Assert.Empty(fixture.Events);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void CallbackThatKillsItsSequenceStopsTheLaterCallbacksOfTheSameStep()
    {
        using var fixture = new TweenFixture();
        fixture.Test.Backend.FixedDeltaTime = 0.1f;
        Sequence? sequence = null;
        sequence = fixture.Tweens.Sequence()
            .InsertCallback(0.02f, () => sequence!.Kill())
            .InsertCallback(0.05f, fixture.Note("later"))
            .OnKill(fixture.Note("killed"));

        fixture.Steps(2);

        Assert.Equal(["killed @1"], fixture.Events);
    }

    [Fact]
    public void SequenceDelayAndZeroLengthSequences()
    {
        using var fixture = new TweenFixture();
        fixture.Tweens.Sequence().AppendCallback(fixture.Note("delayed")).SetDelay(0.5f);
        fixture.Record(fixture.Tweens.Sequence().AppendCallback(fixture.Note("a")).AppendCallback(fixture.Note("b")), "empty");

        // The zero-length sequence starts, runs both callbacks in the order they were appended and
        // completes within the first step. The delayed one needs 30 steps for its 0.5 s; the last
        // step shows that it does not repeat.
        fixture.Steps(31);

        Assert.Equal(["empty start @1", "a @1", "b @1", "empty complete @1", "empty kill @1", "delayed @30"], fixture.Events);
    }

    [Fact]
    public void LayoutMistakesAreRefused()
    {
        using var fixture = new TweenFixture();
        var tweens = fixture.Tweens;
        var started = fixture.Tween(1f, 1f);
        var placed = fixture.Tween(1f, 1f);
        tweens.Sequence().Append(placed);
        var running = tweens.Sequence().AppendInterval(1f);
        // Starts "started" and "running", which the refusals below depend on. "fresh" is created
        // afterwards, so appending it to itself is refused for that reason and not because it is
        // running.
        fixture.Steps(1);
        var fresh = tweens.Sequence();

        Assert.Throws<ArgumentException>(() => tweens.Sequence().Append(started));
        Assert.Throws<ArgumentException>(() => tweens.Sequence().Append(placed));
        // An endless tween has no end at which the timeline could continue.
        Assert.Throws<ArgumentException>(() => tweens.Sequence().Append(fixture.Tween(1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => fresh.Append(fresh));
        Assert.Throws<InvalidOperationException>(() => running.Append(fixture.Tween(1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => placed.SetDelay(1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => tweens.Sequence().Insert(-1f, fixture.Tween(1f, 1f)));
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        /// <summary>
        /// Uses an absolute difference, which suits the values between 0 and 1 compared here. NaN
        /// equals nothing, because its comparison is false.
        /// </summary>
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance a constant is
        /// the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
