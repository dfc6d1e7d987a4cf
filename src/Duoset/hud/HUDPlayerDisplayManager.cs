using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The row of player displays, one per player slot. The player and turn managers tell it how many players
/// there are, their avatars and their collected sets; slots without a player are hidden.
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

    public HUDPlayerDisplay GetPlayerDisplay(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, playerDisplays.Length);
        return playerDisplays[index];
    }

    /// <summary>Shows the first <paramref name="count"/> displays with their players and hides the rest.</summary>
    public void SetPlayerCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, playerDisplays.Length);
        playerCount = count;
        for (var i = 0; i < playerDisplays.Length; i++)
        {
            if (i < count)
            {
                playerDisplays[i].ShowPlayer(i, icons[i]);
            }
            else
            {
                playerDisplays[i].ClearDisplay();
            }
        }
    }

    /// <summary>The avatar picture of player <paramref name="playerID"/>; null shows the placeholder.</summary>
    public void SetAvatar(int playerID, Texture? icon)
    {
        GetPlayerDisplay(playerID);
        icons[playerID] = icon;
        if (playerID < playerCount)
        {
            playerDisplays[playerID].ShowPlayer(playerID, icon);
        }
    }

    public void SetPairCount(int playerID, int count) => GetPlayerDisplay(playerID).SetPairCount(count);

    /// <summary>From the first reveal on, the players who wait are greyed.</summary>
    public void MarkGameStarted()
    {
        foreach (var display in playerDisplays)
        {
            display.IconSelection?.OnGameStarted();
        }
    }
}
