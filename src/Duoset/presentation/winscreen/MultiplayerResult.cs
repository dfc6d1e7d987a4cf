using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset.UI;

/// <summary>What the win screen of a game of several players shows: who played, the pairs each matched, and who won.</summary>
public sealed record MultiplayerResult(
    IReadOnlyList<AvatarData?> Avatars,
    IReadOnlyDictionary<int, int> MatchedTuples,
    IReadOnlyList<(int PlayerID, int MatchedTuples)> Winners)
{
    public int PlayerCount => Avatars.Count;

    /// <summary>The avatar of player <paramref name="playerID"/>; null for one without, or for a player not in the game.</summary>
    public AvatarData? AvatarOf(int playerID) => (uint)playerID < (uint)Avatars.Count ? Avatars[playerID] : null;

    /// <summary>Pairs matched by player <paramref name="playerID"/>; 0 for one who matched none.</summary>
    public int PairsOf(int playerID) => MatchedTuples.GetValueOrDefault(playerID);

    /// <summary>The finished game's result; a game nobody scored in has no winner.</summary>
    public static MultiplayerResult FromGame()
    {
        var players = Services.Get<PlayerManager>();
        var avatars = new AvatarData?[players.PlayerCount];
        for (var i = 0; i < avatars.Length; i++)
        {
            avatars[i] = players.GetPlayerAvatar(i);
        }
        MultiplayerScoring.GetWinners(out var winners);
        winners.RemoveAll(static winner => winner.PlayerID < 0);
        return new MultiplayerResult(avatars, new Dictionary<int, int>(MultiplayerScoring.MatchedTuples), winners);
    }
}
