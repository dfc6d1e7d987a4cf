using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Brookmere.Duoset.UI;

/// <summary>Runs the loads of every registered loader side by side; a load asked for while one runs is dropped.</summary>
public sealed class UIDataLoadingManager : Component
{
    private readonly List<UIDataLoader> availableLoader = new(10);

    public bool LoadingInProgress { get; private set; }

    public IReadOnlyList<UIDataLoader> Loaders => availableLoader;

    public void Register(UIDataLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        if (!availableLoader.Contains(loader))
        {
            availableLoader.Add(loader);
        }
    }

    public void Deregister(UIDataLoader loader) => availableLoader.Remove(loader);

    /// <summary>A routine body; <paramref name="onComplete"/> gets false when any loader failed, and is not called for a dropped load.</summary>
    public IEnumerator LoadUIData(Action<bool> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (LoadingInProgress)
        {
            yield break;
        }
        LoadingInProgress = true;
        var result = true;
        // The loaders fill parts of their own and wait on the network or the disk: they run side by side.
        var loads = new List<Routine>(availableLoader.Count);
        foreach (var loader in availableLoader.ToArray())
        {
            loads.Add(StartRoutine(loader.Load(ok => result &= ok)));
        }
        foreach (var load in loads)
        {
            yield return load;
        }
        LoadingInProgress = false;
        onComplete(result);
        yield return null;
    }
}
