using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>The back key during a game: the game is saved, to be continued from its detail view, and the menu comes back.</summary>
public sealed class GameplayBackKey : Component
{
    protected override void Update()
    {
        if (Host.Input.BackPressed
            && Host.Scenes.GetLoaded(GameplayScene.SceneName) is not null
            && Host.Scenes.GetLoaded(MainMenuScene.SceneName) is null)
        {
            GameNavigation.ReturnToMenu();
        }
    }
}
