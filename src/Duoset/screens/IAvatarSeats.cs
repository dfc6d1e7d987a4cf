namespace Brookmere.Duoset.UI;

/// <summary>The players whose avatars the avatar choice changes: those being prepared in the menu, or those of a game not yet started.</summary>
public interface IAvatarSeats
{
    AvatarCollection Avatars { get; }

    /// <summary>Whether a player other than <paramref name="playerID"/> has the avatar.</summary>
    bool UsedByOther(string avatarID, int playerID);

    void SwitchAvatar(int playerID, AvatarData avatar);

    /// <summary>Removes a player; the first one always stays.</summary>
    void RemovePlayer(int playerID);
}
