using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset.UI;

/// <summary>The players of a game not yet started, as the avatar choice changes them; the player manager refuses what it must.</summary>
public sealed class PlayerManagerSeats(PlayerManager players, AvatarCollection avatars) : IAvatarSeats
{
    public AvatarCollection Avatars { get; } = avatars ?? throw new ArgumentNullException(nameof(avatars));

    private PlayerManager Players { get; } = players ?? throw new ArgumentNullException(nameof(players));

    public bool UsedByOther(string avatarID, int playerID)
    {
        var seated = Players.Players;
        for (var i = 0; i < seated.Count; i++)
        {
            if (i != playerID && seated[i].ID == avatarID)
            {
                return true;
            }
        }
        return false;
    }

    public void SwitchAvatar(int playerID, AvatarData avatar) => Players.RequestSwitchPlayerAvatar(avatar, playerID);

    /// <summary>The first player stays, as in the menu.</summary>
    public void RemovePlayer(int playerID)
    {
        if (playerID > 0)
        {
            Players.RequestRemovePlayer(playerID);
        }
    }
}
