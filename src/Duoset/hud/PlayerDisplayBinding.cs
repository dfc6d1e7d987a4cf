using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Keeps the row of player badges in step with the game: one badge per player with its avatar, each player's
/// collected pairs (a resumed game's restored counts at once), and the game's start.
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
        CardsMatched?.AddListener(ShowPairCounts);
        listeningToMatches = CardsMatched is not null;
        GameStarted?.AddListener(MarkStarted);
        listeningToStart = GameStarted is not null;
        Services.WhenAvailable<PlayerManager>(Follow);
    }

    protected override void OnDestroy()
    {
        if (listeningToMatches)
        {
            CardsMatched!.RemoveListener(ShowPairCounts);
        }
        if (listeningToStart)
        {
            GameStarted!.RemoveListener(MarkStarted);
        }
        if (players is not null)
        {
            players.PlayersChanged -= ShowPlayers;
        }
    }

    private void Follow(PlayerManager manager)
    {
        if (players is not null || IsDestroyed)
        {
            return;
        }
        players = manager;
        players.PlayersChanged += ShowPlayers;
        ShowPlayers();
    }

    private void ShowPlayers()
    {
        if (Displays is null || players is null)
        {
            return;
        }
        var count = Math.Min(players.PlayerCount, Displays.PlayerDisplayCount);
        Displays.SetPlayerCount(count);
        for (var id = 0; id < count; id++)
        {
            Displays.SetAvatar(id, players.GetPlayerAvatar(id)?.IconSmall.Texture);
        }
        ShowPairCounts();
    }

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

    private void MarkStarted() => Displays?.MarkGameStarted();
}
