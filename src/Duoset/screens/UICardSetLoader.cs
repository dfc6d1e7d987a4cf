using Brookmere.Duoset.DataLoading;
using Brookmere.Duoset.Gameplay;
using Engine.Assets;

namespace Brookmere.Duoset.UI;

/// <summary>Loads what the detail view shows of a card set: the whole set when it is on the device, else nothing but its preview.</summary>
public static class UICardSetLoader
{
    /// <summary>Whether every card set asset of the set is on the device (shipped or downloaded).</summary>
    public static bool IsOnDevice(AssetSystem assets, string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!assets.IsInitialized)
        {
            return false;
        }
        var found = assets.FindMatching(cardSetID, CardSetLoader.CardSetLabel);
        if (found.Count == 0)
        {
            return false;
        }
        foreach (var location in found)
        {
            if (!location.IsLocal)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The set's card set assets when it is on the device; otherwise no load and <see cref="CardSetType.Preview"/>.</summary>
    public static (AssetOperation<IReadOnlyList<CardSetDocument>>? Load, CardSetType Type) StartCardSetLoading(AssetSystem assets, string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!IsOnDevice(assets, cardSetID))
        {
            return (null, CardSetType.Preview);
        }
        CardSetDocumentReader.Register(assets.Loaders);
        return (assets.LoadAll<CardSetDocument>(cardSetID, CardSetLoader.CardSetLabel), CardSetType.Full);
    }
}
