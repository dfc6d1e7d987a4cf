/*
 * Defines the set of twelve musical instruments: its identifier, five-language texts, palette,
 * back pattern and pictures. Build makes a new ImageTheme on each call and draws nothing itself;
 * the painters in InstrumentPainter run later, when a motif's Paint action is invoked. Most
 * entries refer to a painter directly, while guitar and violin go through small lambdas.
 */
using ContentBuilder.Content;
using ContentBuilder.Drawing;

namespace ContentBuilder.Themes.Music;

/// <summary>Musical instruments from the orchestra, the band and the classroom.</summary>
public static class MusicTheme
{
    /// <summary>
    /// Guitar and violin need lambdas because StringBody takes seven values besides the sketch,
    /// which does not match Paint's single parameter. The numbers are upper radius, lower radius
    /// and neck length, so 15, 20, 52 gives a broader body than the violin's 11, 14, 48. Naming the
    /// soundHole and bow arguments guards against swapping two bare booleans. Captions run English,
    /// French, Italian, German, Spanish.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.instruments.10010.0",
        new("Musical instruments", "Instruments de musique", "Strumenti musicali", "Musikinstrumente", "Instrumentos musicales"),
        new("Instruments from the orchestra, the band and the classroom.", "Des instruments de l'orchestre, de la fanfare et de la classe.", "Strumenti dell'orchestra, della banda e della scuola.", "Instrumente aus dem Orchester, der Band und dem Klassenzimmer.", "Instrumentos de la orquesta, de la banda y del aula."),
        ThemePalette.FromHex("#D63AAF", "#86206C", "#FFD166", "#FFD3F0", "#FFFFFF"),
        BackPattern.Stripes,
        [
            new("guitar", new("Guitar", "Guitare", "Chitarra", "Gitarre", "Guitarra"),
                s => InstrumentPainter.StringBody(s, 15, 20, 52, Hue.Caramel, Hue.Chocolate, soundHole: true, bow: false)),
            new("drum", new("Drum", "Tambour", "Tamburo", "Trommel", "Tambor"), InstrumentPainter.Drum),
            new("trumpet", new("Trumpet", "Trompette", "Tromba", "Trompete", "Trompeta"), InstrumentPainter.Trumpet),
            new("violin", new("Violin", "Violon", "Violino", "Geige", "Violín"),
                s => InstrumentPainter.StringBody(s, 11, 14, 48, Hue.Tomato, Hue.Ink, soundHole: false, bow: true)),
            new("piano", new("Piano", "Piano", "Pianoforte", "Klavier", "Piano"), InstrumentPainter.Piano),
            new("xylophone", new("Xylophone", "Xylophone", "Xilofono", "Xylofon", "Xilófono"), InstrumentPainter.Xylophone),
            new("maracas", new("Maracas", "Maracas", "Maracas", "Maracas", "Maracas"), InstrumentPainter.Maracas),
            new("tambourine", new("Tambourine", "Tambourin", "Tamburello", "Tamburin", "Pandereta"), InstrumentPainter.Tambourine),
            new("harp", new("Harp", "Harpe", "Arpa", "Harfe", "Arpa"), InstrumentPainter.Harp),
            new("recorder", new("Recorder", "Flûte à bec", "Flauto dolce", "Blockflöte", "Flauta dulce"), InstrumentPainter.Recorder),
            new("bell", new("Bell", "Clochette", "Campanella", "Glocke", "Campana"), InstrumentPainter.Handbell),
            new("triangle", new("Triangle", "Triangle", "Triangolo", "Triangel", "Triángulo"), InstrumentPainter.Triangle),
        ]);
}
