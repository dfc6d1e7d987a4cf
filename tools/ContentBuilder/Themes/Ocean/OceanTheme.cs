/*
 * Describes the ocean picture set: identifier, texts in five languages, palette, wave pattern and
 * sixteen pictures in a fixed order. Build returns a new ImageTheme on each call, and painting is
 * left to the actions stored in the motifs. Animals are drawn by OceanLife; the boat, shells and
 * harbour objects by OceanThings. Two fish share OceanLife.Fish and differ only in the arguments
 * bound here.
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Ocean;

/// <summary>Fish, shells and sea creatures, and the boats and harbour things above the waves.</summary>
public static class OceanTheme
{
    /// <summary>
    /// The clownfish and blue tang lambdas fix the half-length, half-height, body colour, fin
    /// colour, band count and band colour of Fish. The blue tang is longer and flatter, 31 by 16
    /// against 30 by 20, and its band count of 0 makes the last colour irrelevant, though the
    /// parameter still needs a value. Each text group runs English, French, Italian, German,
    /// Spanish; two languages can coincide, as with Medusa, so check position rather than spelling.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.ocean.10006.0",
        new("Ocean", "Océan", "Oceano", "Ozean", "Océano"),
        new("Fish, shells and boats from the deep blue sea.", "Poissons, coquillages et bateaux du grand bleu.", "Pesci, conchiglie e barche del mare blu.", "Fische, Muscheln und Boote aus dem tiefblauen Meer.", "Peces, conchas y barcos del mar azul."),
        ThemePalette.FromHex("#2D9CDB", "#1B5E8C", "#FFD166", "#CDEBFA", "#FFFFFF"),
        BackPattern.Waves,
        [
            new("clownfish", new("Clownfish", "Poisson-clown", "Pesce pagliaccio", "Clownfisch", "Pez payaso"),
                s => OceanLife.Fish(s, 30, 20, Hue.Tangerine, Hue.Tangerine, 2, Hue.Snow)),
            new("octopus", new("Octopus", "Pieuvre", "Polpo", "Krake", "Pulpo"), OceanLife.Octopus),
            new("sailing-boat", new("Sailing boat", "Voilier", "Barca a vela", "Segelboot", "Velero"), OceanThings.Sailboat),
            new("turtle", new("Sea turtle", "Tortue de mer", "Tartaruga marina", "Meeresschildkröte", "Tortuga marina"), OceanLife.Turtle),
            new("crab", new("Crab", "Crabe", "Granchio", "Krabbe", "Cangrejo"), OceanLife.Crab),
            new("whale", new("Whale", "Baleine", "Balena", "Wal", "Ballena"), OceanLife.Whale),
            new("blue-tang", new("Blue tang", "Chirurgien bleu", "Pesce chirurgo", "Doktorfisch", "Pez cirujano"),
                s => OceanLife.Fish(s, 31, 16, Hue.Ocean, Hue.Sunflower, 0, Hue.Sky)),
            new("pufferfish", new("Pufferfish", "Poisson-globe", "Pesce palla", "Kugelfisch", "Pez globo"), OceanLife.Pufferfish),
            new("starfish", new("Starfish", "Étoile de mer", "Stella marina", "Seestern", "Estrella de mar"), OceanLife.Starfish),
            new("jellyfish", new("Jellyfish", "Méduse", "Medusa", "Qualle", "Medusa"), OceanLife.Jellyfish),
            new("seahorse", new("Seahorse", "Hippocampe", "Cavalluccio marino", "Seepferdchen", "Caballito de mar"), OceanLife.Seahorse),
            new("scallop", new("Scallop shell", "Coquille Saint-Jacques", "Capasanta", "Jakobsmuschel", "Vieira"), OceanThings.Scallop),
            new("seashell", new("Seashell", "Coquillage", "Conchiglia", "Meeresschnecke", "Caracola"), OceanThings.Seashell),
            new("anchor", new("Anchor", "Ancre", "Ancora", "Anker", "Ancla"), OceanThings.Anchor),
            new("lighthouse", new("Lighthouse", "Phare", "Faro", "Leuchtturm", "Faro"), OceanThings.Lighthouse),
            new("lifebuoy", new("Lifebuoy", "Bouée de sauvetage", "Salvagente", "Rettungsring", "Salvavidas"), OceanThings.Lifebuoy),
        ]);
}
