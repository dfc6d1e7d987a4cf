namespace ContentBuilder.Sound;

/// <summary>
/// Animal-like calls, each a different mechanism so they are told apart at once: whistled chirps,
/// formant voices that glide between vowels, pulsed rattles, pure hoots and knocks.
/// </summary>
public static class AnimalCalls
{
    private static readonly Partial[] Whistle = [new(1f, 1f), new(2f, 0.12f, 1.5f)];
    private static readonly Partial[] Hoot = [new(1f, 1f), new(2f, 0.08f), new(3f, 0.03f)];

    public static float[] Songbird()
    {
        var buffer = Synth.Buffer(0.95f);
        for (var i = 0; i < 3; i++)
        {
            Synth.AddTone(buffer, i * 0.16f, 0.11f, t => 2600f + 15000f * t, Envelope.Swell(0.01f, 0.06f, 0.04f), Whistle);
        }
        for (var i = 0; i < 6; i++)
        {
            var pitch = i % 2 == 0 ? 3900f : 3400f;
            Synth.AddTone(buffer, 0.52f + i * 0.055f, 0.04f, _ => pitch, Envelope.Swell(0.006f, 0.02f, 0.012f), Whistle);
        }
        return buffer;
    }

    public static float[] Frog()
    {
        var buffer = Synth.Buffer(0.7f);
        Synth.AddVoice(buffer, 0f, 0.22f, _ => 115f, Vowel.Steady(Vowel.Croak), Envelope.Pulsed(Envelope.Swell(0.02f, 0.14f, 0.06f), 32f, 0.85f));
        Synth.AddVoice(buffer, 0.3f, 0.3f, t => 120f + 90f * t, Vowel.Steady(Vowel.Croak), Envelope.Pulsed(Envelope.Swell(0.02f, 0.2f, 0.08f), 32f, 0.85f));
        return buffer;
    }

    public static float[] Owl()
    {
        var buffer = Synth.Buffer(1.3f);
        foreach (var (start, length) in new[] { (0f, 0.2f), (0.3f, 0.2f), (0.62f, 0.6f) })
        {
            Synth.AddTone(buffer, start, length, t => 390f - 30f * t + 4f * MathF.Sin(2f * MathF.PI * 5f * t), Envelope.Swell(0.05f, length - 0.13f, 0.08f), Hoot);
            Synth.AddNoise(buffer, start, length, _ => 500f, 4f, t => 0.04f * Envelope.Swell(0.05f, length - 0.13f, 0.08f)(t), 201);
        }
        return buffer;
    }

    /// <summary>"Mee-ow": the pitch rises then falls while the mouth opens from ee to ah and closes to oo.</summary>
    public static float[] Cat() => VoicedCall(0.9f,
        RiseThenFall(480f, 750f, 0.3f, 565f, 0.88f),
        Vowel.Glide([Vowel.Ee, Vowel.Ah, Vowel.Oo], [0.05f, 0.35f, 0.8f]),
        Envelope.Swell(0.06f, 0.5f, 0.3f));

    /// <summary>"Mmmoo": a low hum opening into a long oo that sinks at the end.</summary>
    public static float[] Cow() => VoicedCall(1.45f,
        RiseThenFall(105f, 121f, 0.4f, 100f, 1.42f),
        Vowel.Glide([Vowel.Nasal, Vowel.Oo, Vowel.Oh], [0f, 0.25f, 1f]),
        Envelope.Swell(0.15f, 0.85f, 0.4f));

    public static float[] Duck()
    {
        var buffer = Synth.Buffer(0.62f);
        foreach (var start in new[] { 0f, 0.3f })
        {
            Synth.AddVoice(buffer, start, 0.2f, t => 270f - 200f * t, Vowel.Steady(Vowel.Quack), Envelope.Pulsed(Envelope.Swell(0.01f, 0.08f, 0.1f), 55f, 0.45f));
        }
        return buffer;
    }

    public static float[] Cricket()
    {
        var buffer = Synth.Buffer(1f);
        for (var chirp = 0; chirp < 3; chirp++)
        {
            for (var pulse = 0; pulse < 4; pulse++)
            {
                Synth.AddTone(buffer, chirp * 0.32f + pulse * 0.026f, 0.018f, _ => 4600f, Envelope.Swell(0.003f, 0.01f, 0.005f), [new(1f, 1f)]);
            }
        }
        return buffer;
    }

    public static float[] Cuckoo()
    {
        var buffer = Synth.Buffer(0.85f);
        Synth.AddTone(buffer, 0f, 0.24f, _ => 660f, Envelope.Swell(0.03f, 0.14f, 0.07f), Hoot);
        Synth.AddTone(buffer, 0.36f, 0.42f, _ => 528f, Envelope.Swell(0.03f, 0.25f, 0.14f), Hoot);
        return buffer;
    }

    public static float[] Dog()
    {
        var buffer = Synth.Buffer(0.72f);
        foreach (var start in new[] { 0f, 0.34f })
        {
            Synth.AddVoice(buffer, start, 0.26f, t => 330f * MathF.Exp(-t * 4f), Vowel.Glide([Vowel.Ah, Vowel.Oo], [0f, 0.16f]), Envelope.Strike(0.012f, 0.07f));
            Synth.AddNoise(buffer, start, 0.12f, _ => 900f, 1.5f, t => 0.25f * Envelope.Strike(0.005f, 0.03f)(t), 202);
        }
        return buffer;
    }

    /// <summary>"Baa" with the quaver of a bleat: pitch and loudness both shake eight times a second.</summary>
    public static float[] Sheep() => VoicedCall(0.95f,
        t => 330f - 40f * t + 22f * MathF.Sin(2f * MathF.PI * 8.5f * t),
        Vowel.Glide([Vowel.Nasal, Vowel.Ah, Vowel.Ah], [0f, 0.08f, 0.9f]),
        Envelope.Pulsed(Envelope.Swell(0.04f, 0.55f, 0.3f), 8.5f, 0.45f));

    /// <summary>A buzz that swells as if the bee flies past, its wingbeat wobbling the pitch.</summary>
    public static float[] Bee()
    {
        var buffer = Synth.Buffer(1.2f);
        var partials = Enumerable.Range(1, 18).Select(k => new Partial(k, 1f / k)).ToArray();
        Synth.AddTone(buffer, 0f, 1.2f, t => 215f + 12f * MathF.Sin(2f * MathF.PI * 2.5f * t) + 10f * t, Envelope.Swell(0.35f, 0.3f, 0.5f), partials);
        return buffer;
    }

    public static float[] Woodpecker()
    {
        var buffer = Synth.Buffer(0.95f);
        var time = 0f;
        for (var knock = 0; knock < 12; knock++)
        {
            Synth.AddTone(buffer, time, 0.05f, _ => 950f, Envelope.Strike(0.001f, 0.012f), [new(1f, 1f), new(2.7f, 0.4f)]);
            Synth.AddNoise(buffer, time, 0.03f, _ => 2000f, 2f, Envelope.Strike(0.0005f, 0.006f), 203 + knock);
            time += 0.075f - knock * 0.002f;
        }
        return buffer;
    }

    /// <summary>One voiced call filling the buffer but for a short tail of silence.</summary>
    private static float[] VoicedCall(float seconds, Func<float, float> pitch, Func<float, IReadOnlyList<Formant>> vowels, Func<float, float> loudness)
    {
        var buffer = Synth.Buffer(seconds);
        Synth.AddVoice(buffer, 0f, seconds - 0.03f, pitch, vowels, loudness);
        return buffer;
    }

    /// <summary>A pitch line rising straight to a peak, then falling straight to the end value.</summary>
    private static Func<float, float> RiseThenFall(float start, float peak, float peakTime, float end, float length) =>
        t => t < peakTime ? start + (peak - start) * t / peakTime : peak + (end - peak) * (t - peakTime) / (length - peakTime);
}
