using System.Globalization;
using Engine.Core;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset;

/// <summary>A player's name, as players are counted: player 0 reads as "Player 1", in the current language.</summary>
public sealed class PlayerNameDisplay : Component
{
    private int? shownPlayerID;
    private bool listening;

    /// <summary>Scene data: the label the name is shown in.</summary>
    public Label? PlayerNameLabel { get; set; }

    /// <summary>Scene data: the text, with {0} for the player's number.</summary>
    public string DisplayNameKey { get; set; } = GameTextKeys.PlayerName;

    public void Display(int playerID)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(playerID);
        shownPlayerID = playerID;
        Refresh();
    }

    protected override void OnEnable()
    {
        Localization.TableUpdated += Refresh;
        listening = true;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (listening)
        {
            Localization.TableUpdated -= Refresh;
            listening = false;
        }
    }

    private void Refresh()
    {
        if (PlayerNameLabel is { } label && shownPlayerID is { } id)
        {
            label.Text = Localization.GetStringFormat(DisplayNameKey, (id + 1).ToString(CultureInfo.InvariantCulture));
        }
    }
}
