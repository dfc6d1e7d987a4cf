using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Asks before a new game replaces the saved game of the current card set: continue the saved game, or start
/// the prepared one in its place. Closing it any other way (the back key) keeps the saved game and the preparation.
/// </summary>
public sealed class ReplaceSavedGamePanel : Panel
{
    /// <summary>Scene data: names the card set whose saved game would be lost.</summary>
    public LocalizedLabelText? WarningDisplay { get; set; }

    /// <summary>Scene data.</summary>
    public GameStarter? GameStarter { get; set; }

    /// <summary>Scene data.</summary>
    public GamePreperationPanel? Preparation { get; set; }

    public void ContinueSavedGame()
    {
        RequestClose();
        GameStarter?.ContinueGame();
    }

    public void StartNewGame()
    {
        RequestClose();
        Preparation?.ReplaceSavedGame();
    }

    protected override void OpenPanelInternal(bool informListeners)
    {
        base.OpenPanelInternal(informListeners);
        if (WarningDisplay is not null && SharedUIData.CurrentCardSetUIData is { } data)
        {
            WarningDisplay.FormatArgs = [MenuText.Of(data.DisplayNameKey, data.CardSetID)];
            WarningDisplay.Refresh();
        }
    }
}
