/*
 * Defines a second weather set with its own id, texts, colours and back, which borrows its motifs
 * from WeatherTheme and paints them in the pocket style.
 */
using ContentBuilder.Content;
using ContentBuilder.Pictures;

namespace ContentBuilder.Themes.Weather;

/// <summary>The weather's motifs in a light edition for slow connections and small screens.</summary>
public static class WeatherPocketTheme
{
    /// <summary>
    /// The motifs come from a fresh WeatherTheme, so adding, removing or reordering them there also
    /// changes this set's faces, asset names and possible card counts.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.weatherpocket.10013.0",
        new("Pocket weather", "Météo de poche", "Meteo tascabile", "Wetter für unterwegs", "Tiempo de bolsillo"),
        new("The weather in a light edition for slow connections.", "La météo en édition légère pour les connexions lentes.", "Il meteo in edizione leggera per connessioni lente.", "Das Wetter als leichte Ausgabe für langsame Verbindungen.", "El tiempo en edición ligera para conexiones lentas."),
        ThemePalette.FromHex("#7A6FD6", "#4A3F9E", "#FFD166", "#E2DEFA", "#FFFFFF"),
        BackPattern.Checks,
        WeatherTheme.Build().Motifs,
        MotifStyle.Pocket);
}
