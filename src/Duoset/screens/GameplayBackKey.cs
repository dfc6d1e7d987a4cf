using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>The back key during a game: the game is saved and the menu comes back at the screen the game was started from.</summary>
public sealed class GameplayBackKey : Component
{
    protected override void Update()
    {
        if (Host.Input.BackPressed
            && Host.Scenes.GetLoaded(GameplayScene.SceneName) is not null
            && Host.Scenes.GetLoaded(MainMenuScene.SceneName) is null)
        {
            SaveAndQuitRequest.Current.Invoke();
        }
    }
}
