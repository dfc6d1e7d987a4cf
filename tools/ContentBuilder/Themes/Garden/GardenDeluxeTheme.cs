/*
 * Takes its motifs from a newly built GardenTheme, so a motif added, removed or moved there
 * changes this set too. Only the id, texts, palette, back pattern and motif style are its own.
 */
using ContentBuilder.Content;
using ContentBuilder.Pictures;

namespace ContentBuilder.Themes.Garden;

/// <summary>The garden's motifs in print quality on marbled paper, for big screens: a download of tens of megabytes.</summary>
public static class GardenDeluxeTheme
{
    /// <summary>
    /// The id must fit the pattern in CardSetId, or the base constructor throws an
    /// ArgumentException.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.gardendeluxe.10011.0",
        new("Garden deluxe", "Jardin de luxe", "Giardino deluxe", "Garten deluxe", "Jardín de lujo"),
        new("The garden in fine print on marbled paper, for big screens.", "Le jardin en impression fine sur papier marbré, pour les grands écrans.", "Il giardino in stampa fine su carta marmorizzata, per schermi grandi.", "Der Garten in feinem Druck auf Marmorpapier, für große Bildschirme.", "El jardín en impresión fina sobre papel marmolado, para pantallas grandes."),
        ThemePalette.FromHex("#3C7A4E", "#1E3F2C", "#E8C15A", "#EFE6C4", "#FFFFFF"),
        BackPattern.Diamonds,
        GardenTheme.Build().Motifs,
        MotifStyle.Deluxe);
}
