using Brookmere.Duoset.SceneLoading;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Deals the game just won again with the same players and avatars: a free game with its card set, card count
/// and assistant, an adventure level on the same board.
/// </summary>
public sealed class ReplayButton : WinScreenButton
{
    public override void OnButtonClicked() => RequestReplay();

    public void RequestReplay()
    {
        CustomDebug.Log("[Win Screen] Play again is pressed.", this);
        GameNavigation.Replay(Host);
    }
}
