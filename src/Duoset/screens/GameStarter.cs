using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Engine.Core;
using Engine.Scenes;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>Starts a free game: registers its description and switches to the gameplay scene.</summary>
public sealed class GameStarter : Component
{
    private const string LogPrefix = "[Game Starter] ";

    /// <summary>
    /// Registers the game, and the screens that open again when it is left, and loads the gameplay scenes through
    /// the scene loader; without a loader (a bare menu scene) it loads the gameplay scene itself.
    /// </summary>
    public void LoadGameStage(SessionInfo info, IReadOnlyList<Identifier> returnScreens)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(returnScreens);
        Services.Register(new SaveAndQuitRequest(returnScreens));
        if (Services.TryGet<SceneLoader>(out _))
        {
            GameNavigation.StartGame(info);
            return;
        }
        Services.Register(info);
        Host.Scenes.LoadAsync(GameplayScene.SceneName, LoadSceneMode.Single);
    }

    /// <summary>
    /// Resumes the saved free game of the current card set with its assistant and card trick; false, logged, when
    /// there is none to resume.
    /// </summary>
    public bool ContinueGame(IReadOnlyList<Identifier> returnScreens)
    {
        if (SharedUIData.CurrentCardSetUIData is not { } data
            || !Services.TryGet<SaveFile>(out var saveFile)
            || !saveFile.TryGetSaveGameSessionInfo(data.CardSetID, adventureMode: false, template: null, out var saved))
        {
            CustomDebug.LogError($"{LogPrefix}There is no saved game of '{SharedUIData.CurrentCardSetUIData?.CardSetID}' to continue.", this);
            return false;
        }
        LoadGameStage(saved, returnScreens);
        return true;
    }
}
