using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The row of player displays, one per player slot. The player and turn managers tell it how many players
/// there are, their avatars and their collected sets; slots without a player are hidden. A joining player's icon
/// grows in; a leaving one's shrinks away while the players after it slide up a slot.
/// </summary>
public sealed class HUDPlayerDisplayManager : Component
{
    private HUDPlayerDisplay[] playerDisplays = [];
    private Texture?[] icons = [];
    private int playerCount;

    /// <summary>Scene data: the displays in slot order; their number is the most players a game can have.</summary>
    public IReadOnlyList<HUDPlayerDisplay> PlayerDisplays
    {
        get => playerDisplays;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            playerDisplays = [.. value];
            icons = new Texture?[playerDisplays.Length];
        }
    }

    public int PlayerDisplayCount => playerDisplays.Length;

    public int PlayerCount => playerCount;

    /// <summary>Raised once the displays show another number of players, their animations begun.</summary>
    public event Action? PlayerCountChanged;

    public HUDPlayerDisplay GetPlayerDisplay(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, playerDisplays.Length);
        return playerDisplays[index];
    }

    /// <summary>Shows the first <paramref name="count"/> displays with their players at rest and hides the rest.</summary>
    public void SetPlayerCount(int count)
    {
        var changed = ChangeCount(count);
        for (var i = 0; i < playerDisplays.Length; i++)
        {
            playerDisplays[i].ResetIcon();
            ShowSlot(i);
        }
        if (changed)
        {
            PlayerCountChanged?.Invoke();
        }
    }

    /// <summary>The last of <paramref name="count"/> players has joined: its icon grows in.</summary>
    public void ShowAddedPlayer(int count)
    {
        var changed = ChangeCount(count);
        for (var i = 0; i < playerDisplays.Length; i++)
        {
            if (i != count - 1)
            {
                playerDisplays[i].ResetIcon();
            }
            ShowSlot(i);
        }
        if (count > 0)
        {
            playerDisplays[count - 1].Grow();
        }
        if (changed)
        {
            PlayerCountChanged?.Invoke();
        }
    }

    /// <summary>
    /// Player <paramref name="removed"/> has left, <paramref name="count"/> remain: its icon shrinks away and the icons
    /// of the players after it slide to the slot before theirs; then every display shows its new player.
    /// </summary>
    public void ShowRemovedPlayer(int removed, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(removed);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(removed, count);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(count, playerDisplays.Length);
        playerCount = count;
        for (var i = 0; i < playerDisplays.Length; i++)
        {
            var display = playerDisplays[i];
            var slot = i;
            if (i == removed)
            {
                display.Shrink(() => SettleSlot(slot));
            }
            else if (i > removed && i <= count)
            {
                var offset = playerDisplays[i - 1].GameObject.Rect().AnchoredPosition - display.GameObject.Rect().AnchoredPosition;
                display.SlideBy(offset, () => SettleSlot(slot));
            }
            else
            {
                display.ResetIcon();
                ShowSlot(i);
            }
        }
        PlayerCountChanged?.Invoke();
    }

    /// <summary>The avatar picture of player <paramref name="playerID"/>; null shows the placeholder. A display on the move shows it once it has arrived.</summary>
    public void SetAvatar(int playerID, Texture? icon)
    {
        GetPlayerDisplay(playerID);
        icons[playerID] = icon;
        var display = playerDisplays[playerID];
        if (playerID < playerCount && !display.IsAnimating)
        {
            display.ShowPlayer(playerID, icon);
        }
    }

    public void SetPairCount(int playerID, int count) => GetPlayerDisplay(playerID).SetPairCount(count);

    /// <summary>From the first reveal on, the players who wait are greyed and nobody can be changed.</summary>
    public void MarkGameStarted()
    {
        foreach (var display in playerDisplays)
        {
            display.IconSelection?.OnGameStarted();
            display.LockPlayer();
        }
    }

    /// <summary>Whether the count is another than before.</summary>
    private bool ChangeCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, playerDisplays.Length);
        var changed = count != playerCount;
        playerCount = count;
        return changed;
    }

    private void SettleSlot(int slot)
    {
        playerDisplays[slot].ResetIcon();
        ShowSlot(slot);
    }

    private void ShowSlot(int slot)
    {
        // A display still sliding out keeps its old player until it has arrived.
        if (slot < playerCount)
        {
            playerDisplays[slot].ShowPlayer(slot, icons[slot]);
        }
        else if (!playerDisplays[slot].IsAnimating)
        {
            playerDisplays[slot].ClearDisplay();
        }
    }
}
