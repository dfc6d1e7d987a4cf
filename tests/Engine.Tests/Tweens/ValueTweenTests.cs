/*
 * Pins down the timing and options of a single value tween: easing, delay, start and end values,
 * loops, time scale, pausing, restarting, callbacks and refused arguments. Most tests animate the
 * fixture's float, or a local captured by getter and setter lambdas, and step a known number of
 * frames. A frame is 1/60 s, so the expected values follow from step counts. TweenStarter makes
 * tweens from inside a frame to show where in the frame they are stepped, and a shared helper
 * samples eased tweens at each quarter second.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class ValueTweenTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>
    /// Each entry is 2 + 4 * ease(t). For OutQuad at 25 % that is 1 - 0.75² = 0.4375, so 3.75.
    /// OutBack goes above 1 on the way and so passes the end value before settling on it.
    /// </summary>
    public static TheoryData<Ease, float[]> EasedTweens() => new()
    {
        // Values of a tween from 2 to 6 at 0, 25, 50, 75 and 100 % of its duration.
        { Ease.Linear, [2f, 3f, 4f, 5f, 6f] },
        { Ease.OutQuad, [2f, 2f + 4f * 0.4375f, 2f + 4f * 0.75f, 2f + 4f * 0.9375f, 6f] },
        { Ease.InOutSine, [2f, 2f + 4f * 0.1464466f, 4f, 2f + 4f * 0.8535534f, 6f] },
        { Ease.OutBack, [2f, 2f + 4f * 0.8174097f, 2f + 4f * 1.087697f, 2f + 4f * 1.064137f, 6f] },
        { Ease.OutBounce, [2f, 2f + 4f * 0.4726562f, 2f + 4f * 0.765625f, 2f + 4f * 0.9726562f, 6f] },
    };

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(59)]
    public void AfterKStepsAOneSecondLinearTweenReadsKSixtieths(int steps)
    {
        using var fixture = new TweenFixture();
        // No ease is set, so this also fixes linear as the default.
        var tween = fixture.Tween(1f, 1f);

        fixture.Steps(steps);

        Assert.Equal(steps / 60f, fixture.Value, Tolerance);
        Assert.True(tween.IsActive);
        Assert.Equal(steps / 60f, tween.Elapsed, Tolerance);
    }

    [Fact]
    public void AOneSecondTweenEndsExactlyOnItsSixtiethStep()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Record(fixture.Tween(1f, 1f), "t");

        fixture.Steps(59);
        Assert.Equal(["t start @1"], fixture.Events);
        fixture.Steps(1);

        // Compared without a tolerance: adding up sixty frame times must not leave the tween a
        // rounding error short and in need of a 61st step.
        Assert.Equal(1f, fixture.Value);
        Assert.Equal(["t start @1", "t complete @60", "t kill @60"], fixture.Events);
        // Completion kills the tween on the same frame, and IsComplete stays true afterwards to
        // tell this from a tween killed early.
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, fixture.Tweens.ActiveCount);
    }

    [Fact]
    public void TweenMadeInUpdateIsSteppedThatFrameAndOneMadeInLateUpdateTheNext()
    {
        using var fixture = new TweenFixture();
        var starter = fixture.Test.EmptyScene().CreateObject("starter").AddComponent<TweenStarter>();

        fixture.Steps(1);
        // Tweens are stepped after Update and before LateUpdate, so the first tween has already
        // moved by one step while the second has not written yet and its property still reads -1.
        Assert.Equal(1f / 60f, starter.MadeInUpdate, Tolerance);
        Assert.Equal(-1f, starter.MadeInLateUpdate);
        fixture.Steps(1);

        Assert.Equal(2f / 60f, starter.MadeInUpdate, Tolerance);
        Assert.Equal(1f / 60f, starter.MadeInLateUpdate, Tolerance);
    }

    [Theory]
    [MemberData(nameof(EasedTweens))]
    public void EasedTweenPassesItsClosedFormValuesAtEachQuarter(Ease ease, float[] expected)
    {
        using var fixture = new TweenFixture { Value = 2f };
        fixture.Tween(6f, 1f).SetEase(ease);

        AssertValuesAtEachQuarterSecond(fixture, expected);
    }

    [Fact]
    public void CurveEasedTweenFollowsTheCurveAtEachQuarter()
    {
        using var fixture = new TweenFixture { Value = 2f };
        // With an outgoing slope of 2 at the first key and an incoming slope of 0 at the last, the
        // cubic between them reduces to 2t - t², which is OutQuad. The expected values can
        // therefore match that ease.
        var outQuadCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
        fixture.Tween(6f, 1f).SetEase(outQuadCurve);

        AssertValuesAtEachQuarterSecond(fixture, [2f, 2f + 4f * 0.4375f, 2f + 4f * 0.75f, 2f + 4f * 0.9375f, 6f]);
    }

    [Fact]
    public void EveryValueKindIsInterpolatedBetweenItsEnds()
    {
        using var fixture = new TweenFixture();
        var tweens = fixture.Tweens;
        var vector2 = new Vector2(0f, 10f);
        var vector3 = Vector3.Zero;
        var vector4 = Vector4.One;
        var color = Color.Black;
        var rotation = Quaternion.Identity;
        tweens.To(() => vector2, value => vector2 = value, new Vector2(4f, 20f), 1f);
        tweens.To(() => vector3, value => vector3 = value, new Vector3(2f, -2f, 8f), 1f);
        tweens.To(() => vector4, value => vector4 = value, new Vector4(3f), 1f);
        tweens.To(() => color, value => color = value, new Color(1f, 0.5f, 0f, 0f), 1f);
        tweens.To(() => rotation, value => rotation = value, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 1f);

        fixture.Steps(30);

        // Half of a one-second tween, so each component is the mean of its ends, such as (10 + 20)
        // / 2 = 15.
        Assert.Equal(new Vector2(2f, 15f), vector2);
        Assert.Equal(new Vector3(1f, -1f, 4f), vector3);
        Assert.Equal(new Vector4(2f), vector4);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), color);
        var halfway = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(halfway, rotation)), Tolerance);
    }

    [Fact]
    public void RotationTurnsTheShortWayRound()
    {
        using var fixture = new TweenFixture();
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.9f);
        // The ends lie 36° apart through 180° but 324° apart through 0°, so the halfway point
        // tells the two ways round apart.
        fixture.Tweens.To(() => rotation, value => rotation = value, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI * 0.9f), 1f);

        fixture.Steps(30);

        // From 162° to -162° the short way passes 180°, not 0°.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), rotation)), Tolerance);
    }

    [Fact]
    public void AlphaTweenChangesOnlyAlphaAndKeepsColourChangedMeanwhile()
    {
        using var fixture = new TweenFixture();
        var color = new Color(0.2f, 0.4f, 0.6f, 1f);
        fixture.Tweens.ToAlpha(() => color, value => color = value, 0f, 1f);

        fixture.Steps(30);
        // Changed from outside while the tween runs. The tween has to read the current colour on
        // each step and replace only its alpha; writing back a colour stored at the start would
        // reset R to 0.2.
        color = color with { R = 0.9f };
        fixture.Steps(15);

        Assert.Equal(0.9f, color.R);
        Assert.Equal(0.4f, color.G);
        Assert.Equal(0.6f, color.B);
        // 45 of 60 steps have run, so alpha has gone from 1 to 0.25.
        Assert.Equal(0.25f, color.A, Tolerance);
    }

    [Fact]
    public void DelayHoldsTheStartUntilItHasRunOut()
    {
        using var fixture = new TweenFixture { Value = 5f };
        fixture.Record(fixture.Tween(6f, 1f).SetDelay(0.5f), "t");

        fixture.Steps(29);
        Assert.Empty(fixture.Events);
        // The start value is read when the delay ends, not when the tween is made, so this 3
        // replaces the 5 as the start.
        fixture.Value = 3f;
        fixture.Steps(1);
        Assert.Equal(["t start @30"], fixture.Events);
        // The step that ends the delay starts the tween at zero elapsed time, so the value has not
        // moved yet.
        Assert.Equal(3f, fixture.Value, Tolerance);
        fixture.Steps(30);

        // Half of the way from 3 to 6. Had the start been read early, this would be 5.5.
        Assert.Equal(4.5f, fixture.Value, Tolerance);
    }

    [Fact]
    public void FromJumpsToItsValueWhenTheTweenStarts()
    {
        using var fixture = new TweenFixture { Value = 7f };
        fixture.Tween(1f, 1f).From(0f).SetDelay(0.25f);

        // The delay lasts 15 steps. Until it ends, the From value must not show.
        fixture.Steps(14);
        Assert.Equal(7f, fixture.Value);
        fixture.Steps(16);

        // Of the last 16 steps the first uses up the delay and the other 15 play a quarter of the
        // way from 0 to 1.
        Assert.Equal(0.25f, fixture.Value, Tolerance);
    }

    [Fact]
    public void RelativeEndIsAnOffsetFromTheValueReadAtTheStart()
    {
        using var fixture = new TweenFixture { Value = 10f };
        var tween = fixture.Tween(-4f, 1f).SetRelative();

        fixture.Steps(60);

        Assert.Equal(6f, fixture.Value, Tolerance);
        // EndValue holds the resolved end, 10 - 4 = 6, and no longer the offset that was passed
        // in.
        Assert.Equal(6f, tween.EndValue, Tolerance);
    }

    [Fact]
    public void UnscaledTweenPlaysOnWhileTheTimeScaleIsZero()
    {
        using var fixture = new TweenFixture();
        var unscaled = 0f;
        fixture.Host.Time.TimeScale = 0f;
        var scaled = fixture.Tween(1f, 1f);
        // This tween ignores the time scale, so it acts as the control that shows frames really
        // run while the other stands still.
        fixture.Tweens.To(() => unscaled, value => unscaled = value, 1f, 1f).SetUpdate(unscaledTime: true);

        fixture.Steps(30);

        Assert.Equal(0f, fixture.Value);
        Assert.Equal(0f, scaled.Elapsed);
        Assert.Equal(0.5f, unscaled, Tolerance);
        fixture.Host.Time.TimeScale = 2f;
        fixture.Steps(15);
        // At double speed 15 frames count as 0.5 s, and the time spent at scale zero has added
        // nothing.
        Assert.Equal(0.5f, fixture.Value, Tolerance);
    }

    [Fact]
    public void ZeroDurationTweenEndsOnItsFirstStepEvenWhenLoopingEndlessly()
    {
        using var fixture = new TweenFixture();
        // Endless loops of no length would never use up a step's time, so zero duration overrides
        // the loop count and ends the tween.
        var tween = fixture.Tween(3f, 0f).SetLoops(-1);

        fixture.Steps(1);

        Assert.Equal(3f, fixture.Value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void CallbacksRunStartEveryUpdateCompleteThenKill()
    {
        using var fixture = new TweenFixture();
        var calls = new List<string>();
        fixture.Tween(1f, 3f / 60f)
            .OnStart(() => calls.Add("start"))
            .OnUpdate(() => calls.Add($"update {fixture.Value:0.00}"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));

        // Three steps play the tween; the two extra ones show that no callback fires after the
        // kill.
        fixture.Steps(5);

        // OnUpdate runs after the value is written, so it sees 1/3 after the first step, and the
        // last update still comes before completion.
        Assert.Equal(["start", "update 0.33", "update 0.67", "update 1.00", "complete", "kill"], calls);
    }

    [Fact]
    public void PausedTweenHoldsAndPlayResumesIt()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Tween(1f, 1f);
        fixture.Steps(15);

        tween.Pause();
        fixture.Steps(30);
        Assert.False(tween.IsPlaying);
        // The 30 paused frames add nothing: the value is still that of step 15.
        Assert.Equal(0.25f, fixture.Value, Tolerance);
        tween.Play();
        fixture.Steps(15);

        Assert.Equal(0.5f, fixture.Value, Tolerance);
    }

    [Fact]
    public void RestartWritesTheStartBackAndPlaysFromTheBeginningAgain()
    {
        using var fixture = new TweenFixture { Value = 1f };
        var tween = fixture.Record(fixture.Tween(2f, 1f).SetDelay(0.5f), "t");
        fixture.Steps(60);

        tween.Restart();
        // Restart writes the start value at once, before another step runs.
        Assert.Equal(1f, fixture.Value);
        fixture.Steps(45);

        Assert.Equal(1.25f, fixture.Value, Tolerance);
        // The delay applies again after a restart: frame 60 plus 30 steps gives the second start
        // at 90, and 15 more steps bring the value to 1.25.
        Assert.Equal(["t start @30", "t start @90"], fixture.Events);
    }

    [Fact]
    public void OptionsThatMoveStartOrEndAreRefusedOnceStarted()
    {
        using var fixture = new TweenFixture();
        var tween = fixture.Tween(1f, 1f);
        fixture.Steps(1);

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => tween.From(0.5f));
        Assert.Throws<InvalidOperationException>(() => tween.SetRelative());
        // The ease moves neither the start nor the end, so it may still change while the tween
        // plays.
        tween.SetEase(Ease.OutQuad);
    }

    [Fact]
    public void BadArgumentsAreRefused()
    {
        using var fixture = new TweenFixture();
        var tweens = fixture.Tweens;

        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Tween(1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Tween(1f, float.NaN));
        Assert.Throws<ArgumentNullException>(() => tweens.To(null!, _ => { }, 1f, 1f));
        // Zero loops has no meaning, whereas -1 stands for endless looping.
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Tween(1f, 1f).SetLoops(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Tween(1f, 1f).SetDelay(-0.1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Tween(1f, 1f).SetEase((Ease)99));
        // The zero is the number of hops; a jump needs at least one.
        Assert.Throws<ArgumentOutOfRangeException>(() => tweens.Jump(() => Vector3.Zero, _ => { }, Vector3.One, 1f, 0, 1f));
    }

    private sealed class TweenStarter : Component
    {
        /// <summary>
        /// Set only in LateUpdate, so that in the first frame both methods get to make their tween,
        /// and in later frames neither does.
        /// </summary>
        private bool started;

        /// <summary>
        /// Starts at -1, which a tween from 0 to 1 cannot write, so a tween that has not been
        /// stepped can be told from one at its start.
        /// </summary>
        public float MadeInUpdate { get; private set; } = -1f;

        public float MadeInLateUpdate { get; private set; } = -1f;

        protected override void Update()
        {
            if (!started)
            {
                Host.Tweens.To(() => 0f, value => MadeInUpdate = value, 1f, 1f);
            }
        }

        protected override void LateUpdate()
        {
            if (!started)
            {
                started = true;
                Host.Tweens.To(() => 0f, value => MadeInLateUpdate = value, 1f, 1f);
            }
        }
    }

    private static void AssertValuesAtEachQuarterSecond(TweenFixture fixture, float[] expected)
    {
        foreach (var value in expected)
        {
            // Compares before stepping, so the first expected value is the one before the tween
            // has run. The 4 is a number of decimals.
            Assert.Equal(value, fixture.Value, 4);
            fixture.Steps(15);
        }
    }
}
