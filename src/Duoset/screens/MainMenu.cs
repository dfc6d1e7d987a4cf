using System.Collections;
using Brookmere.Duoset.DataLoading;
using Engine.Core;
using Engine.Routines;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The main menu: fills its rows once the card set data repository has its data, and again whenever the
/// repository reloads.
/// </summary>
public sealed class MainMenu : Panel
{
    private const string LogPrefix = "[Main Menu] ";

    private readonly List<IDisplayRow> rows = [];
    private CardSetDataRepository? repository;
    private Routine? reloading;
    private bool refreshWanted;

    /// <summary>Scene data: the rows' loading manager.</summary>
    public UIDataLoadingManager? DataLoadingManager { get; set; }

    /// <summary>True once the rows have been filled at least once.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Raised whenever the rows have been filled.</summary>
    public event Action? Loaded;

    /// <summary>Fills the rows again; while a fill runs, once more after it.</summary>
    public void Refresh()
    {
        if (reloading is { IsRunning: true })
        {
            refreshWanted = true;
            return;
        }
        reloading = StartRoutine(Reload());
    }

    protected override void Start()
    {
        base.Start();
        Services.WhenAvailable<CardSetDataRepository>(Subscribe);
        var loaders = new List<UIDataLoader>();
        GameObject.GetComponentsInChildren(loaders, includeInactive: true);
        foreach (var loader in loaders)
        {
            if (loader is IDisplayRow row)
            {
                row.FilledIn += ReportLayout;
                rows.Add(row);
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var row in rows)
        {
            row.FilledIn -= ReportLayout;
        }
        if (repository is not null)
        {
            repository.DataLoaded -= Refresh;
        }
        base.OnDestroy();
    }

    private void Subscribe(CardSetDataRepository found)
    {
        if (IsDestroyed || repository == found)
        {
            return;
        }
        repository = found;
        found.DataLoaded += Refresh;
        if (!found.IsLoading)
        {
            Refresh();
        }
    }

    private IEnumerator Reload()
    {
        do
        {
            refreshWanted = false;
            if (DataLoadingManager is null)
            {
                yield break;
            }
            var succeeded = true;
            yield return DataLoadingManager.LoadUIData(ok => succeeded = ok);
            if (!succeeded)
            {
                CustomDebug.LogError($"{LogPrefix}Some rows could not be filled.", this);
            }
        }
        while (refreshWanted);
        IsLoaded = true;
        Loaded?.Invoke();
        // Laid out by the end of the next frame.
        yield return null;
        ReportLayout();
    }

    private void ReportLayout()
    {
        var rows = new List<UIDataLoader>();
        GameObject.GetComponentsInChildren(rows);
        var line = new System.Text.StringBuilder(LogPrefix + "Tiles:");
        foreach (var loader in rows)
        {
            if (loader is IDisplayRow row)
            {
                foreach (var tile in row.Tiles)
                {
                    LayoutReport.Append(line, loader.GameObject.Name.Replace(' ', '_') + "/" + tile.GetComponent<CardSetScreenTrigger>()?.CardSet?.CardSetID, tile, Host.Platform.Device.ScreenHeight);
                }
            }
        }
        CustomDebug.Log(line.ToString(), this);

        // The menu's own texts by key, so a window test can look at one in every language.
        var texts = new List<LocalizedText>();
        GameObject.GetComponentsInChildren(texts);
        var textLine = new System.Text.StringBuilder(LogPrefix + "Texts:");
        foreach (var text in texts)
        {
            LayoutReport.Append(textLine, text.Key, text.GameObject, Host.Platform.Device.ScreenHeight);
        }
        CustomDebug.Log(textLine.ToString(), this);
    }
}
