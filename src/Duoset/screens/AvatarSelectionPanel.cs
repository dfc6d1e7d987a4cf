using Engine.Core;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>Changes the avatar of the player being modified, or removes that player; either closes the panel.</summary>
public sealed class AvatarSelectionPanel : Panel
{
    /// <summary>Scene data: the players being changed; null while there are none to change.</summary>
    public Func<IAvatarSeats?> Seats { get; set; } = () => null;

    /// <summary>Scene data.</summary>
    public AvatarPageDisplay? PageDisplay { get; set; }

    /// <summary>Scene data: names the player.</summary>
    public PlayerNameDisplay? PlayerNameDisplay { get; set; }

    /// <summary>Scene data: hidden for the first player, who always stays.</summary>
    public Button? RemovePlayerButton { get; set; }

    /// <summary>Scene data.</summary>
    public CardSetColorSetProvider? ColorSetProvider { get; set; }

    /// <summary>
    /// Zero-based and set on each opening that finds its data; until the next one it keeps the last
    /// player's ID.
    /// </summary>
    public int ModifiedPlayerID { get; private set; }

    public void ChangeCharacter(AvatarData avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        Seats()?.SwitchAvatar(ModifiedPlayerID, avatar);
        RequestClose();
    }

    public void TriggerRemovePlayer()
    {
        Seats()?.RemovePlayer(ModifiedPlayerID);
        RequestClose();
    }

    protected override void Awake()
    {
        base.Awake();
        RemovePlayerButton?.OnClick.AddListener(TriggerRemovePlayer);
        foreach (var selector in PageDisplay?.Selectors ?? [])
        {
            // The closure reads DisplayedAvatar at press time, so one listener serves whatever
            // avatar the page shows later; on a cleared selector it is null and the press does
            // nothing.
            selector.Button?.OnClick.AddListener(() =>
            {
                if (selector.DisplayedAvatar is { } avatar)
                {
                    ChangeCharacter(avatar);
                }
            });
        }
    }

    protected override void OpenPanelInternal(bool informListeners)
    {
        base.OpenPanelInternal(informListeners);
        if (Seats() is not { } players || PageDisplay is null)
        {
            CustomDebug.LogError("[Character Selection] No avatar manager available. Can't display data, closing panel.", this);
            RequestClose();
            return;
        }
        ModifiedPlayerID = SharedUIData.CurrentModifiedPlayerID;
        PlayerNameDisplay?.Display(ModifiedPlayerID);
        RemovePlayerButton?.GameObject.SetActive(ModifiedPlayerID != 0);
        PageDisplay.Display(players, ModifiedPlayerID);
        ColorSetProvider?.ProvideColorSet();
    }
}
