/*
 * Checks curve evaluation between and outside the keys, the two factory shapes, and the refusal of
 * unusable keys. Expected values are worked out by hand from the Hermite cubic and compared to 5
 * decimals.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.4375f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(0.75f, 0.9375f)]
    [InlineData(1f, 1f)]
    public void HermiteSegmentFollowsItsTangents(float time, float expected)
    {
        // Leaving 0 with slope 2 and arriving at 1 flat: the Hermite cubic reduces to 2t - t².
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    /// <summary>
    /// In time order the keys are 0.2, 0.7 and 1.6. Time 0.45 is halfway through the first segment,
    /// giving (2 + 5) / 2 = 3.5; times before 0.2 or after 1.6 hold the end values 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(-3f, 2f)]
    [InlineData(0.2f, 2f)]
    [InlineData(0.45f, 3.5f)]
    [InlineData(0.7f, 5f)]
    [InlineData(1.6f, 3f)]
    [InlineData(9f, 3f)]
    public void KeysAreHitExactlySegmentsFoundAndTheEndsHeld(float time, float expected)
    {
        // Given out of order; flat tangents make each segment a smoothstep, 0.5 at its middle.
        var curve = new AnimationCurve(new Keyframe(1.6f, 3f), new Keyframe(0.2f, 2f), new Keyframe(0.7f, 5f));

        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void LinearAndEaseInOutFactoriesMakeTheirShapes()
    {
        var linear = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        var easeInOut = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        Assert.Equal(0.3f, linear.Evaluate(0.3f), 5);
        // Smoothstep is 3t² - 2t³, so at 0.25 it gives 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, easeInOut.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, easeInOut.Evaluate(0.5f), 5);
    }

    [Fact]
    public void MalformedCurvesAreRefused()
    {
        Assert.Throws<ArgumentException>(() => new AnimationCurve());
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(0f, float.NaN)));
        // Start and end share time 1, which leaves no length to take a slope over.
        Assert.Throws<ArgumentException>(() => AnimationCurve.Linear(1f, 0f, 1f, 1f));
    }
}
