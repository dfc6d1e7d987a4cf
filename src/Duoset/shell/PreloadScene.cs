namespace Brookmere.Duoset.SceneLoading;

/// <summary>The scene boot loads once; its hook loads the first scene group.</summary>
public static class PreloadScene
{
    public const string Name = "Preload";
}
