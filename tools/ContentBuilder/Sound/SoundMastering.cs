namespace ContentBuilder.Sound;

/// <summary>
/// Finishes synthesised samples the same way everywhere: short fades against clicks, then one loudness
/// for all (a common RMS) unless that would push the peak past the headroom limit.
/// </summary>
public static class SoundMastering
{
    public const int SampleRate = 44100;
    public const float PeakLevel = 0.89f;
    public const float TargetRms = 0.2f;
    private const float FadeSeconds = 0.006f;

    public static float[] Finish(float[] samples)
    {
        var fade = Math.Min((int)(FadeSeconds * SampleRate), samples.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var gain = (float)i / fade;
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
        var peak = 0f;
        var energy = 0.0;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
            energy += sample * sample;
        }
        if (peak > 0f)
        {
            var rms = (float)Math.Sqrt(energy / samples.Length);
            var gain = Math.Min(PeakLevel / peak, TargetRms / rms);
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }
        return samples;
    }
}
