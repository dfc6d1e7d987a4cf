/*
 * Describes the music listening theme as data, from set key, translated texts and colours to an
 * icon painter and twelve entries. Each entry ties a key and its names in five languages to a
 * method of MusicalPhrases, passed uncalled as a method group, so the samples come into being only
 * when that delegate is invoked.
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;
using ContentBuilder.Sound;

namespace ContentBuilder.Themes.Audio;

/// <summary>Listen and match: notes, chords and little figures on string, marimba, bell and music box.</summary>
public static class NotesTheme
{
    /// <summary>
    /// Several labels state what the phrase plays, so they must change along with MusicalPhrases:
    /// plucked C is C4, nine semitones below A4 and about 262 Hz, and plucked G is G4, about 392
    /// Hz. Some entries differ in little else than order or register: the rising and falling
    /// marimba play the same three notes in opposite order, and the octave leap opens on the same
    /// C4 as plucked C before adding C5 at 0.28 seconds. Names run English, French, Italian,
    /// German, Spanish.
    /// </summary>
    public static AudioTheme Build() => new(
        "cardset.notes.20002.0",
        new("Notes and chords", "Notes et accords", "Note e accordi", "Töne und Akkorde", "Notas y acordes"),
        new("Find the notes and chords that sound the same.", "Trouve les notes et les accords qui sonnent pareil.", "Trova le note e gli accordi che suonano uguali.", "Finde die Töne und Akkorde, die gleich klingen.", "Encuentra las notas y los acordes que suenan igual."),
        ThemePalette.FromHex("#5A4FCF", "#332A8C", "#FFC93C", "#DCD8FF", "#FFFFFF"),
        BackPattern.Waves,
        s => SoundIcon.Paint(s, Hue.Indigo, SoundIcon.Quavers),
        [
            new("plucked-c", new("Plucked C", "Do pincé", "Do pizzicato", "Gezupftes C", "Do punteado"), MusicalPhrases.PluckedC),
            new("plucked-g", new("Plucked G", "Sol pincé", "Sol pizzicato", "Gezupftes G", "Sol punteado"), MusicalPhrases.PluckedG),
            new("c-major-chord", new("C major chord", "Accord de do majeur", "Accordo di do maggiore", "C-Dur-Akkord", "Acorde de do mayor"), MusicalPhrases.CMajorChord),
            new("a-minor-chord", new("A minor chord", "Accord de la mineur", "Accordo di la minore", "a-Moll-Akkord", "Acorde de la menor"), MusicalPhrases.AMinorChord),
            new("rising-marimba", new("Rising marimba", "Marimba qui monte", "Marimba ascendente", "Aufsteigende Marimba", "Marimba ascendente"), MusicalPhrases.RisingMarimba),
            new("falling-marimba", new("Falling marimba", "Marimba qui descend", "Marimba discendente", "Absteigende Marimba", "Marimba descendente"), MusicalPhrases.FallingMarimba),
            new("low-marimba", new("Low marimba", "Marimba grave", "Marimba grave", "Tiefe Marimba", "Marimba grave"), MusicalPhrases.LowMarimba),
            new("high-bell", new("High bell", "Cloche aiguë", "Campana acuta", "Hohe Glocke", "Campana aguda"), MusicalPhrases.HighBell),
            new("deep-bell", new("Deep bell", "Cloche grave", "Campana grave", "Tiefe Glocke", "Campana grave"), MusicalPhrases.DeepBell),
            new("ding-dong", new("Ding-dong", "Ding-dong", "Din don", "Ding-Dong", "Din don"), MusicalPhrases.DingDong),
            new("octave-leap", new("Octave leap", "Saut d'octave", "Salto d'ottava", "Oktavsprung", "Salto de octava"), MusicalPhrases.OctaveLeap),
            new("music-box", new("Music box", "Boîte à musique", "Carillon", "Spieluhr", "Caja de música"), MusicalPhrases.MusicBox),
        ]);
}
