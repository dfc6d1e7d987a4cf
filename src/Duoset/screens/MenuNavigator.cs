using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Which of the menu's screens is in front: the main menu, a card set's detail view, the game preparation over
/// it, or the avatar choice over that. The back key closes the one in front.
/// </summary>
public sealed class MenuNavigator : Component
{
    /// <summary>Scene data.</summary>
    public MainMenu? MainMenu { get; set; }

    /// <summary>Scene data.</summary>
    public DetailViewPanel? DetailView { get; set; }

    /// <summary>Scene data.</summary>
    public GamePreperationPanel? GamePreparation { get; set; }

    /// <summary>Scene data.</summary>
    public AvatarSelectionPanel? AvatarSelection { get; set; }

    public void ShowDetailView()
    {
        if (DetailView is null || SharedUIData.CurrentCardSetUIData is null)
        {
            return;
        }
        DetailView.Open();
    }

    public void ShowGamePreparation() => GamePreparation?.Open();

    public void ShowAvatarSelection(int playerID)
    {
        SharedUIData.CurrentModifiedPlayerID = playerID;
        AvatarSelection?.Open();
    }

    /// <summary>Closes the screen in front; false when the main menu is in front already.</summary>
    public bool Back()
    {
        if (AvatarSelection is { IsOpen: true })
        {
            AvatarSelection.Close();
        }
        else if (GamePreparation is { IsOpen: true })
        {
            GamePreparation.Close();
        }
        else if (DetailView is { IsOpen: true })
        {
            DetailView.Close();
            MainMenu?.Refresh();
        }
        else
        {
            return false;
        }
        return true;
    }

    protected override void Update()
    {
        if (Host.Input.BackPressed)
        {
            Back();
        }
    }
}
