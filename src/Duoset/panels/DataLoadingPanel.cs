using System.Collections;
using Brookmere.Duoset;
using Engine.Routines;

namespace Oakhollow.Panelwise;

/// <summary>
/// A panel that loads its content before it is shown. Every load ends with one report to whoever waits on it:
/// a load that fails, throws, ends without reporting, cannot start, or whose panel goes away reports Failed, so
/// a screen covered while it loads is always uncovered again.
/// </summary>
public abstract class DataLoadingPanel : Panel
{
    private Action<LoadingResult>? onLoadingCompleteAction;
    private Routine? loadingRoutine;
    private bool loading;

    /// <summary>True once the last load succeeded; false from the start of a load until then.</summary>
    public bool DataLoaded { get; private set; }

    /// <summary>Whether a load is running.</summary>
    public bool IsLoading => loading;

    public void LoadData() => LoadData(null);

    /// <summary>
    /// Starts a load, stopping one that still runs. Whoever waited on the stopped load hears how the new one ends,
    /// rather than never.
    /// </summary>
    public void LoadData(Action<LoadingResult>? callback)
    {
        if (loading)
        {
            loadingRoutine?.Stop();
        }
        DataLoaded = false;
        onLoadingCompleteAction += callback;
        loading = true;
        if (!IsActiveAndEnabled)
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}'{GameObject.Name}' cannot load while it is switched off.", this);
            OnLoadingComplete(LoadingResult.Failed);
            return;
        }
        loadingRoutine = StartRoutine(RunLoad(LoadInternal()));
    }

    /// <summary>Ends the running load and tells whoever waits; a report with no load running is ignored.</summary>
    public void OnLoadingComplete(LoadingResult result)
    {
        if (!loading)
        {
            return;
        }
        loading = false;
        loadingRoutine = null;
        DataLoaded = result == LoadingResult.Succeeded;
        var waiting = onLoadingCompleteAction;
        onLoadingCompleteAction = null;
        waiting?.Invoke(result);
    }

    /// <summary>Loads the content again, as when what it shows has changed.</summary>
    public virtual void TriggerRefresh() => LoadData();

    /// <summary>Loads the screen's data and ends by calling <see cref="OnLoadingComplete"/>.</summary>
    protected abstract IEnumerator LoadInternal();

    protected override void OnDisable() => FailUnfinishedLoad("was switched off");

    protected override void OnDestroy()
    {
        FailUnfinishedLoad("went away");
        base.OnDestroy();
    }

    private void FailUnfinishedLoad(string why)
    {
        if (!loading)
        {
            return;
        }
        CustomDebug.LogError($"{Utilitys.LogPrefix}'{GameObject.Name}' {why} while loading; the load failed.", this);
        OnLoadingComplete(LoadingResult.Failed);
    }

    /// <summary>Steps the screen's own load so that a throw or an end without a report still ends the load.</summary>
    private IEnumerator RunLoad(IEnumerator load)
    {
        while (true)
        {
            bool more;
            try
            {
                more = load.MoveNext();
            }
            catch (Exception exception)
            {
                CustomDebug.LogException(exception, this);
                CustomDebug.LogError($"{Utilitys.LogPrefix}Loading '{GameObject.Name}' threw; the load failed.", this);
                OnLoadingComplete(LoadingResult.Failed);
                yield break;
            }
            if (!loading)
            {
                yield break;
            }
            if (!more)
            {
                CustomDebug.LogError($"{Utilitys.LogPrefix}Loading '{GameObject.Name}' ended without a result; the load failed.", this);
                OnLoadingComplete(LoadingResult.Failed);
                yield break;
            }
            yield return load.Current;
        }
    }
}
