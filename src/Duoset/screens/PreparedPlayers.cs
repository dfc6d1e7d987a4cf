using Brookmere.Duoset.SaveSystem;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The players of the game being prepared, one avatar each, by player index. The first seat takes its
/// remembered avatar; every change is remembered for that seat, as the game itself does.
/// </summary>
public sealed class PreparedPlayers : IAvatarSeats
{
    public const int MaxPlayers = 6;

    private readonly List<AvatarData> players = [];

    public PreparedPlayers(AvatarCollection avatars)
    {
        ArgumentNullException.ThrowIfNull(avatars);
        Avatars = avatars;
    }

    /// <summary>Raised after every change of the list or of an avatar.</summary>
    public event Action? Changed;

    public AvatarCollection Avatars { get; }

    public IReadOnlyList<AvatarData> Players => players;

    public bool CanAddPlayer => players.Count < MaxPlayers && FreeAvatar(players.Count) is not null;

    /// <summary>
    /// Starts over with one player, unless players were prepared before. The seat takes the avatar it would take
    /// again on the next start, so nothing is written for it.
    /// </summary>
    public void EnsureOnePlayer()
    {
        if (players.Count == 0)
        {
            SeatNextPlayer(remember: false);
        }
    }

    public void AddPlayer() => SeatNextPlayer(remember: true);

    /// <summary>Removes a player; the first one always stays.</summary>
    public void RemovePlayer(int playerID)
    {
        if (playerID <= 0 || playerID >= players.Count)
        {
            return;
        }
        players.RemoveAt(playerID);
        Changed?.Invoke();
    }

    /// <summary>Gives the player another avatar, unless another player has it.</summary>
    public void SwitchAvatar(int playerID, AvatarData avatar)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        if (playerID < 0 || playerID >= players.Count || UsedByOther(avatar.ID, playerID))
        {
            return;
        }
        players[playerID] = avatar;
        Remember(playerID, avatar);
        Changed?.Invoke();
    }

    /// <summary>Whether a player other than <paramref name="playerID"/> has the avatar.</summary>
    public bool UsedByOther(string avatarID, int playerID)
    {
        for (var i = 0; i < players.Count; i++)
        {
            if (i != playerID && players[i].ID == avatarID)
            {
                return true;
            }
        }
        return false;
    }

    public string[] AvatarIDs()
    {
        var ids = new string[players.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = players[i].ID;
        }
        return ids;
    }

    private void SeatNextPlayer(bool remember)
    {
        if (players.Count >= MaxPlayers || FreeAvatar(players.Count) is not { } avatar)
        {
            return;
        }
        players.Add(avatar);
        if (remember)
        {
            Remember(players.Count - 1, avatar);
        }
        Changed?.Invoke();
    }

    /// <summary>The seat's remembered avatar while it is free, else the first free one in the collection.</summary>
    private AvatarData? FreeAvatar(int seat)
    {
        if (Services.TryGet<SaveFile>(out var saveFile)
            && saveFile.RecentPlayerAvatars.TryGetValue(seat, out var rememberedID)
            && Avatars.FindAvatar(rememberedID) is { } remembered
            && !UsedByOther(remembered.ID, -1))
        {
            return remembered;
        }
        for (var i = 0; i < Avatars.Count; i++)
        {
            if (!UsedByOther(Avatars.ElementIDAt(i), -1))
            {
                return Avatars.ElementAt(i);
            }
        }
        return null;
    }

    private static void Remember(int seat, AvatarData avatar)
    {
        if (Services.TryGet<SaveFile>(out var saveFile)
            && !(saveFile.RecentPlayerAvatars.TryGetValue(seat, out var remembered) && remembered == avatar.ID))
        {
            saveFile.RecentPlayerAvatars[seat] = avatar.ID;
            saveFile.Save();
        }
    }
}
