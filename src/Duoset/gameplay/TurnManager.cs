using Brookmere.Duoset.Input;
using Brookmere.Duoset.SaveSystem;
using Engine.Core;
using Oakhollow.Audio.Sound;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// The last game state: one player turn per player, the current player acts, the turn passes on after a failed
/// attempt, and the game is decided here, won when the board is down to <see cref="GameEndCardCount"/> cards or
/// lost when a turn ends at the turn limit. It never advances.
/// </summary>
public sealed class TurnManager : GameState, ITurnSource, ICollectListener
{
    private const string LogPrefix = "[Turn Manager] ";

    private static readonly Dictionary<int, PlayerTurn> Instances = [];

    private readonly List<PlayerTurn> playerTurns = [];
    private PlayerManager? playerManager;
    private bool entered;
    private bool wasGameStartedRaised;
    private bool wasGameDecided;
    private bool wasGameEnded;

    /// <summary>Raised the moment the game is decided (true when won), before any end animation.</summary>
    public event Action<bool>? GameEndedBeforeAnimation;

    /// <summary>
    /// Raised when the game is won, before the saved game is removed and the save file written: whatever records
    /// the win in the save file does it here, so the one write carries both and no crash can lose them both.
    /// </summary>
    public event Action? RecordingWin;

    /// <summary>Raised when the turn limit has lost the game; the scene answers it with the pop-up.</summary>
    public event Action? TurnLimitLost;

    /// <summary>Scene data: where the card set comes from; its rule decides matches.</summary>
    public CardSetLoader? SessionManager { get; set; }

    /// <summary>Scene data: the template of one player's turn object, kept switched off.</summary>
    public GameObject? PlayerPrefab { get; set; }

    /// <summary>Scene data: the cards on the board.</summary>
    public CardSpawner? Spawner { get; set; }

    /// <summary>Scene data: raised with the index of the player whose turn begins; optional.</summary>
    public IntGameEvent? ActivePlayerChanged { get; set; }

    /// <summary>Scene data: raised once, when play begins; optional.</summary>
    public GameEvent? GameStarted { get; set; }

    /// <summary>Scene data: raised when the turn passes on; optional.</summary>
    public GameEvent? PlayerTurnEnded { get; set; }

    /// <summary>Scene data: raised once a won game has brought its last card to the player's display; optional.</summary>
    public GameEvent? GameEnded { get; set; }

    public float DelayBeforeGameEnded { get; set; } = 1f;

    /// <summary>Scene data: the panel shown once a won game has ended; optional.</summary>
    public Identifier? WinScreen { get; set; }

    /// <summary>Scene data: heard when the turn passes between two or more players; optional.</summary>
    public SoundEffect? NextTurnSound { get; set; }

    /// <summary>Scene data: the menus and the HUD.</summary>
    public InputMap? UiInputMap { get; set; }

    /// <summary>Scene data: the board.</summary>
    public InputMap? GameplayInputMap { get; set; }

    /// <summary>The number of cards left on the board at which the game is won.</summary>
    public int GameEndCardCount { get; set; }

    /// <summary>The most turns a player may take; no limit by default.</summary>
    public int TurnLimit { get; set; } = int.MaxValue;

    public IReadOnlyList<PlayerTurn> PlayerTurns => playerTurns;

    /// <summary>The current player's turn; null while there is none.</summary>
    public PlayerTurn? CurrentPlayer => PlayerIndexInRange ? playerTurns[PlayerIndex] : null;

    public IPlayerTurnInput? ActivePlayerTurn => CurrentPlayer;

    public bool IsGameDecided => wasGameDecided;

    private bool PlayerIndexInRange => SaveGame is { } record && (uint)record.CurrentPlayerIndex < (uint)playerTurns.Count;

    /// <summary>Kept in the saved game, so an interrupted game goes on with the same player.</summary>
    private int PlayerIndex
    {
        get => Record.CurrentPlayerIndex;
        set => Record.CurrentPlayerIndex = value;
    }

    private SavedGameSession Record => SaveGame ?? throw new InvalidOperationException($"{LogPrefix}No saved game was handed to the turn manager.");

    public static PlayerTurn? GetPlayer(int playerID) => Instances.GetValueOrDefault(playerID);

    public PlayerTurn? GetActivePlayer() => CurrentPlayer;

    public override void Enter()
    {
        base.Enter();
        playerManager = Services.Get<PlayerManager>();
        playerManager.PlayersChanged += OnPlayersChanged;
        if (!entered)
        {
            entered = true;
            Services.Register(typeof(ITurnSource), this);
            Services.Register(typeof(ICollectListener), this);
        }
        ClearPlayers();
        if (!LoadFromDisk)
        {
            PlayerIndex = 0;
        }
        SetUpPlayers();
        GameplayInputMap?.SetEnabled(true);
        CustomDebug.Log($"{LogPrefix}The table is set; the cards take clicks.", this);
    }

    public override void Execute()
    {
        if (CurrentPlayer is not { } player)
        {
            return;
        }
        if (!wasGameStartedRaised && (player.RevealedCardsCount > 0 || LoadFromDisk && player.TurnCount > 0))
        {
            wasGameStartedRaised = true;
            GameStarted?.Invoke();
        }
        if (!player.IsTurnOver)
        {
            player.UpdateTurn();
            return;
        }
        if (player.TurnCount < TurnLimit)
        {
            PassTurn();
        }
        else if (!wasGameDecided && SignalGameLost())
        {
            TurnLimitLost?.Invoke();
        }
    }

    public override void Exit()
    {
        base.Exit();
        Unsubscribe();
    }

    /// <summary>After every match: the game is won once the board is down to the game-end count.</summary>
    public void SignalMatchedTuple()
    {
        if (wasGameDecided || RequireSpawner().CurrentCardCount != GameEndCardCount)
        {
            return;
        }
        wasGameDecided = true;
        LockUI();
        RecordingWin?.Invoke();
        RemoveSavedGame();
        GameEndedBeforeAnimation?.Invoke(true);
    }

    /// <summary>Decides the game as lost; true only the first time the game is decided.</summary>
    public bool SignalGameLost()
    {
        if (wasGameDecided)
        {
            return false;
        }
        wasGameDecided = true;
        GameplayInputMap?.SetEnabled(false);
        RemoveSavedGame();
        GameEndedBeforeAnimation?.Invoke(false);
        return true;
    }

    /// <summary>Each collected card reaching the player's display; the last one of a won game ends it.</summary>
    public void OnCardAddedToHUD()
    {
        if (RequireSpawner().CurrentCardCount != GameEndCardCount)
        {
            return;
        }
        if (!wasGameEnded)
        {
            wasGameEnded = true;
            CallAfter(DelayBeforeGameEnded, RaiseGameEnded);
        }
        GameplayInputMap?.SetEnabled(false);
    }

    public void LockUI() => UiInputMap?.SetEnabled(false);

    internal static void ClearInstances() => Instances.Clear();

    protected override void OnDestroy()
    {
        Unsubscribe();
        UiInputMap?.SetEnabled(true);
        if (entered)
        {
            Services.Deregister(typeof(ITurnSource), this);
            Services.Deregister(typeof(ICollectListener), this);
        }
        TurnStatics.Clear();
    }

    private void OnPlayersChanged()
    {
        ClearPlayers();
        SetUpPlayers();
    }

    private void ClearPlayers()
    {
        foreach (var turn in playerTurns)
        {
            turn.GameObject.Destroy();
        }
        playerTurns.Clear();
        Instances.Clear();
    }

    private void SetUpPlayers()
    {
        var count = playerManager?.PlayerCount ?? 0;
        if (count <= 0)
        {
            // Nothing to index until the player manager has a player again; it announces that as a change.
            CustomDebug.LogError($"{LogPrefix}There are no players to take turns ({count}); waiting for the players to change.", this);
            return;
        }
        var template = PlayerPrefab ?? throw new InvalidOperationException($"{LogPrefix}No player turn template is set.");
        var cardSet = SessionManager?.CardSet ?? throw new InvalidOperationException($"{LogPrefix}The card set has not been loaded.");
        RepairTurnCounts(count);
        for (var i = 0; i < count; i++)
        {
            var copy = template.Instantiate(Transform);
            copy.Name = $"{template.Name}_{i}";
            copy.SetActive(true);
            var turn = copy.GetComponent<PlayerTurn>() ?? throw new InvalidOperationException($"{LogPrefix}The player turn template has no player turn.");
            turn.Spawner = RequireSpawner();
            turn.Initialize(cardSet, i, Record);
            Instances[i] = turn;
            playerTurns.Add(turn);
        }
        BeginTurn();
    }

    /// <summary>A damaged saved game may count turns for players that are not there, or below zero.</summary>
    private void RepairTurnCounts(int playerCount)
    {
        var counts = Record.TurnCounts;
        List<int>? wrong = null;
        foreach (var (playerID, turns) in counts)
        {
            if (playerID < 0 || playerID >= playerCount || turns < 0)
            {
                (wrong ??= []).Add(playerID);
            }
        }
        if (wrong is null)
        {
            return;
        }
        foreach (var playerID in wrong)
        {
            if (playerID < 0 || playerID >= playerCount)
            {
                CustomDebug.LogError($"{LogPrefix}The saved game counts {counts[playerID]} turns for player {playerID}, but there are {playerCount} players; dropped.", this);
                counts.Remove(playerID);
            }
            else
            {
                CustomDebug.LogError($"{LogPrefix}The saved game counts {counts[playerID]} turns for player {playerID}; starting from 0.", this);
                counts[playerID] = 0;
            }
        }
    }

    private void BeginTurn()
    {
        if (!PlayerIndexInRange)
        {
            CustomDebug.LogError($"{LogPrefix}Incorrect playerIndex {PlayerIndex} for playerTurns {playerTurns.Count}.", this);
            PlayerIndex = 0;
        }
        var turn = playerTurns[PlayerIndex];
        turn.TurnManager = this;
        turn.BeginTurn();
        if (ActivePlayerChanged is { } changed)
        {
            changed.Value = PlayerIndex;
            changed.Invoke();
        }
    }

    private void PassTurn()
    {
        if (playerTurns.Count >= 2)
        {
            NextTurnSound?.RequestPlay();
        }
        PlayerTurnEnded?.Invoke();
        PlayerIndex = (PlayerIndex + 1) % playerTurns.Count;
        BeginTurn();
    }

    /// <summary>A decided game cannot be resumed: its record goes, and the file is written once.</summary>
    private void RemoveSavedGame()
    {
        if (!Services.TryGet<SaveFile>(out var saveFile))
        {
            return;
        }
        saveFile.RemoveSession(Session.CardSetID);
        saveFile.Save();
    }

    private void RaiseGameEnded()
    {
        GameEnded?.Invoke();
        if (WinScreen is { } winScreen)
        {
            // The win locked the interface against stray presses; the win screen's buttons need it back.
            UiInputMap?.SetEnabled(true);
            winScreen.RequestShow();
        }
    }

    private CardSpawner RequireSpawner() => Spawner ?? throw new InvalidOperationException($"{LogPrefix}No card spawner is set.");

    private void Unsubscribe()
    {
        if (playerManager is not null)
        {
            playerManager.PlayersChanged -= OnPlayersChanged;
        }
    }
}
