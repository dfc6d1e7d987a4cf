namespace Brookmere.Duoset.SceneLoading;

/// <summary>The scene that stays loaded for the whole run: the scene loader and the services every scene uses.</summary>
public static class PersistentScene
{
    public const string Name = "Persistent";
}
