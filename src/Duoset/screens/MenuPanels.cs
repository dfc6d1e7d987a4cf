using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>The menu's panels, by which screens ask for each other.</summary>
public static class MenuPanels
{
    public static readonly Identifier MainMenu = new("MainMenu");

    public static readonly Identifier DetailView = new("DetailView");

    public static readonly Identifier GamePreparation = new("GamePreparation");

    public static readonly Identifier AvatarSelection = new("AvatarSelection");

    public static readonly Identifier ReplaceSavedGame = new("ReplaceSavedGame");

    public static readonly Identifier Statistics = new("Statistics");

    /// <summary>What opens again over the main menu when a game continued from the detail view is left.</summary>
    public static readonly IReadOnlyList<Identifier> BackToDetailView = [DetailView];

    /// <summary>What opens again over the main menu when a game started in the game preparation is left.</summary>
    public static readonly IReadOnlyList<Identifier> BackToGamePreparation = [DetailView, GamePreparation];

    /// <summary>Makes the set current, loads its detail view and shows it once loaded.</summary>
    public static void ShowDetailView(CardSetUIData cardSet)
    {
        ArgumentNullException.ThrowIfNull(cardSet);
        SharedUIData.CurrentCardSetUIData = cardSet;
        DetailView.RequestLoadData(result =>
        {
            if (result == LoadingResult.Succeeded)
            {
                DetailView.RequestShow();
            }
        });
    }

    /// <summary>Reads the statistics and the display data of their card sets, and shows them once read.</summary>
    public static void ShowStatistics() =>
        Statistics.RequestLoadData(result =>
        {
            if (result == LoadingResult.Succeeded)
            {
                Statistics.RequestShow();
            }
        });

    /// <summary>Opens the avatar choice for one player of the game being prepared.</summary>
    public static void ShowAvatarSelection(int playerID)
    {
        SharedUIData.CurrentModifiedPlayerID = playerID;
        AvatarSelection.RequestShow();
    }
}
