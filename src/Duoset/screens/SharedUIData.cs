using System.Collections;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI.Images;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// What the screens are about, for the whole run: the card set shown, the player whose avatar is changed, and
/// every card set's display data loaded so far. Display data is cached with its pictures and string table, so
/// a set whose data or pictures cannot be loaded never reaches a screen.
/// </summary>
public static class SharedUIData
{
    private const string LogPrefix = "[Shared UI Data] ";

    private static readonly List<CardSetUIData> CachedUIDatas = new(20);

    /// <summary>The card set the detail view, the game preparation and the game are about.</summary>
    public static CardSetUIData? CurrentCardSetUIData { get; set; }

    /// <summary>The player whose avatar is being changed.</summary>
    public static int CurrentModifiedPlayerID { get; set; }

    public static IReadOnlyList<CardSetUIData> CachedUIData => CachedUIDatas;

    /// <summary>
    /// A routine body that makes sure the display data of <paramref name="cardSetID"/> is cached: its asset, its
    /// signature and feature pictures and its string table. Already cached, it only waits a frame.
    /// </summary>
    public static IEnumerator LoadUIData(AssetSystem assets, string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(cardSetID);
        if (GetCachedData(cardSetID) is null)
        {
            yield return assets.Initialize();
            yield return FetchRemote(assets, cardSetID);
            var load = assets.Load<CardSetUIData>(cardSetID);
            yield return load;
            if (load.Status == AssetStatus.Succeeded && load.Result is { } data)
            {
                yield return CachePictures(assets, cardSetID, data);
            }
            else
            {
                CustomDebug.LogError($"{LogPrefix}Failed to load ui data for ID '{cardSetID}'. {load.Error}");
            }
        }
        yield return null;
    }

    public static CardSetUIData? GetUIData(string cardSetID) => GetCachedData(cardSetID);

    public static CardSetUIData? GetCachedData(string cardSetID)
    {
        foreach (var data in CachedUIDatas)
        {
            if (data.CardSetID == cardSetID)
            {
                return data;
            }
        }
        return null;
    }

    /// <summary>The first cached data whose content modifier is the asset <paramref name="modifierKey"/>.</summary>
    public static CardSetUIData? GetCachedDataForContentModifier(string modifierKey)
    {
        foreach (var data in CachedUIDatas)
        {
            if (!string.IsNullOrEmpty(data.ContentModifier) && data.ContentModifier == modifierKey)
            {
                return data;
            }
        }
        return null;
    }

    internal static void ResetForTests()
    {
        CachedUIDatas.Clear();
        CurrentCardSetUIData = null;
        CurrentModifiedPlayerID = 0;
    }

    private static IEnumerator CachePictures(AssetSystem assets, string cardSetID, CardSetUIData data)
    {
        yield return FetchRemote(assets, [data.SignatureCardPairImage, data.FeatureImage, .. string.IsNullOrEmpty(data.LocalizationTable) ? Array.Empty<string>() : [data.LocalizationTable]]);
        var signature = assets.Load<Texture>(data.SignatureCardPairImage);
        var feature = assets.Load<Texture>(data.FeatureImage);
        yield return signature;
        yield return feature;
        if (Picture(signature) is not { } signaturePicture || Picture(feature) is not { } featurePicture)
        {
            var failed = Picture(signature) is null ? data.SignatureCardPairImage : data.FeatureImage;
            CustomDebug.LogError($"{LogPrefix}Failed to load ui data for ID '{cardSetID}': the picture '{failed}' is missing. The card set is left out.");
            yield break;
        }
        data.SignaturePicture = signaturePicture;
        data.FeaturePicture = featurePicture;
        data.CardSetID = cardSetID;
        if (!string.IsNullOrEmpty(data.LocalizationTable))
        {
            yield return StringTableLoad.Start(assets, data.LocalizationTable);
        }
        // A second load may have cached it while this one waited.
        if (GetCachedData(cardSetID) is null)
        {
            CachedUIDatas.Add(data);
        }
    }

    /// <summary>
    /// Downloads the display data of a set that is not on the device yet, and only that: its tile shows before
    /// its cards are fetched. A failed download is logged; the load that follows then fails and leaves the set out.
    /// </summary>
    private static IEnumerator FetchRemote(AssetSystem assets, params string[] keys)
    {
        var missing = Array.FindAll(keys, key => assets.FindByKey(key) is { IsLocal: false });
        if (missing.Length == 0)
        {
            yield break;
        }
        var download = assets.DownloadAssets(missing);
        yield return download;
        if (download.Status != AssetStatus.Succeeded)
        {
            CustomDebug.LogWarning($"{LogPrefix}Could not fetch the display data {string.Join(", ", missing)}: {download.Error}");
        }
    }

    private static Sprite? Picture(AssetOperation<Texture> load) =>
        load.Status == AssetStatus.Succeeded && load.Result is { } texture ? Sprite.FromTexture(texture) : null;
}
