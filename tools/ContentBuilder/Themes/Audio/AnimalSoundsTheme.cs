/*
 * Describes the animal listening theme as data: a set key, a name and a hint in five languages,
 * colours, a back pattern, an icon painter and twelve entries. Each entry joins a key and its
 * translated names to a method of AnimalCalls, passed as a method group, so Build itself does not
 * run the synthesis.
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;
using ContentBuilder.Sound;

namespace ContentBuilder.Themes.Audio;

/// <summary>Listen and match: twelve synthesised animal calls.</summary>
public static class AnimalSoundsTheme
{
    public static AudioTheme Build() => new(
        "cardset.animalsounds.20001.0",
        new("Animal sounds", "Cris d'animaux", "Versi degli animali", "Tierstimmen", "Sonidos de animales"),
        new("Listen closely: which animals sound the same?", "Écoute bien\u00A0: quels animaux font le même cri\u00A0?", "Ascolta bene: quali animali fanno lo stesso verso?", "Hör genau hin: Welche Tiere klingen gleich?", "Escucha bien: ¿qué animales suenan igual?"),
        ThemePalette.FromHex("#F2994A", "#B35C17", "#5DBB63", "#FFE3C4", "#FFFFFF"),
        BackPattern.Dots,
        s => SoundIcon.Paint(s, Hue.Tangerine, SoundIcon.Paw),
        [
            new("songbird", new("Songbird", "Oiseau chanteur", "Uccellino", "Singvogel", "Pájaro cantor"), AnimalCalls.Songbird),
            new("frog", new("Frog", "Grenouille", "Rana", "Frosch", "Rana"), AnimalCalls.Frog),
            new("owl", new("Owl", "Hibou", "Gufo", "Eule", "Búho"), AnimalCalls.Owl),
            new("cat", new("Cat", "Chat", "Gatto", "Katze", "Gato"), AnimalCalls.Cat),
            new("cow", new("Cow", "Vache", "Mucca", "Kuh", "Vaca"), AnimalCalls.Cow),
            new("duck", new("Duck", "Canard", "Anatra", "Ente", "Pato"), AnimalCalls.Duck),
            new("cricket", new("Cricket", "Grillon", "Grillo", "Grille", "Grillo"), AnimalCalls.Cricket),
            new("cuckoo", new("Cuckoo", "Coucou", "Cuculo", "Kuckuck", "Cuco"), AnimalCalls.Cuckoo),
            new("dog", new("Dog", "Chien", "Cane", "Hund", "Perro"), AnimalCalls.Dog),
            new("sheep", new("Sheep", "Mouton", "Pecora", "Schaf", "Oveja"), AnimalCalls.Sheep),
            new("bee", new("Bee", "Abeille", "Ape", "Biene", "Abeja"), AnimalCalls.Bee),
            new("woodpecker", new("Woodpecker", "Pic", "Picchio", "Specht", "Pájaro carpintero"), AnimalCalls.Woodpecker),
        ]);
}
