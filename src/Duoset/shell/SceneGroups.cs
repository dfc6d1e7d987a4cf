using Brookmere.Duoset.Scenes;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>The scene groups the game switches between: the menu behind the fade curtain, a game behind the growing circle.</summary>
public static class SceneGroups
{
    public static SceneGroup Menu { get; } = new("Menu", [MainMenuScene.SceneName], typeof(TransitionAnimationBlackFade));

    public static SceneGroup Gameplay { get; } = new("Gameplay", [GameplayScene.SceneName], typeof(TransitionAnimationCircle));
}
