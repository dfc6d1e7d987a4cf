namespace Brookmere.Duoset.UI;

/// <summary>Which screen a card set's colour set is for.</summary>
public enum ColorSetType
{
    FeatureBox = 0,
    DetailView = 1,
    InGame = 2,
    Winscreen = 3,
    InGameSettings = 4,
    AvatarSelection = 5,
    AdventureModeOverview = 6,
    AdventureModeLevelmap = 7,
}
