using Brookmere.Duoset.SceneLoading;

namespace Brookmere.Duoset.UI;

/// <summary>Leaves a finished game for the main menu itself, whichever screen the game was started from.</summary>
public sealed class MainMenuButton : WinScreenButton
{
    public override void OnButtonClicked()
    {
        CustomDebug.Log("[Win Screen] Main menu is pressed.", this);
        new SaveAndQuitRequest([]).Invoke();
    }
}
