namespace ContentBuilder.Sound;

/// <summary>Struck and plucked timbres built from the synthesiser, for the music set, the jingles and the chimes.</summary>
public static class Instrument
{
    private static readonly Partial[] MarimbaPartials = [new(1f, 1f), new(3.93f, 0.22f, 2.2f), new(9.2f, 0.06f, 4f)];
    private static readonly Partial[] MusicBoxPartials = [new(1f, 1f), new(2f, 0.25f, 1.6f), new(5.4f, 0.12f, 3f)];

    public static void Marimba(float[] buffer, float start, float frequency, float gain, float ring = 0.45f) =>
        Synth.AddTone(buffer, start, ring * 5f, _ => frequency, Scaled(Envelope.Strike(0.002f, ring), gain), MarimbaPartials);

    public static void MusicBox(float[] buffer, float start, float frequency, float gain) =>
        Synth.AddTone(buffer, start, 1.6f, _ => frequency, Scaled(Envelope.Strike(0.001f, 0.35f), gain), MusicBoxPartials);

    /// <summary>An FM bell: the inharmonic ratio gives the metallic shimmer, which fades faster than the tone.</summary>
    public static void Bell(float[] buffer, float start, float frequency, float gain, float ring = 0.6f)
    {
        var strike = Envelope.Strike(0.002f, ring);
        Synth.AddFm(buffer, start, ring * 5f, frequency, 1.41f, t => 3.5f * MathF.Exp(-t / (ring * 0.5f)) + 0.3f, t => gain * strike(t));
    }

    public static void Pluck(float[] buffer, float start, float frequency, float gain, int seed) =>
        Synth.AddPluck(buffer, start, buffer.Length / (float)SoundMastering.SampleRate - start, frequency, gain, 0.45f, seed);

    private static Func<float, float> Scaled(Func<float, float> envelope, float gain) => t => gain * envelope(t);
}
