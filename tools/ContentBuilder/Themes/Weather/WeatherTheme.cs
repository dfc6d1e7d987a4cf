/*
 * Defines the weather picture set as data: identity, texts in five languages, colours, back
 * pattern and an ordered list of motifs. Each motif pairs a key with a WeatherPainter method,
 * which is only passed along here and runs when a face is painted. WeatherPocketTheme calls Build
 * for the same motifs, so edits to the list reach both sets.
 */
using ContentBuilder.Content;

namespace ContentBuilder.Themes.Weather;

/// <summary>Sunshine, clouds, rain and snow, and what we need for each.</summary>
public static class WeatherTheme
{
    /// <summary>
    /// The id must match the pattern in CardSetId, or construction throws an ArgumentException.
    /// List order matters: the first six motifs, sun to thunderstorm, form the showcase, and
    /// positions number the files, up to motifs/12-thermometer.png. Twelve faces fill at most 24
    /// cards, so CardCountLadder.For(12) yields 8, 12, 16, 20 and 24.
    /// </summary>
    public static ImageTheme Build() => new(
        "cardset.weather.10009.0",
        new("Weather", "Météo", "Meteo", "Wetter", "El tiempo"),
        new("Sunshine, rain, snow and everything in between.", "Soleil, pluie, neige et tout ce qu'il y a entre les deux.", "Sole, pioggia, neve e tutto quello che c'è in mezzo.", "Sonne, Regen, Schnee und alles dazwischen.", "Sol, lluvia, nieve y todo lo que hay entre medias."),
        ThemePalette.FromHex("#4DB6E8", "#2472A8", "#FFC93C", "#D4EEFB", "#FFFFFF"),
        BackPattern.Dots,
        [
            new("sun", new("Sun", "Soleil", "Sole", "Sonne", "Sol"), WeatherPainter.Sun),
            new("cloud", new("Cloud", "Nuage", "Nuvola", "Wolke", "Nube"), WeatherPainter.FluffyCloud),
            new("rain", new("Rain", "Pluie", "Pioggia", "Regen", "Lluvia"), WeatherPainter.Rain),
            new("rainbow", new("Rainbow", "Arc-en-ciel", "Arcobaleno", "Regenbogen", "Arcoíris"), WeatherPainter.Rainbow),
            new("snowflake", new("Snowflake", "Flocon de neige", "Fiocco di neve", "Schneeflocke", "Copo de nieve"), WeatherPainter.Snowflake),
            new("thunderstorm", new("Thunderstorm", "Orage", "Temporale", "Gewitter", "Tormenta"), WeatherPainter.Thunderstorm),
            new("wind", new("Wind", "Vent", "Vento", "Wind", "Viento"), WeatherPainter.Wind),
            new("starry-night", new("Starry night", "Nuit étoilée", "Notte stellata", "Sternennacht", "Noche estrellada"), WeatherPainter.StarryNight),
            new("umbrella", new("Umbrella", "Parapluie", "Ombrello", "Regenschirm", "Paraguas"), WeatherPainter.Umbrella),
            new("snowman", new("Snowman", "Bonhomme de neige", "Pupazzo di neve", "Schneemann", "Muñeco de nieve"), WeatherPainter.Snowman),
            new("tornado", new("Tornado", "Tornade", "Tromba d'aria", "Wirbelsturm", "Tornado"), WeatherPainter.Tornado),
            new("thermometer", new("Thermometer", "Thermomètre", "Termometro", "Thermometer", "Termómetro"), WeatherPainter.Thermometer),
        ]);
}
