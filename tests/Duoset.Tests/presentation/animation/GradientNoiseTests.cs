/*
 * Calls the noise sampler directly, with no engine host, to check its range and mean, its
 * smoothness along one axis, and its repeatability.
 */
using Brookmere.Duoset;

namespace Duoset.Tests.Presentation.Animation;

public sealed class GradientNoiseTests
{
    [Fact]
    public void NoiseStaysWithinZeroToOneAroundAHalf()
    {
        var sum = 0.0;
        var lowest = 1f;
        var highest = 0f;
        for (var i = 0; i < 20000; i++)
        {
            // Strides of 0.37 and 0.11 put most samples inside lattice cells, with x running from
            // -3000 to about 4400, so negative coordinates are covered too.
            var value = GradientNoise.Sample(i * 0.37f - 3000f, i * 0.11f + 5f);
            Assert.InRange(value, 0f, 1f);
            sum += value;
            lowest = MathF.Min(lowest, value);
            highest = MathF.Max(highest, value);
        }

        Assert.Equal(0.5, sum / 20000, 0.02);
        Assert.True(highest - lowest > 0.4f, $"The noise only spans {lowest} to {highest}.");
    }

    [Fact]
    public void NoiseAlongALatticeLineIsSmoothAndNeverFlat()
    {
        var previous = GradientNoise.Sample(0f, 0f);
        var flatRuns = 0;
        for (var i = 1; i <= 4000; i++)
        {
            var value = GradientNoise.Sample(0f, i * 0.01f);
            Assert.True(MathF.Abs(value - previous) < 0.03f, $"The noise jumps at {i * 0.01f}.");
            // A lattice cell is 100 steps of 0.01, so a single wholly flat cell already breaks the
            // limit below.
            flatRuns += MathF.Abs(value - previous) < 1e-6f ? 1 : 0;
            previous = value;
        }

        Assert.True(flatRuns < 100, $"{flatRuns} steps did not move.");
    }

    [Fact]
    public void TheSamePointAlwaysGivesTheSameValue()
    {
        Assert.Equal(GradientNoise.Sample(0f, 123.456f), GradientNoise.Sample(0f, 123.456f));
        // Gradient noise vanishes at whole coordinates, which leaves exactly the middle value.
        Assert.Equal(0.5f, GradientNoise.Sample(7f, -3f));
    }
}
