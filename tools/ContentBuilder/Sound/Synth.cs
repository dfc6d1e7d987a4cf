namespace ContentBuilder.Sound;

/// <summary>
/// The synthesiser's building blocks, each adding into a mono buffer at 44.1 kHz: additive tones with
/// gliding pitch, formant-shaped voices, FM bells, filtered noise and plucked strings.
/// </summary>
public static class Synth
{
    private const float Rate = SoundMastering.SampleRate;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a tone whose fundamental follows <paramref name="frequency"/>; partials fade faster by their decay scale.</summary>
    public static void AddTone(float[] buffer, float start, float duration, Func<float, float> frequency, Func<float, float> amplitude, IReadOnlyList<Partial> partials)
    {
        var phases = new double[partials.Count];
        ForEachSample(buffer, start, duration, (i, t) =>
        {
            var f = frequency(t);
            var level = amplitude(t);
            var sum = 0f;
            for (var p = 0; p < partials.Count; p++)
            {
                var partial = partials[p];
                phases[p] += partial.Ratio * f / Rate;
                if (partial.Ratio * f < Rate / 2f)
                {
                    var partialLevel = partial.DecayScale == 1f ? level : MathF.Pow(Math.Max(level, 0f), partial.DecayScale);
                    sum += partial.Gain * partialLevel * MathF.Sin((float)(2.0 * Math.PI * (phases[p] % 1.0)));
                }
            }
            buffer[i] += sum;
        });
    }

    /// <summary>Adds a voiced sound: the harmonics of a gliding fundamental, weighted by moving resonances (vowels).</summary>
    public static void AddVoice(float[] buffer, float start, float duration, Func<float, float> frequency, Func<float, IReadOnlyList<Formant>> formants, Func<float, float> amplitude)
    {
        const int harmonics = 48;
        var phases = new double[harmonics];
        ForEachSample(buffer, start, duration, (i, t) =>
        {
            var f = frequency(t);
            var shape = formants(t);
            var level = amplitude(t);
            var sum = 0f;
            for (var k = 1; k <= harmonics && k * f < Rate / 2f - 1000f; k++)
            {
                phases[k - 1] += k * f / Rate;
                var gain = 0f;
                foreach (var formant in shape)
                {
                    gain += formant.Response(k * f);
                }
                sum += gain / MathF.Sqrt(k) * MathF.Sin((float)(2.0 * Math.PI * (phases[k - 1] % 1.0)));
            }
            buffer[i] += level * sum;
        });
    }

    /// <summary>Adds a two-operator FM tone, the classic bell and chime colour when the ratio is not whole.</summary>
    public static void AddFm(float[] buffer, float start, float duration, float carrier, float ratio, Func<float, float> index, Func<float, float> amplitude)
    {
        double carrierPhase = 0, modulatorPhase = 0;
        ForEachSample(buffer, start, duration, (i, t) =>
        {
            modulatorPhase += carrier * ratio / Rate;
            carrierPhase += carrier / Rate;
            var modulation = index(t) * MathF.Sin((float)(2.0 * Math.PI * (modulatorPhase % 1.0)));
            buffer[i] += amplitude(t) * MathF.Sin((float)(2.0 * Math.PI * (carrierPhase % 1.0)) + modulation);
        });
    }

    /// <summary>Adds seeded noise through a band-pass whose centre may move: breath, swishes, knocks.</summary>
    public static void AddNoise(float[] buffer, float start, float duration, Func<float, float> centre, float resonance, Func<float, float> amplitude, int seed)
    {
        var random = new Random(seed);
        float low = 0f, band = 0f;
        var damping = 1f / resonance;
        ForEachSample(buffer, start, duration, (i, t) =>
        {
            var tuning = 2f * MathF.Sin(MathF.PI * Math.Min(centre(t), Rate / 6f) / Rate);
            var input = (float)(random.NextDouble() * 2.0 - 1.0);
            low += tuning * band;
            var high = input - low - damping * band;
            band += tuning * high;
            buffer[i] += amplitude(t) * band;
        });
    }

    /// <summary>Adds a plucked string (Karplus-Strong): a burst of seeded noise in a delay line that loses its highs as it rings.</summary>
    public static void AddPluck(float[] buffer, float start, float duration, float frequency, float gain, float brightness, int seed)
    {
        var random = new Random(seed);
        var line = new float[Math.Max(2, (int)MathF.Round(Rate / frequency))];
        for (var i = 0; i < line.Length; i++)
        {
            line[i] = (float)(random.NextDouble() * 2.0 - 1.0);
        }
        var position = 0;
        var previous = 0f;
        ForEachSample(buffer, start, duration, (i, _) =>
        {
            var current = line[position];
            var next = line[(position + 1) % line.Length];
            line[position] = 0.996f * (brightness * current + (1f - brightness) * 0.5f * (current + next));
            var smoothed = 0.5f * (current + previous);
            previous = current;
            buffer[i] += gain * smoothed;
            position = (position + 1) % line.Length;
        });
    }

    /// <summary>The frequency of a note counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private static void ForEachSample(float[] buffer, float start, float duration, Action<int, float> add)
    {
        var first = (int)(start * Rate);
        var last = Math.Min(buffer.Length, first + (int)(duration * Rate));
        for (var i = Math.Max(first, 0); i < last; i++)
        {
            add(i, (i - first) / Rate);
        }
    }
}
