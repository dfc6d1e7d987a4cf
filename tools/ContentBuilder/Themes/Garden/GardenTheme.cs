/*
 * Defines the garden set as data: identity, texts, palette, back pattern and twenty-four motifs,
 * each joining a key and its names to a paint delegate from GardenFlora, GardenCreatures or
 * GardenThings. Building the set paints nothing; the delegates run only when a caller invokes them
 * with a sketch. GardenDeluxeTheme calls Build as well and takes over the motif list, so edits
 * here reach both sets. Sunflower, daisy and poppy need lambdas because RoundFlower takes measures
 * and colours besides the sketch.
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Garden;

/// <summary>Flowers, leaves, little creatures and the gardener's things.</summary>
public static class GardenTheme
{
    /// <summary>
    /// The order of the motifs carries meaning in ImageTheme: the first is the emblem, the first
    /// six are the showcase, and the position goes into the picture's asset name. Rose, ninth in
    /// the list, becomes motifs/09-rose.png; a motif inserted before it would rename it and all
    /// that follow. Twenty-four faces allow every step of CardCountLadder up to 48 cards, and one
    /// fewer would lose that step. Texts run English, French, Italian, German, Spanish, and a swap
    /// would still compile. With no style given, the set uses MotifStyle.Standard.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.garden.10004.0",
        new("Garden", "Jardin", "Giardino", "Garten", "Jardín"),
        new("Flowers, leaves and the little creatures of the garden.", "Des fleurs, des feuilles et les petites bêtes du jardin.", "Fiori, foglie e i piccoli animali del giardino.", "Blumen, Blätter und die kleinen Tiere im Garten.", "Flores, hojas y los pequeños animales del jardín."),
        ThemePalette.FromHex("#4CAF6A", "#2A7047", "#FFC93C", "#D7F2CF", "#FFFFFF"),
        BackPattern.Scales,
        [
            new("sunflower", new("Sunflower", "Tournesol", "Girasole", "Sonnenblume", "Girasol"),
                s => GardenFlora.RoundFlower(s, 18, 16, 4.5f, Hue.Sunflower, Hue.Chocolate, 11)),
            new("ladybird", new("Ladybird", "Coccinelle", "Coccinella", "Marienkäfer", "Mariquita"), GardenCreatures.Ladybird),
            new("tulip", new("Tulip", "Tulipe", "Tulipano", "Tulpe", "Tulipán"), GardenFlora.Tulip),
            new("butterfly", new("Butterfly", "Papillon", "Farfalla", "Schmetterling", "Mariposa"), GardenCreatures.Butterfly),
            new("snail", new("Snail", "Escargot", "Lumaca", "Schnecke", "Caracol"), GardenCreatures.Snail),
            new("frog", new("Frog", "Grenouille", "Rana", "Frosch", "Rana"), GardenCreatures.Frog),
            new("daisy", new("Daisy", "Marguerite", "Margherita", "Gänseblümchen", "Margarita"),
                s => GardenFlora.RoundFlower(s, 12, 17, 4f, Hue.Snow, Hue.Sunflower, 8)),
            new("bee", new("Bee", "Abeille", "Ape", "Biene", "Abeja"), GardenCreatures.Bee),
            new("rose", new("Rose", "Rose", "Rosa", "Rose", "Rosa"), GardenFlora.Rose),
            new("caterpillar", new("Caterpillar", "Chenille", "Bruco", "Raupe", "Oruga"), GardenCreatures.Caterpillar),
            new("poppy", new("Poppy", "Coquelicot", "Papavero", "Mohnblume", "Amapola"),
                s => GardenFlora.RoundFlower(s, 5, 20, 11f, Hue.Tomato, Hue.Ink, 6)),
            new("robin", new("Robin", "Rouge-gorge", "Pettirosso", "Rotkehlchen", "Petirrojo"), GardenCreatures.Robin),
            new("bluebell", new("Bluebell", "Jacinthe des bois", "Giacinto dei boschi", "Hasenglöckchen", "Campanilla"), GardenFlora.Bluebell),
            new("hedgehog", new("Hedgehog", "Hérisson", "Riccio", "Igel", "Erizo"), GardenCreatures.Hedgehog),
            new("leaf", new("Leaf", "Feuille", "Foglia", "Blatt", "Hoja"), GardenFlora.Leaf),
            new("earthworm", new("Earthworm", "Ver de terre", "Lombrico", "Regenwurm", "Lombriz"), GardenCreatures.Worm),
            new("maple-leaf", new("Maple leaf", "Feuille d'érable", "Foglia d'acero", "Ahornblatt", "Hoja de arce"), GardenFlora.MapleLeaf),
            new("dragonfly", new("Dragonfly", "Libellule", "Libellula", "Libelle", "Libélula"), GardenCreatures.Dragonfly),
            new("clover", new("Four-leaf clover", "Trèfle à quatre feuilles", "Quadrifoglio", "Glücksklee", "Trébol de cuatro hojas"), GardenFlora.Clover),
            new("acorn", new("Acorn", "Gland", "Ghianda", "Eichel", "Bellota"), GardenFlora.Acorn),
            new("mushroom", new("Mushroom", "Champignon", "Fungo", "Pilz", "Seta"), GardenFlora.Mushroom),
            new("watering-can", new("Watering can", "Arrosoir", "Annaffiatoio", "Gießkanne", "Regadera"), GardenThings.WateringCan),
            new("flower-pot", new("Flower pot", "Pot de fleurs", "Vaso da fiori", "Blumentopf", "Maceta"), GardenThings.FlowerPot),
            new("birdhouse", new("Birdhouse", "Nichoir", "Casetta per uccelli", "Vogelhaus", "Casita para pájaros"), GardenThings.Birdhouse),
        ]);
}
