using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Keeps the row of player badges in step with the game: one badge per player with its avatar, joining and
/// leaving players animated, each player's collected pairs (a resumed game's restored stacks at once, every later
/// pair dropped on the stack), and the game's start.
/// </summary>
public sealed class PlayerDisplayBinding : Component
{
    private PlayerManager? players;
    private bool listeningToMatches;
    private bool listeningToStart;

    /// <summary>Scene data: the badges.</summary>
    public HUDPlayerDisplayManager? Displays { get; set; }

    /// <summary>Scene data: raised with the player's ID on every match.</summary>
    public IntGameEvent? CardsMatched { get; set; }

    /// <summary>Scene data: raised once, when play begins.</summary>
    public GameEvent? GameStarted { get; set; }

    // Restored scores arrive after the players, so the counts are drawn again once the table is set.
    protected override void OnEnable()
    {
        SetupCompleteState.SetupComplete += ShowPairCounts;
        ShowPairCounts();
    }

    protected override void OnDisable() => SetupCompleteState.SetupComplete -= ShowPairCounts;

    protected override void Start()
    {
        CardsMatched?.AddListener(ShowGainedPairs);
        listeningToMatches = CardsMatched is not null;
        GameStarted?.AddListener(MarkStarted);
        listeningToStart = GameStarted is not null;
        Services.WhenAvailable<PlayerManager>(Follow);
    }

    protected override void OnDestroy()
    {
        if (listeningToMatches)
        {
            CardsMatched!.RemoveListener(ShowGainedPairs);
        }
        if (listeningToStart)
        {
            GameStarted!.RemoveListener(MarkStarted);
        }
        if (players is not null)
        {
            players.PlayersAdded -= ShowAddedPlayer;
            players.PlayerRemoved -= ShowRemovedPlayer;
            players.PlayerAvatarChanged -= ShowPlayers;
        }
    }

    private void Follow(PlayerManager manager)
    {
        if (players is not null || IsDestroyed)
        {
            return;
        }
        players = manager;
        players.PlayersAdded += ShowAddedPlayer;
        players.PlayerRemoved += ShowRemovedPlayer;
        players.PlayerAvatarChanged += ShowPlayers;
        ShowPlayers();
    }

    private void ShowPlayers()
    {
        if (TakeAvatars() is not { } displays)
        {
            return;
        }
        displays.SetPlayerCount(ShownPlayerCount(displays));
        ShowPairCounts();
    }

    private void ShowAddedPlayer()
    {
        if (TakeAvatars() is { } displays)
        {
            displays.ShowAddedPlayer(ShownPlayerCount(displays));
        }
    }

    private void ShowRemovedPlayer(int playerID)
    {
        // The displays set off first, so those sliding keep their old faces until they arrive.
        if (Displays is not { } displays || players is null)
        {
            return;
        }
        if (players.PlayerCount >= displays.PlayerDisplayCount || playerID >= displays.PlayerDisplayCount)
        {
            ShowPlayers();
            return;
        }
        displays.ShowRemovedPlayer(playerID, players.PlayerCount);
        TakeAvatars();
    }

    /// <summary>Hands every player's avatar to the displays; null while there are no players to show.</summary>
    private HUDPlayerDisplayManager? TakeAvatars()
    {
        if (Displays is not { } displays || players is null)
        {
            return null;
        }
        for (var id = 0; id < ShownPlayerCount(displays); id++)
        {
            displays.SetAvatar(id, players.GetPlayerAvatar(id)?.IconSmall.Texture);
        }
        return displays;
    }

    private int ShownPlayerCount(HUDPlayerDisplayManager displays) => Math.Min(players!.PlayerCount, displays.PlayerDisplayCount);

    private void ShowPairCounts()
    {
        if (Displays is null)
        {
            return;
        }
        for (var id = 0; id < Displays.PlayerCount; id++)
        {
            Displays.SetPairCount(id, MultiplayerScoring.MatchedTuples.GetValueOrDefault(id));
        }
    }

    private void ShowGainedPairs()
    {
        if (Displays is null)
        {
            return;
        }
        for (var id = 0; id < Displays.PlayerCount; id++)
        {
            Displays.GetPlayerDisplay(id).ShowCollectedPairs(MultiplayerScoring.MatchedTuples.GetValueOrDefault(id));
        }
    }

    private void MarkStarted() => Displays?.MarkGameStarted();
}
