namespace ContentBuilder.Sound;

/// <summary>Amplitude shapes over a tone's own time in seconds.</summary>
public static class Envelope
{
    /// <summary>A quick rise, then an exponential die-away: plucks, mallets and bells.</summary>
    public static Func<float, float> Strike(float attack, float decay) =>
        t => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>A smooth rise, a hold and a smooth fall: voiced calls and sustained tones.</summary>
    public static Func<float, float> Swell(float attack, float hold, float release) => t =>
    {
        if (t < attack)
        {
            return Smooth(t / attack);
        }
        if (t < attack + hold)
        {
            return 1f;
        }
        return 1f - Smooth(Math.Clamp((t - attack - hold) / release, 0f, 1f));
    };

    /// <summary>Multiplies an envelope by a periodic pulse, for purrs, trills and buzzes.</summary>
    public static Func<float, float> Pulsed(Func<float, float> envelope, float rate, float depth) =>
        t => envelope(t) * (1f - depth * 0.5f * (1f + MathF.Cos(2f * MathF.PI * rate * t)));

    private static float Smooth(float x) => x * x * (3f - 2f * x);
}
