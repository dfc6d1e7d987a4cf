namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// Counts the tuples each player matched, restored from the saved game, and ranks the players by them. The map
/// keeps the order in which the players made their first match, which settles ties.
/// </summary>
public sealed class MultiplayerScoring : GameState
{
    private const string LogPrefix = "[Multiplayer Scoring] ";

    private static readonly Dictionary<int, int> TuplesByPlayer = [];
    private static MultiplayerScoring? instance;

    /// <summary>Scene data: the board, to check restored counts against the tuples collected from it; optional.</summary>
    public CardSpawner? Spawner { get; set; }

    /// <summary>Player ID to the number of tuples that player matched.</summary>
    public static IReadOnlyDictionary<int, int> MatchedTuples => TuplesByPlayer;

    public static void OnCardTupleMatchedForPlayer(int playerID)
    {
        TuplesByPlayer[playerID] = TuplesByPlayer.GetValueOrDefault(playerID) + 1;
        if (instance?.SaveGame is { } saveGame)
        {
            CopyInto(saveGame.MatchedTuples);
        }
    }

    /// <summary>The first player with the highest count; (−1, int.MinValue) when nobody has matched.</summary>
    public static void GetPlayerWithBestScore(out int playerID, out int score)
    {
        playerID = -1;
        score = int.MinValue;
        foreach (var (player, count) in TuplesByPlayer)
        {
            if (count > score)
            {
                playerID = player;
                score = count;
            }
        }
    }

    /// <summary>Every player with the highest count, the first to have matched first.</summary>
    public static void GetWinners(out List<(int PlayerID, int MatchedTuples)> winners)
    {
        GetPlayerWithBestScore(out var bestPlayer, out var bestScore);
        winners = [(bestPlayer, bestScore)];
        foreach (var (player, count) in TuplesByPlayer)
        {
            if (player != bestPlayer && count == bestScore)
            {
                winners.Add((player, count));
            }
        }
    }

    public override void Enter()
    {
        base.Enter();
        TuplesByPlayer.Clear();
        if (SaveGame?.MatchedTuples is { } saved)
        {
            Restore(saved);
        }
        Advance();
    }

    internal static void ResetStatics()
    {
        TuplesByPlayer.Clear();
        instance = null;
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            ResetStatics();
        }
    }

    private static void CopyInto(Dictionary<int, int> target)
    {
        target.Clear();
        foreach (var (player, count) in TuplesByPlayer)
        {
            target[player] = count;
        }
    }

    /// <summary>
    /// A damaged saved game may count matches for players that are not there, below zero, or more than the board
    /// has given up; each is brought to the nearest count that fits, and the record follows.
    /// </summary>
    private void Restore(Dictionary<int, int> saved)
    {
        var playerCount = Services.TryGet<PlayerManager>(out var players) ? players.PlayerCount : int.MaxValue;
        var collectable = CollectedTuples();
        var repaired = false;
        foreach (var (player, count) in saved)
        {
            if (player < 0 || player >= playerCount)
            {
                CustomDebug.LogError($"{LogPrefix}The saved game counts {count} matches for player {player}, but there are {playerCount} players; dropped.", this);
                repaired = true;
                continue;
            }
            var kept = Math.Clamp(count, 0, collectable);
            if (kept != count)
            {
                CustomDebug.LogError($"{LogPrefix}The saved game counts {count} matches for player {player}, but only {collectable} more tuples have left the board; counting {kept}.", this);
                repaired = true;
            }
            TuplesByPlayer[player] = kept;
            collectable -= kept;
        }
        if (repaired)
        {
            CopyInto(saved);
        }
    }

    /// <summary>The tuples dealt less the tuples still on the board; no limit without a board.</summary>
    private int CollectedTuples()
    {
        if (Spawner?.CardSet is not { } cardSet)
        {
            return int.MaxValue;
        }
        return Math.Max(0, cardSet.CalculateTupleCount(Spawner.OriginalCardCount) - Spawner.CurrentPairCount);
    }
}
