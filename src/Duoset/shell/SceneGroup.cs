using System.Collections;
using Engine.Scenes;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// Scenes that are loaded together, one after another, behind one kind of transition. A scene that is already
/// loaded is left as it is.
/// </summary>
public sealed class SceneGroup : IStage
{
    private const string LogPrefix = "[Scene Group] ";

    /// <param name="transitionType">The transition to hide the change behind; the first transition under the loader when null.</param>
    public SceneGroup(string name, IReadOnlyList<string> scenes, Type? transitionType = null, TransitionPreset? transitionPreset = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(scenes);
        Name = name;
        Scenes = [.. scenes];
        TransitionType = transitionType ?? typeof(TransitionAnimation);
        TransitionPreset = transitionPreset;
    }

    public string Name { get; }

    public IReadOnlyList<string> Scenes { get; }

    public Type TransitionType { get; }

    public TransitionPreset? TransitionPreset { get; }

    public IEnumerator LoadAsync(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        foreach (var name in Scenes)
        {
            if (scenes.IsLoadedOrLoading(name))
            {
                continue;
            }
            if (!scenes.IsRegistered(name))
            {
                CustomDebug.LogError($"{LogPrefix}{Name} names the scene '{name}', which the game does not have; it is left out.");
                continue;
            }
            yield return scenes.LoadAsync(name);
        }
    }

    /// <summary>Asks the registered loader for this group behind its own transition.</summary>
    /// <returns>False when there is no loader or it refused.</returns>
    public bool RequestLoad(TransitionPreset? presetOverride = null)
    {
        if (!Services.TryGet<SceneLoader>(out var loader))
        {
            CustomDebug.LogError($"{LogPrefix}{Name} cannot load: there is no scene loader.");
            return false;
        }
        return loader.LoadStage(this, TransitionType, presetOverride ?? TransitionPreset, forceReload: false);
    }

    public override string ToString() => Name;
}
