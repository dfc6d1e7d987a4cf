namespace ContentBuilder.Sound;

/// <summary>Notes, chords and short figures on plucked, struck and bell timbres, each about a second long.</summary>
public static class MusicalPhrases
{
    /// <summary>Semitones from A4 of the notes the set uses.</summary>
    private const int A2 = -24, C3 = -21, E3 = -17, C4 = -9, E4 = -5, G4 = -2, A3 = -12, C5 = 3, E5 = 7, G5 = 10, C6 = 15, G6 = 22;

    private static float[] Pluck(int note) => Render(1.2f, buffer => Instrument.Pluck(buffer, 0f, Synth.Note(note), 1f, 300 + note));

    public static float[] PluckedC() => Pluck(C4);

    public static float[] PluckedG() => Pluck(G4);

    /// <summary>A chord strummed across the strings in the order given, <paramref name="spread"/> seconds between strings.</summary>
    private static float[] Strum(IReadOnlyList<int> notes, float spread) => Render(1.3f, buffer =>
    {
        for (var i = 0; i < notes.Count; i++)
        {
            Instrument.Pluck(buffer, i * spread, Synth.Note(notes[i]), 0.8f, 310 + i);
        }
    });

    /// <summary>A bright quick up-strum.</summary>
    public static float[] CMajorChord() => Strum([C4, E4, G4, C5], 0.03f);

    /// <summary>A low, slow down-strum, so it never passes for the major chord.</summary>
    public static float[] AMinorChord() => Strum([A3, E3, C3, A2], 0.09f);

    private static float[] MarimbaRun(IReadOnlyList<int> notes) => Render(1.1f, buffer =>
    {
        for (var i = 0; i < notes.Count; i++)
        {
            Instrument.Marimba(buffer, i * 0.16f, Synth.Note(notes[i]), 0.9f, 0.3f);
        }
    });

    public static float[] RisingMarimba() => MarimbaRun([C5, E5, G5]);

    public static float[] FallingMarimba() => MarimbaRun([G5, E5, C5]);

    public static float[] LowMarimba() => Render(1f, buffer => Instrument.Marimba(buffer, 0f, Synth.Note(C3), 1f, 0.35f));

    public static float[] HighBell() => Render(1.4f, buffer => Instrument.Bell(buffer, 0f, Synth.Note(C6), 1f, 0.5f));

    public static float[] DeepBell() => Render(1.5f, buffer => Instrument.Bell(buffer, 0f, Synth.Note(G4 - 12), 1f, 0.7f));

    public static float[] DingDong() => Render(1.4f, buffer =>
    {
        Instrument.Bell(buffer, 0f, Synth.Note(E5), 0.9f, 0.4f);
        Instrument.Bell(buffer, 0.4f, Synth.Note(C5), 0.9f, 0.5f);
    });

    public static float[] OctaveLeap() => Render(1.2f, buffer =>
    {
        Instrument.Pluck(buffer, 0f, Synth.Note(C4), 0.9f, 320);
        Instrument.Pluck(buffer, 0.28f, Synth.Note(C5), 0.9f, 321);
    });

    /// <summary>The opening of a nursery tune on a music box: do do sol sol.</summary>
    public static float[] MusicBox() => Render(1.3f, buffer =>
    {
        int[] tune = [C6, C6, G6, G6];
        for (var i = 0; i < tune.Length; i++)
        {
            Instrument.MusicBox(buffer, i * 0.22f, Synth.Note(tune[i]), 0.8f);
        }
    });

    private static float[] Render(float seconds, Action<float[]> play)
    {
        var buffer = Synth.Buffer(seconds);
        play(buffer);
        return buffer;
    }
}
