using Brookmere.Duoset;
using Engine.Assets;
using Engine.Routines;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// One string table on its way in: complete once its load has ended, at which point a loaded table is added.
/// A failed load is logged and completes too, so the texts show their keys instead of a wait that never ends.
/// </summary>
public sealed class StringTableLoad : IWaitCondition
{
    private const string LogPrefix = "[Localization] ";

    private readonly AssetOperation<string>? load;
    private readonly string address;
    private bool ended;

    private StringTableLoad(string address, AssetOperation<string>? load, bool ended)
    {
        this.address = address;
        this.load = load;
        this.ended = ended;
    }

    public bool IsComplete
    {
        get
        {
            if (!ended && load is { IsDone: true })
            {
                ended = true;
                Add(load);
            }
            return ended;
        }
    }

    /// <summary>The table added, or null until then and when its load failed.</summary>
    public StringTableAsset? Table { get; private set; }

    public static StringTableLoad Start(AssetSystem assets, string address)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(address);
        if (address.Length == 0)
        {
            CustomDebug.LogError($"{LogPrefix}A string table without an address cannot be loaded.");
            return new StringTableLoad(address, null, ended: true);
        }
        return new StringTableLoad(address, assets.Load<string>(address), ended: false);
    }

    private void Add(AssetOperation<string> finished)
    {
        if (finished.Status == AssetStatus.Succeeded && finished.Result is { } text)
        {
            Table = new StringTableAsset(address, text);
            Localization.AddStringTable(Table);
            return;
        }
        CustomDebug.LogError($"{LogPrefix}The string table {address} could not be loaded ({finished.Error ?? finished.Status.ToString()}); its texts show their keys.");
    }
}
