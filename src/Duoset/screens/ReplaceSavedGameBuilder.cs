/*
 * Assembles the pop-up that guards a saved game and wires it to the code that acts on the answer.
 * Build gives the preparation panel the pop-up's identifier, then has the panel builder run Fill
 * on the content. Fill hands the panel its collaborators, warning text and buttons; the clicks run
 * the panel's own methods, which close it before continuing or replacing the game.
 */
using Engine.Core;
using Engine.UI;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>Builds the question asked before a new game replaces a saved one: what is lost, continue it, or start anew.</summary>
public sealed class ReplaceSavedGameBuilder(MenuWidgets widgets)
{
    public ReplaceSavedGamePanel Build(GameObject canvas, GameStarter starter, GamePreperationPanel preparation)
    {
        ArgumentNullException.ThrowIfNull(preparation);
        preparation.ReplaceSavedGameQuestion = MenuPanels.ReplaceSavedGame;
        return new PanelBuilder(MenuPanels.ReplaceSavedGame).SlidesUpAsPopUp().SelectsOnFocus().ClosesOnBack()
            .Build<ReplaceSavedGamePanel>(canvas, content => Fill(content, starter, preparation));
    }

    private void Fill(GameObject content, GameStarter starter, GamePreperationPanel preparation)
    {
        // The panel component must already sit on the content or an ancestor when this callback
        // runs; inactive objects are searched too, so a hidden panel is still found.
        var question = content.GetComponentInParent<ReplaceSavedGamePanel>(includeInactive: true)!;
        // The panel calls the starter null-conditionally, so with a null one Continue would only
        // close the pop-up.
        question.GameStarter = starter;
        question.Preparation = preparation;
        var palette = widgets.Palette;
        var card = widgets.PopUpCard(content, GameTextKeys.ReplaceSavedGameTitle, wideWidth: 1100f, tallWidth: 960f);
        // At each opening the panel formats this text with the current card set's name.
        var warning = widgets.Text(card, "Warning", 36f, palette.Text, Alignment.UpperLeft, GameTextKeys.ReplaceSavedGameWarning);
        warning.Wrap = true;
        MenuWidgets.Size(warning.GameObject, 0f, 104f);
        question.WarningDisplay = warning.GetComponent<LocalizedTextUI>();

        // The saved game is kept by the first button, the one the keyboard starts on.
        var buttons = MenuWidgets.ButtonRow(card, 100f);
        var keep = widgets.Button(buttons, "Continue Saved Game Button", GameTextKeys.ContinueSavedGame, palette.Primary, palette.TextOnPrimary);
        keep.OnClick.AddListener(question.ContinueSavedGame);
        question.ContinueButton = keep;
        var replace = widgets.Button(buttons, "Start New Game Button", GameTextKeys.StartNewGame, palette.PanelAlternate, palette.Text);
        replace.OnClick.AddListener(question.StartNewGame);
        question.StartNewGameButton = replace;
    }
}
