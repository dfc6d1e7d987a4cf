namespace Brookmere.Duoset;

/// <summary>What shows the player that a game is lost, and offers the way back to a new one.</summary>
public interface ILossPopup
{
    /// <summary>Opens the pop-up <paramref name="popupID"/>; an unknown id shows the plain loss.</summary>
    void Show(string popupID);
}
