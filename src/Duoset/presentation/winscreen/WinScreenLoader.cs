using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Builds, as play begins, the win screen the game will need, so it is ready when the game is won: the adventure
/// level's in an adventure, else the single player's for one player and the multiplayer one for several.
/// </summary>
public sealed class WinScreenLoader : Component
{
    private GameEvent? listenedTo;

    /// <summary>Scene data: raised when play begins, when the player count no longer changes.</summary>
    public GameEvent? GameStartedEvent { get; set; }

    /// <summary>Scene data: the canvas the win screen goes on, over the table and its HUD.</summary>
    public GameObject? Canvas { get; set; }

    public IWinScreenLayouts? SingleplayerWinScreen { get; set; }

    public IWinScreenLayouts? MultiplayerWinScreen { get; set; }

    public IWinScreenLayouts? AdventureLevelWinScreen { get; set; }

    /// <summary>Scene data: the sound the win screen asks for as it opens.</summary>
    public SoundEffect? WinJingle { get; set; }

    /// <summary>Scene data: raised when the game sets a new high score, which the win screen announces.</summary>
    public GameEvent? NewHighscore { get; set; }

    /// <summary>The win screen built for this game; null before play begins.</summary>
    public WinScreen? Loaded { get; private set; }

    /// <summary>The layouts a game of <paramref name="playerCount"/> players needs.</summary>
    public IWinScreenLayouts? Choose(bool adventure, int playerCount) =>
        adventure ? AdventureLevelWinScreen : playerCount == 1 ? SingleplayerWinScreen : MultiplayerWinScreen;

    protected override void Start()
    {
        if (GameStartedEvent is { } started)
        {
            started.AddListener(OnGameStarted);
            listenedTo = started;
        }
    }

    protected override void OnDestroy() => listenedTo?.RemoveListener(OnGameStarted);

    private void OnGameStarted()
    {
        if (Loaded is not null)
        {
            return;
        }
        var adventure = Services.TryGet<SessionInfo>(out var session) && session.IsAdventureMode;
        var players = Services.TryGet<PlayerManager>(out var manager) ? manager.PlayerCount : 1;
        if (Canvas is not { } canvas || Choose(adventure, players) is not { } layouts)
        {
            CustomDebug.LogError($"[Win Screen Loader] There is no win screen for a game of {players} players{(adventure ? " in an adventure" : "")}.", this);
            return;
        }
        Loaded = WinScreen.Build(canvas, layouts, WinJingle, NewHighscore);
        CustomDebug.Log($"[Win Screen Loader] The {Loaded.LayoutLandscape?.Kind} win screen is ready.", this);
    }
}
