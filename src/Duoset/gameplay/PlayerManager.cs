using Brookmere.Duoset.SaveSystem;
using Oakhollow;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// The game's players, one per avatar; the index is the player's ID. Players can be added, removed and given
/// another avatar from set-up until the game-started event. Every change is stored in the game's record, each
/// seat's last chosen avatar is remembered across games, and a resumed game or a replay gets its players back.
/// </summary>
public sealed class PlayerManager : GameState
{
    private const string LogPrefix = "[Player Manager] ";

    private static readonly List<string> ReplayAvatarIDList = [];

    private readonly List<AvatarData> players = [];
    private GameEvent? subscribedGameStarted;
    private bool subscribedToOwnChanges;

    /// <summary>Raised when the player list or an avatar changes.</summary>
    public event Action? PlayersChanged;

    /// <summary>Raised when players were added.</summary>
    public event Action? PlayersAdded;

    /// <summary>Raised with the index the removed player had.</summary>
    public event Action<int>? PlayerRemoved;

    /// <summary>Raised when a player got another avatar.</summary>
    public event Action? PlayerAvatarChanged;

    /// <summary>Raised when a player asks to choose another avatar; the HUD opens the selection for the player it stored.</summary>
    public event Action? AvatarSelectionRequested;

    /// <summary>Set before the scene reloads for a replay: the next set-up reuses <see cref="ReplayAvatarIDs"/>.</summary>
    public static bool ReplayRequested { get; private set; }

    /// <summary>The avatars of the game being replayed, by player index.</summary>
    public static IReadOnlyList<string> ReplayAvatarIDs => ReplayAvatarIDList;

    /// <summary>Scene data: raised at the first reveal; from then on the players are fixed.</summary>
    public GameEvent? GameStarted { get; set; }

    /// <summary>Scene data: the least severity that is logged.</summary>
    public LogSeverity LogLevel { get; set; } = LogSeverity.Error;

    public int PlayerCount => players.Count;

    public IReadOnlyList<AvatarData> Players => players;

    /// <summary>True from set-up until the game has started.</summary>
    public bool PlayersCanBeModified { get; private set; }

    public override void Enter()
    {
        base.Enter();
        Subscribe();
        players.Clear();
        PlayersCanBeModified = true;
        if (ReplayRequested)
        {
            AddPlayers([.. ReplayAvatarIDList]);
            ReplayRequested = false;
            ReplayAvatarIDList.Clear();
        }
        else if (LoadFromDisk)
        {
            AddPlayers(SaveGame?.PlayerAvatarIDs);
        }
        else
        {
            AddNextAvailablePlayer();
        }
        Services.Register(this);
        Advance();
    }

    /// <summary>The avatar of player <paramref name="index"/>; an index outside the list is logged and gives null.</summary>
    public AvatarData? GetPlayerAvatar(int index)
    {
        if (!IsPlayer(index))
        {
            Log($"Failed to find player avatar with index: {index}Current player count: {players.Count}", LogSeverity.Error);
            return null;
        }
        return players[index];
    }

    public bool AvatarInUse(string? avatarID)
    {
        foreach (var player in players)
        {
            if (string.Equals(player.ID, avatarID, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    public bool RequestsCanBeProcessed() => PlayersCanBeModified;

    /// <summary>Whether a request to add a player would be heard now; an adventure is never joined.</summary>
    public bool PlayersCanBeAdded => PlayersCanBeModified && !Session.IsAdventureMode;

    /// <summary>An adventure is played alone, so its unlock cannot be won by a team.</summary>
    public void RequestAddPlayer()
    {
        if (PlayersCanBeAdded)
        {
            AddNextAvailablePlayer();
        }
    }

    /// <summary>Removes a player; later players move down one index. The last remaining player stays.</summary>
    public void RequestRemovePlayer(int playerID)
    {
        if (!PlayersCanBeModified || players.Count < 2)
        {
            return;
        }
        if (!IsPlayer(playerID))
        {
            Log($"Cannot remove player {playerID}: there are {players.Count} players.", LogSeverity.Error);
            return;
        }
        players.RemoveAt(playerID);
        PlayerRemoved?.Invoke(playerID);
        PlayersChanged?.Invoke();
    }

    /// <summary>Gives a player another avatar and remembers it for that seat in later games.</summary>
    public void RequestSwitchPlayerAvatar(AvatarData? avatar, int playerID)
    {
        if (!PlayersCanBeModified)
        {
            return;
        }
        if (avatar is null || !IsPlayer(playerID))
        {
            Log($"Cannot give player {playerID} of {players.Count} the avatar '{avatar?.ID ?? "null"}'.", LogSeverity.Error);
            return;
        }
        // Two players with one face could not be told apart on the HUD or the win screen.
        if (AvatarInUse(avatar.ID) && players[playerID].ID != avatar.ID)
        {
            Log($"Cannot give player {playerID} the avatar '{avatar.ID}': another player has it.", LogSeverity.Error);
            return;
        }
        var saveFile = Services.Get<SaveFile>();
        saveFile.RecentPlayerAvatars[playerID] = avatar.ID;
        saveFile.Save();
        players[playerID] = avatar;
        PlayerAvatarChanged?.Invoke();
        PlayersChanged?.Invoke();
    }

    public void RequestSelectPlayerAvatar()
    {
        if (PlayersCanBeModified)
        {
            AvatarSelectionRequested?.Invoke();
        }
    }

    /// <summary>Keeps the current players for the next set-up; called before the scene reloads for a replay.</summary>
    public void SavePlayerAvatarsForReplay()
    {
        ReplayAvatarIDList.Clear();
        foreach (var player in players)
        {
            ReplayAvatarIDList.Add(player.ID);
        }
        ReplayRequested = true;
    }

    /// <summary>Seats these avatars, by player index, at the next set-up of a new game; what game preparation chose.</summary>
    public static void SeatPlayersForNextGame(IReadOnlyList<string> avatarIDs)
    {
        ArgumentNullException.ThrowIfNull(avatarIDs);
        ReplayAvatarIDList.Clear();
        ReplayAvatarIDList.AddRange(avatarIDs);
        ReplayRequested = avatarIDs.Count > 0;
    }

    internal static void ResetForTests()
    {
        ReplayRequested = false;
        ReplayAvatarIDList.Clear();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        Services.Deregister(typeof(PlayerManager), this);
    }

    private void Subscribe()
    {
        Unsubscribe();
        if (GameStarted is { } gameStarted)
        {
            gameStarted.AddListener(FreezePlayers);
            subscribedGameStarted = gameStarted;
        }
        PlayersChanged += SavePlayers;
        subscribedToOwnChanges = true;
    }

    private void Unsubscribe()
    {
        subscribedGameStarted?.RemoveListener(FreezePlayers);
        subscribedGameStarted = null;
        if (subscribedToOwnChanges)
        {
            PlayersChanged -= SavePlayers;
            subscribedToOwnChanges = false;
        }
    }

    private void FreezePlayers() => PlayersCanBeModified = false;

    /// <summary>
    /// Adds a player per saved avatar ID. An ID the collection no longer has, or one already taken, gets the next
    /// available avatar once the others are seated, so no other player loses theirs; a list that gives no player
    /// at all gets one, so the game always has a player.
    /// </summary>
    private void AddPlayers(IReadOnlyList<string>? avatarIDs)
    {
        var collection = Collection();
        var unseated = new List<int>();
        var ids = avatarIDs ?? [];
        for (var i = 0; i < ids.Count; i++)
        {
            if (collection.FindAvatar(ids[i]) is { } avatar && !AvatarInUse(avatar.ID))
            {
                players.Add(avatar);
                continue;
            }
            var reason = collection.FindAvatar(ids[i]) is null ? "not in the avatar collection" : "taken by an earlier player";
            Log($"The saved avatar '{ids[i]}' of player {i} is {reason}; the next available avatar is used.", LogSeverity.Error);
            unseated.Add(i);
        }
        foreach (var index in unseated)
        {
            if (ChooseAvatar(index) is { } replacement)
            {
                players.Insert(Math.Min(index, players.Count), replacement);
            }
        }
        if (players.Count == 0)
        {
            AddNextAvailablePlayer();
            return;
        }
        PlayersAdded?.Invoke();
        PlayersChanged?.Invoke();
    }

    private void AddNextAvailablePlayer()
    {
        if (ChooseAvatar(players.Count) is not { } avatar)
        {
            return;
        }
        players.Add(avatar);
        PlayersAdded?.Invoke();
        PlayersChanged?.Invoke();
    }

    /// <summary>The seat's remembered avatar while it is free, else a random free one; null, logged, when none is free.</summary>
    private AvatarData? ChooseAvatar(int index)
    {
        var collection = Collection();
        if (Services.Get<SaveFile>().RecentPlayerAvatars.TryGetValue(index, out var rememberedID))
        {
            if (collection.FindAvatar(rememberedID) is { } remembered)
            {
                if (!AvatarInUse(remembered.ID))
                {
                    return remembered;
                }
            }
            else
            {
                Log($"The avatar '{rememberedID}' remembered for player {index} is not in the avatar collection; another is chosen.", LogSeverity.Error);
            }
        }
        var free = new List<AvatarData>(collection.Count);
        for (var i = 0; i < collection.Count; i++)
        {
            if (!AvatarInUse(collection.ElementIDAt(i)))
            {
                free.Add(collection.ElementAt(i));
            }
        }
        if (free.Count == 0)
        {
            Log($"Failed to find next avatar at index {index}.\nNo avatars have been saved for this index and no free avatar could be found.", LogSeverity.Error);
            return null;
        }
        return new ShuffleBag<AvatarData>(free).Next();
    }

    private void SavePlayers()
    {
        if (players.Count == 0 || SaveGame is not { } record)
        {
            return;
        }
        record.PlayerCount = players.Count;
        var ids = new string[players.Count];
        for (var i = 0; i < ids.Length; i++)
        {
            ids[i] = players[i].ID;
        }
        record.PlayerAvatarIDs = ids;
        Services.Get<SaveFile>().Save();
    }

    private bool IsPlayer(int index) => index >= 0 && index < players.Count;

    private static AvatarCollection Collection() =>
        Services.Get<AvatarManager>().AvatarCollection
        ?? throw new InvalidOperationException("The player manager was entered before the avatar manager loaded its collection.");

    private void Log(string message, LogSeverity severity)
    {
        if (severity < LogLevel)
        {
            return;
        }
        if (severity == LogSeverity.Error)
        {
            CustomDebug.LogError(LogPrefix + message, this);
        }
        else if (severity == LogSeverity.Warning)
        {
            CustomDebug.LogWarning(LogPrefix + message, this);
        }
        else
        {
            CustomDebug.Log(LogPrefix + message, this);
        }
    }
}
