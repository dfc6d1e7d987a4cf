namespace ContentBuilder.Sound;

/// <summary>A resonance of a voice: centre frequency in Hz, bandwidth in Hz and level.</summary>
public readonly record struct Formant(float Frequency, float Bandwidth, float Gain)
{
    /// <summary>How strongly the resonance lets a harmonic at <paramref name="frequency"/> through.</summary>
    public float Response(float frequency)
    {
        var distance = (frequency - Frequency) / Bandwidth;
        return Gain / (1f + distance * distance);
    }
}
