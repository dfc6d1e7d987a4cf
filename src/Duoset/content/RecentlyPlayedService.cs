using Brookmere.Duoset.SaveSystem;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// The save file's recently played card sets, most recent first. Sets that left the metadata stay listed; the
/// row leaves out those whose display data cannot be loaded.
/// </summary>
public sealed class RecentlyPlayedService : CardSetDataServiceBase, IRecentlyPlayedService
{
    private const string LogPrefix = "[Recently Played Service] ";

    public override Type InterfaceKeyType => typeof(IRecentlyPlayedService);

    protected override List<string> LoadData(List<string> allCardSetIDs)
    {
        if (!Services.TryGet<SaveFile>(out var saveFile))
        {
            CustomDebug.LogError($"{LogPrefix}No save file is registered; the row stays empty.", this);
            return [];
        }
        return [.. saveFile.RecentlyPlayedCardSets];
    }
}
