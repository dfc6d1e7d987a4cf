using System.Collections;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>Runs the loads of every registered loader one after another; a load asked for while one runs is dropped.</summary>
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
        foreach (var loader in availableLoader.ToArray())
        {
            var succeeded = true;
            yield return loader.Load(ok => succeeded = ok);
            result &= succeeded;
        }
        LoadingInProgress = false;
        onComplete(result);
        yield return null;
    }
}
