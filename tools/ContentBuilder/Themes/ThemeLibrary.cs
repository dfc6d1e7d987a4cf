/*
 * Gathers the card sets by calling the Build method of each theme and returning the results as one
 * list.
 */
using ContentBuilder.Themes.Audio;
using ContentBuilder.Themes.Garden;
using ContentBuilder.Themes.Kitchen;
using ContentBuilder.Themes.Letters;
using ContentBuilder.Themes.Music;
using ContentBuilder.Themes.Numbers;
using ContentBuilder.Themes.Ocean;
using ContentBuilder.Themes.Shapes;
using ContentBuilder.Themes.Space;
using ContentBuilder.Themes.Vehicles;
using ContentBuilder.Themes.Weather;

namespace ContentBuilder.Themes;

/// <summary>Every card set the builder makes, in catalogue order.</summary>
public static class ThemeLibrary
{
    /// <summary>
    /// The list is rebuilt on each call, so callers that need the same instances should keep the
    /// result. A new theme appears only once its Build call is added here, at its intended place in
    /// the order.
    /// </summary>
    public static IReadOnlyList<CardSetTheme> All() =>
    [
        ShapesTheme.Build(),
        LettersTheme.Build(),
        NumbersTheme.Build(),
        GardenTheme.Build(),
        GardenDeluxeTheme.Build(),
        KitchenTheme.Build(),
        OceanTheme.Build(),
        SpaceTheme.Build(),
        VehiclesTheme.Build(),
        WeatherTheme.Build(),
        WeatherPocketTheme.Build(),
        MusicTheme.Build(),
        AnimalSoundsTheme.Build(),
        NotesTheme.Build(),
    ];
}
