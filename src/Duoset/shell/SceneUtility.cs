using Engine.Scenes;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>Questions about the loaded scenes, by name.</summary>
public static class SceneUtility
{
    /// <summary>The names of the loaded scenes in load order, written into <paramref name="names"/>.</summary>
    public static void GetLoadedScenes(SceneManager scenes, List<string> names)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(names);
        names.Clear();
        foreach (var scene in scenes.LoadedScenes)
        {
            names.Add(scene.Name);
        }
    }

    public static bool IsSceneLoaded(SceneManager scenes, string name)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        return scenes.GetLoaded(name) is not null;
    }
}
