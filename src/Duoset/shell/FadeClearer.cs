using Engine.Core;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// Clears the start-up cover of the menu once three things are ready, in any order: the scenes, the first
/// screens and the game's own texts. A text table that failed to load counts as ready, so it shows keys
/// rather than keep the menu covered.
/// </summary>
public sealed class FadeClearer : Component
{
    private SceneLoader? sceneLoader;
    private StringTableLoader? masterTableLoader;
    private bool cleared;

    public bool SceneLoadingFinished { get; private set; }

    public bool UILoadingFinished { get; private set; }

    public bool MasterStringTableLoaded { get; private set; }

    /// <summary>Called once the first menu screens are shown.</summary>
    public void OnUILoaded()
    {
        UILoadingFinished = true;
        ClearWhenReady();
    }

    protected override void Start()
    {
        sceneLoader = Services.Get<SceneLoader>();
        masterTableLoader = FindMasterTableLoader();
        if (!sceneLoader.IsLoading)
        {
            SceneLoadingFinished = true;
        }
        else
        {
            sceneLoader.StageLoaded += OnStageLoaded;
        }
        CheckMasterTable();
        ClearWhenReady();
    }

    protected override void Update()
    {
        if (!MasterStringTableLoaded)
        {
            CheckMasterTable();
            ClearWhenReady();
        }
    }

    protected override void OnDestroy()
    {
        if (sceneLoader is not null)
        {
            sceneLoader.StageLoaded -= OnStageLoaded;
        }
    }

    private StringTableLoader? FindMasterTableLoader()
    {
        var loaders = new List<StringTableLoader>();
        Host.FindObjectsOfType(loaders);
        foreach (var loader in loaders)
        {
            if (loader.Table == Localization.MasterTableAddress)
            {
                return loader;
            }
        }
        return null;
    }

    private void CheckMasterTable() =>
        MasterStringTableLoaded = Localization.TableLoaded(Localization.MasterTableName) || masterTableLoader is null or { HasFinishedLoading: true };

    private void OnStageLoaded()
    {
        sceneLoader!.StageLoaded -= OnStageLoaded;
        SceneLoadingFinished = true;
        ClearWhenReady();
    }

    private void ClearWhenReady()
    {
        if (cleared || !SceneLoadingFinished || !UILoadingFinished || !MasterStringTableLoaded || sceneLoader is null)
        {
            return;
        }
        cleared = true;
        sceneLoader.FadeToClear();
    }
}
