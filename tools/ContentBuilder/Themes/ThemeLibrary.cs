using ContentBuilder.Themes.Garden;
using ContentBuilder.Themes.Kitchen;
using ContentBuilder.Themes.Letters;
using ContentBuilder.Themes.Numbers;
using ContentBuilder.Themes.Shapes;

namespace ContentBuilder.Themes;

/// <summary>Every card set the builder makes, in catalogue order.</summary>
public static class ThemeLibrary
{
    public static IReadOnlyList<CardSetTheme> All() =>
    [
        ShapesTheme.Build(),
        LettersTheme.Build(),
        NumbersTheme.Build(),
        GardenTheme.Build(),
        KitchenTheme.Build(),
    ];
}
