using System.Collections;
using Brookmere.Duoset;
using Engine.Core;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// Loads a string table from the content at start and adds it. A table that fails to load is logged and counts
/// as finished, so whatever waits for it goes on and shows keys instead of waiting for ever.
/// </summary>
public sealed class StringTableLoader : Component
{
    private StringTableLoad? load;

    /// <summary>The table's address, for example "MasterStringTable.tarn.txt".</summary>
    public string Table { get; set; } = string.Empty;

    public bool UnloadWhenDestroyed { get; set; }

    /// <summary>True once the table is in, or once its load has failed.</summary>
    public bool HasFinishedLoading => load is { IsComplete: true };

    protected override void Start() => StartRoutine(Load());

    protected override void OnDestroy()
    {
        if (UnloadWhenDestroyed && load?.Table is { } table)
        {
            Localization.RemoveStringTable(table);
        }
    }

    /// <summary>
    /// The catalogs must be read before anything can be found in them. The load adds its table when it is seen
    /// complete, so someone must watch it even if nobody waits.
    /// </summary>
    private IEnumerator Load()
    {
        yield return Host.Assets.Initialize();
        load = StringTableLoad.Start(Host.Assets, Table);
        yield return load;
    }
}
