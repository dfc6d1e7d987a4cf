using Brookmere.Duoset.Scenes;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>The scene groups the game switches between, both behind the fade curtain.</summary>
public static class SceneGroups
{
    public static SceneGroup Menu { get; } = new("Menu", [MainMenuScene.SceneName], typeof(TransitionAnimationBlackFade));

    public static SceneGroup Gameplay { get; } = new("Gameplay", [GameplayScene.SceneName], typeof(TransitionAnimationBlackFade));
}
