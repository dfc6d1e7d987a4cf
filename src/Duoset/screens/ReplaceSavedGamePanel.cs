using System.Collections;
using Engine.Core;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Asks before a new game replaces the saved game of the current card set: continue the saved game, or start
/// the prepared one in its place. Closing it any other way (the back key) keeps the saved game and the preparation.
/// </summary>
public sealed class ReplaceSavedGamePanel : Panel
{
    private const string LogPrefix = "[Replace Saved Game Panel] ";

    /// <summary>Scene data: names the card set whose saved game would be lost.</summary>
    public LocalizedLabelText? WarningDisplay { get; set; }

    /// <summary>Scene data.</summary>
    public Button? ContinueButton { get; set; }

    /// <summary>Scene data.</summary>
    public Button? StartNewGameButton { get; set; }

    /// <summary>Scene data.</summary>
    public GameStarter? GameStarter { get; set; }

    /// <summary>Scene data.</summary>
    public GamePreperationPanel? Preparation { get; set; }

    public void ContinueSavedGame()
    {
        RequestClose();
        GameStarter?.ContinueGame(MenuPanels.BackToGamePreparation);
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
        StartRoutine(ReportLayout());
    }

    /// <summary>Once the pop-up has slid into place.</summary>
    private IEnumerator ReportLayout()
    {
        while (IsInTransition)
        {
            yield return null;
        }
        yield return null;
        var line = new System.Text.StringBuilder(LogPrefix + "Controls:");
        foreach (var (name, button) in (ReadOnlySpan<(string, Button?)>)[("Continue", ContinueButton), ("Start_New", StartNewGameButton)])
        {
            if (button is not null)
            {
                LayoutReport.Append(line, name, button.GameObject, Host.Platform.Device.ScreenHeight);
            }
        }
        CustomDebug.Log(line.ToString(), this);
    }
}
