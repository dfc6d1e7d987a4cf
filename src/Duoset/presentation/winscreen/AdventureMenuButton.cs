using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SceneLoading;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Leads to the adventure's level or stage selection. Until those screens exist it opens the card set's detail
/// view, where its adventure is offered, when the menu knows the set; else the main menu.
/// </summary>
public sealed class AdventureMenuButton : WinScreenButton
{
    public override void OnButtonClicked()
    {
        var cardSetID = Services.TryGet<SessionInfo>(out var session) ? session.CardSetID : null;
        var knowsSet = cardSetID is not null && SharedUIData.CurrentCardSetUIData?.CardSetID == cardSetID;
        CustomDebug.Log($"[Win Screen] {GameObject.Name} leads to {(knowsSet ? "the detail view" : "the main menu")}.", this);
        new SaveAndQuitRequest(knowsSet ? MenuPanels.BackToDetailView : []).Invoke();
    }
}
