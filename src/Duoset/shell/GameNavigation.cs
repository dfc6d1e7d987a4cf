using Brookmere.Duoset.Gameplay;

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

    private static bool TryGetIdleLoader(out SceneLoader loader)
    {
        if (!Services.TryGet(out loader!))
        {
            CustomDebug.LogError($"{LogPrefix}There is no scene loader.");
            return false;
        }
        if (loader.IsLoading)
        {
            CustomDebug.Log($"{LogPrefix}A load is running; the request is refused.");
            return false;
        }
        return true;
    }
}
