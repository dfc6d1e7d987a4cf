/*
 * Holds formant sets as fixed tables and wraps them as functions of time for Synth.AddVoice, which
 * calls the function once per sample with the seconds since the voice began. Steady hands back the
 * same array each time, while Glide interpolates between neighbouring sets and allocates a new
 * array for a blended sample.
 */
namespace ContentBuilder.Sound;

/// <summary>Formant sets for the vowel-like colours of the animal calls, and a blend between two of them.</summary>
public static class Vowel
{
    public static readonly Formant[] Oo = [new(320f, 90f, 1f), new(800f, 120f, 0.5f)];
    public static readonly Formant[] Oh = [new(500f, 100f, 1f), new(900f, 130f, 0.6f)];
    public static readonly Formant[] Ah = [new(760f, 120f, 1f), new(1250f, 160f, 0.7f), new(2600f, 300f, 0.15f)];
    public static readonly Formant[] Ee = [new(290f, 80f, 1f), new(2300f, 250f, 0.6f), new(3000f, 300f, 0.2f)];
    public static readonly Formant[] Nasal = [new(250f, 80f, 1f), new(1100f, 200f, 0.25f)];
    public static readonly Formant[] Quack = [new(900f, 220f, 1f), new(1650f, 300f, 0.9f), new(2900f, 400f, 0.3f)];
    public static readonly Formant[] Croak = [new(480f, 150f, 1f), new(1400f, 260f, 0.5f)];

    /// <summary>Moves from one vowel to the next over the times given, holding the last.</summary>
    public static Func<float, IReadOnlyList<Formant>> Glide(IReadOnlyList<Formant[]> vowels, IReadOnlyList<float> times) => t =>
    {
        var segment = 0;
        // Strict comparison: a time exactly on a boundary stays in the earlier segment, with
        // amount 1.
        while (segment < times.Count - 1 && t > times[segment + 1])
        {
            segment++;
        }
        if (segment >= vowels.Count - 1)
        {
            return vowels[^1];
        }
        var span = times[segment + 1] - times[segment];
        // Clamping holds the first vowel before its time. With Cat's times, t = 0.2 gives (0.2 -
        // 0.05) / 0.3 = 0.5, so the first formant sits at 525 Hz, midway from 290 to 760.
        var amount = Math.Clamp((t - times[segment]) / span, 0f, 1f);
        var from = vowels[segment];
        var to = vowels[segment + 1];
        // Formants pair by index, so the shorter set decides how many are blended.
        var blended = new Formant[Math.Min(from.Length, to.Length)];
        for (var i = 0; i < blended.Length; i++)
        {
            blended[i] = new Formant(
                from[i].Frequency + (to[i].Frequency - from[i].Frequency) * amount,
                from[i].Bandwidth + (to[i].Bandwidth - from[i].Bandwidth) * amount,
                from[i].Gain + (to[i].Gain - from[i].Gain) * amount);
        }
        return blended;
    };

    public static Func<float, IReadOnlyList<Formant>> Steady(Formant[] vowel) => _ => vowel;
}
