using System.Collections;
using Brookmere.Duoset;
using Engine.Assets;
using Engine.Core;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// Loads a string table from the content at start and adds it. A table that fails to load is logged and counts
/// as finished, so whatever waits for it goes on and shows keys instead of waiting for ever.
/// </summary>
public sealed class StringTableLoader : Component
{
    private const string LogPrefix = "[Localization] ";

    private AssetOperation<string>? load;
    private StringTableAsset? added;
    private bool failed;

    /// <summary>The table's address, for example "MasterStringTable.tarn.txt".</summary>
    public string Table { get; set; } = string.Empty;

    public bool UnloadWhenDestroyed { get; set; }

    /// <summary>True once the table is in, or once its load has failed.</summary>
    public bool HasFinishedLoading => failed || load is { IsDone: true };

    protected override void Start()
    {
        if (Table.Length == 0)
        {
            CustomDebug.LogError($"{LogPrefix}A string table loader on {GameObject.Name} names no table.");
            failed = true;
            return;
        }
        StartRoutine(LoadTable());
    }

    protected override void OnDestroy()
    {
        if (UnloadWhenDestroyed && added is not null)
        {
            Localization.RemoveStringTable(added);
        }
    }

    private IEnumerator LoadTable()
    {
        load = Host.Assets.Load<string>(Table);
        yield return load;
        if (load.Status == AssetStatus.Succeeded && load.Result is { } text)
        {
            added = new StringTableAsset(Table, text);
            Localization.AddStringTable(added);
        }
        else
        {
            CustomDebug.LogError($"{LogPrefix}The string table {Table} could not be loaded ({load.Error ?? load.Status.ToString()}); its texts show their keys.");
        }
    }
}
