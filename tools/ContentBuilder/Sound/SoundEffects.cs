using ContentBuilder.Content;
using Engine.Audio;

namespace ContentBuilder.Sound;

/// <summary>The game's interface and card sounds: flips, dealing, landing, match, mismatch, click, panels opening and closing and the win jingle, as WAV assets.</summary>
public static class SoundEffects
{
    public static IReadOnlyList<GeneratedAsset> All() =>
    [
        Encode("card-flip", CardFlip()),
        Encode("card-cover", CardCover()),
        Encode("card-deal", CardDeal()),
        Encode("card-land", CardLand()),
        Encode("match-chime", MatchChime()),
        Encode("mismatch-thud", MismatchThud()),
        Encode("button-click", ButtonClick()),
        Encode("panel-open", PanelOpen()),
        Encode("panel-close", PanelClose()),
        Encode("win-jingle", WinJingle()),
        Encode("bomb-tick", BombTick()),
        Encode("bomb-explosion", BombExplosion()),
    ];

    /// <summary>A short airy swish rising in pitch, like a card turned through the air.</summary>
    public static float[] CardFlip()
    {
        var buffer = Synth.Buffer(0.2f);
        Synth.AddNoise(buffer, 0f, 0.2f, t => 900f + 9000f * t, 2.5f, Envelope.Swell(0.05f, 0.03f, 0.11f), 101);
        return buffer;
    }

    /// <summary>The flip's quieter sibling, falling in pitch, as a card is laid back face down.</summary>
    public static float[] CardCover()
    {
        var buffer = Synth.Buffer(0.22f);
        Synth.AddNoise(buffer, 0f, 0.18f, t => 7000f - 5500f * t, 2.2f, Envelope.Swell(0.03f, 0.02f, 0.12f), 104);
        Synth.AddNoise(buffer, 0.16f, 0.05f, _ => 900f, 1.5f, Envelope.Strike(0.001f, 0.02f), 105);
        return buffer;
    }

    /// <summary>
    /// A riffle of cards sliding off a deck: soft ticks, slightly irregular, for a second and a half; it loops while
    /// a board is dealt, so it starts and ends quietly.
    /// </summary>
    public static float[] CardDeal()
    {
        const float Length = 1.5f;
        var buffer = Synth.Buffer(Length);
        var random = new Random(106);
        for (var tick = 0f; tick < Length - 0.05f; tick += 0.045f + (float)random.NextDouble() * 0.03f)
        {
            var level = 0.35f + 0.25f * MathF.Sin(MathF.PI * tick / Length);
            Synth.AddNoise(buffer, tick, 0.035f, _ => 2600f + 1800f * (float)random.NextDouble(), 2f,
                t => level * Envelope.Strike(0.001f, 0.012f)(t), random.Next());
        }
        return buffer;
    }

    /// <summary>A light tap of a card settling on the table.</summary>
    public static float[] CardLand()
    {
        var buffer = Synth.Buffer(0.09f);
        Synth.AddNoise(buffer, 0f, 0.05f, _ => 1400f, 1.4f, Envelope.Strike(0.001f, 0.014f), 107);
        Synth.AddTone(buffer, 0f, 0.09f, t => 220f - 60f * t, Envelope.Strike(0.002f, 0.025f), [new(1f, 0.35f)]);
        return buffer;
    }

    /// <summary>Two bright bell notes a major third apart.</summary>
    public static float[] MatchChime()
    {
        var buffer = Synth.Buffer(0.9f);
        Instrument.Bell(buffer, 0f, Synth.Note(15), 0.6f, 0.25f);
        Instrument.Bell(buffer, 0.11f, Synth.Note(19), 0.7f, 0.3f);
        return buffer;
    }

    /// <summary>A soft low bump falling in pitch, clearly "no" without being harsh.</summary>
    public static float[] MismatchThud()
    {
        var buffer = Synth.Buffer(0.35f);
        Synth.AddTone(buffer, 0f, 0.35f, t => 150f * MathF.Exp(-t * 3f), Envelope.Strike(0.004f, 0.09f), [new(1f, 1f), new(2f, 0.3f, 2f)]);
        Synth.AddNoise(buffer, 0f, 0.06f, _ => 400f, 1.2f, Envelope.Strike(0.001f, 0.015f), 102);
        return buffer;
    }

    public static float[] ButtonClick()
    {
        var buffer = Synth.Buffer(0.07f);
        Synth.AddNoise(buffer, 0f, 0.02f, _ => 3500f, 3f, Envelope.Strike(0.0005f, 0.004f), 103);
        Synth.AddTone(buffer, 0f, 0.07f, _ => 1800f, Envelope.Strike(0.001f, 0.012f), [new(1f, 0.6f)]);
        return buffer;
    }

    /// <summary>A soft breath of air rising under two quick notes going up: a screen or pop-up comes in.</summary>
    public static float[] PanelOpen()
    {
        var buffer = Synth.Buffer(0.28f);
        Synth.AddNoise(buffer, 0f, 0.16f, t => 1200f + 4000f * t, 1.8f, Envelope.Swell(0.06f, 0.02f, 0.08f), 108);
        Synth.AddTone(buffer, 0.03f, 0.2f, _ => Synth.Note(7), Envelope.Strike(0.004f, 0.05f), [new(1f, 0.35f), new(2f, 0.08f)]);
        Synth.AddTone(buffer, 0.08f, 0.2f, _ => Synth.Note(14), Envelope.Strike(0.004f, 0.06f), [new(1f, 0.3f), new(2f, 0.06f)]);
        return buffer;
    }

    /// <summary>The open sound turned round: air falling away under two notes going down.</summary>
    public static float[] PanelClose()
    {
        var buffer = Synth.Buffer(0.26f);
        Synth.AddNoise(buffer, 0f, 0.15f, t => 4800f - 3600f * t, 1.8f, Envelope.Swell(0.03f, 0.02f, 0.09f), 109);
        Synth.AddTone(buffer, 0.02f, 0.2f, _ => Synth.Note(12), Envelope.Strike(0.004f, 0.05f), [new(1f, 0.3f), new(2f, 0.06f)]);
        Synth.AddTone(buffer, 0.07f, 0.18f, _ => Synth.Note(5), Envelope.Strike(0.004f, 0.05f), [new(1f, 0.32f), new(2f, 0.07f)]);
        return buffer;
    }

    /// <summary>A rising major arpeggio on the marimba that lands on a bell chord.</summary>
    public static float[] WinJingle()
    {
        var buffer = Synth.Buffer(1.5f);
        int[] melody = [3, 7, 10, 15];
        for (var i = 0; i < melody.Length; i++)
        {
            Instrument.Marimba(buffer, i * 0.12f, Synth.Note(melody[i]), 0.8f, 0.25f);
        }
        foreach (var note in new[] { 15, 19, 22 })
        {
            Instrument.Bell(buffer, 0.5f, Synth.Note(note), 0.35f, 0.45f);
        }
        return buffer;
    }

    /// <summary>A dry clock tick with a tiny high ping: the bomb's count goes down.</summary>
    public static float[] BombTick()
    {
        var buffer = Synth.Buffer(0.25f);
        Synth.AddNoise(buffer, 0f, 0.03f, _ => 4200f, 3f, Envelope.Strike(0.0005f, 0.006f), 108);
        Synth.AddTone(buffer, 0f, 0.2f, _ => 1320f, Envelope.Strike(0.001f, 0.05f), [new(1f, 0.5f), new(2.7f, 0.15f)]);
        Synth.AddNoise(buffer, 0.12f, 0.03f, _ => 3000f, 3f, Envelope.Strike(0.0005f, 0.006f), 109);
        return buffer;
    }

    /// <summary>A deep boom: a falling thump under a long rumble of noise that darkens as it fades.</summary>
    public static float[] BombExplosion()
    {
        var buffer = Synth.Buffer(1.8f);
        Synth.AddTone(buffer, 0f, 0.9f, t => 90f * MathF.Exp(-t * 2.5f) + 30f, Envelope.Strike(0.003f, 0.35f), [new(1f, 1f), new(1.5f, 0.4f)]);
        Synth.AddNoise(buffer, 0f, 1.8f, t => 2600f * MathF.Exp(-t * 2.2f) + 120f, 0.8f, Envelope.Strike(0.002f, 0.55f), 110);
        Synth.AddNoise(buffer, 0f, 0.08f, _ => 5000f, 1.2f, Envelope.Strike(0.0005f, 0.03f), 111);
        return buffer;
    }

    private static GeneratedAsset Encode(string key, float[] samples) =>
        new(key + ".wav", WavWriter.Encode(SoundMastering.Finish(samples), 1, SoundMastering.SampleRate));
}
