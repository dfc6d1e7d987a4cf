using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Scenes;
using Engine.Core;
using Engine.Scenes;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>Into a game and back out to the menu, through the scene loader; what the menus, the pause and the win screen call.</summary>
public static class GameNavigation
{
    private const string LogPrefix = "[Game Navigation] ";

    /// <summary>Registers <paramref name="session"/> and loads the gameplay group, also over a game already running.</summary>
    /// <returns>False when there is no loader or a load is already running; the session is then left unregistered.</returns>
    public static bool StartGame(SessionInfo session)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (!TryGetIdleLoader(out var loader))
        {
            return false;
        }
        Services.Register(session);
        return loader.LoadStage(SceneGroups.Gameplay, SceneGroups.Gameplay.TransitionType, SceneGroups.Gameplay.TransitionPreset, forceReload: true);
    }

    /// <summary>Writes the game being played, so it can be continued, then loads the menu group.</summary>
    public static bool ReturnToMenu()
    {
        if (!TryGetIdleLoader(out var loader))
        {
            return false;
        }
        loader.Host.FindObjectOfType<GameStateMachine>()?.Save();
        return SceneGroups.Menu.RequestLoad();
    }

    /// <summary>
    /// Deals the game being played again with the same players and avatars. Without a loader (a table loaded on
    /// its own) the gameplay scene is loaded directly.
    /// </summary>
    /// <returns>False, logged, when there is no game to replay or a load is already running.</returns>
    public static bool Replay(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!Services.TryGet<SessionInfo>(out var session))
        {
            CustomDebug.LogError($"{LogPrefix}There is no game to play again.");
            return false;
        }
        var machine = host.FindObjectOfType<GameStateMachine>();
        return DealWithSamePlayers(host, session.ForReplay(machine?.SavedGameSession?.OriginalCardCount ?? 0));
    }

    /// <summary>
    /// Deals <paramref name="session"/> next, with the players and avatars of the game being played: a replay, or
    /// an adventure's next level. Without a loader (a table loaded on its own) the gameplay scene is loaded directly.
    /// </summary>
    /// <returns>False when a load is already running.</returns>
    public static bool DealWithSamePlayers(EngineHost host, SessionInfo session)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(session);
        var hasLoader = Services.TryGet<SceneLoader>(out _);
        if (hasLoader && !TryGetIdleLoader(out _))
        {
            return false;
        }
        if (Services.TryGet<PlayerManager>(out var players))
        {
            players.SavePlayerAvatarsForReplay();
        }
        if (hasLoader)
        {
            return StartGame(session);
        }
        Services.Register(session);
        host.Scenes.LoadAsync(GameplayScene.SceneName, LoadSceneMode.Single);
        return true;
    }

    private static bool TryGetIdleLoader(out SceneLoader loader)
    {
        if (!Services.TryGet(out loader!))
        {
            CustomDebug.LogError($"{LogPrefix}There is no scene loader.");
            return false;
        }
        if (loader.IsLoading)
        {
            CustomDebug.LogWarning($"{LogPrefix}A load is running; the request is refused.");
            return false;
        }
        return true;
    }
}
