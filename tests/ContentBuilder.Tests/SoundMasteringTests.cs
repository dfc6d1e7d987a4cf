/*
 * Checks SoundMastering.Finish on synthetic samples: the level reached, the faded ends and
 * silence. Finish works on the array it is given, which the tests measure afterwards.
 */
using ContentBuilder.Sound;

namespace ContentBuilder.Tests;

public sealed class SoundMasteringTests
{
    /// <summary>
    /// A sine burst's loudness over the whole second is amplitude × √(share / 2): about 0.22 of its
    /// peak for a share of 0.1 and 0.67 for 0.9.
    /// </summary>
    [Theory]
    [InlineData(4f, 0.1f)]
    [InlineData(0.01f, 0.1f)]
    [InlineData(1f, 0.9f)]
    public void Mastering_brings_any_level_to_the_common_loudness_within_the_peak_limit(float amplitude, float burstShare)
    {
        var samples = Burst(amplitude, burstShare);
        SoundMastering.Finish(samples);
        var peak = samples.Max(MathF.Abs);
        var rms = MathF.Sqrt(samples.Average(sample => sample * sample));
        Assert.True(peak <= SoundMastering.PeakLevel + 1e-4f, $"peak {peak}");
        // Peak and loudness cannot both be set by one gain, so reaching either target is enough,
        // provided the peak limit above holds.
        Assert.True(MathF.Abs(peak - SoundMastering.PeakLevel) < 1e-3f || MathF.Abs(rms - SoundMastering.TargetRms) < 1e-3f, $"peak {peak}, rms {rms}");
    }

    [Fact]
    public void Mastering_fades_both_ends_to_silence()
    {
        var samples = Enumerable.Repeat(0.5f, 4410).ToArray();
        SoundMastering.Finish(samples);
        Assert.Equal(0f, samples[0]);
        Assert.True(MathF.Abs(samples[^1]) < 0.01f);
        // A constant signal's loudness equals its level. The fades lower the average, so the
        // middle sample may lie up to 5 % above the target.
        Assert.InRange(samples[2205], SoundMastering.TargetRms, SoundMastering.TargetRms * 1.05f);
    }

    [Fact]
    public void Silence_stays_silent() =>
        Assert.All(SoundMastering.Finish(new float[1000]), sample => Assert.Equal(0f, sample));

    /// <summary>A sine burst over part of a second, the rest silent, so peak and loudness can be set apart.</summary>
    private static float[] Burst(float amplitude, float share)
    {
        var samples = new float[SoundMastering.SampleRate];
        for (var i = 0; i < samples.Length * share; i++)
        {
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * 440f * i / SoundMastering.SampleRate);
        }
        return samples;
    }
}
