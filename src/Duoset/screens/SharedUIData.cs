using System.Collections;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI.Images;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// What the screens are about, for the whole run: the card set shown, the player whose avatar is changed, and
/// every card set's display data loaded so far. Display data is cached with its pictures and string table, so
/// a set whose data or named pictures cannot be loaded never reaches a screen; a picture its data does not name
/// is left blank.
/// </summary>
public static class SharedUIData
{
    private const string LogPrefix = "[Shared UI Data] ";

    private static readonly List<CardSetUIData> CachedUIDatas = new(20);

    /// <summary>The card set the detail view, the game preparation and the game are about.</summary>
    public static CardSetUIData? CurrentCardSetUIData { get; set; }

    /// <summary>The player whose avatar is being changed.</summary>
    public static int CurrentModifiedPlayerID { get; set; }

    /// <summary>The screens to open again over the main menu, in order, when a game is left; null when none.</summary>
    public static IReadOnlyList<Identifier>? MenusToSkip { get; set; }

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
            CardSetUIDataReader.Register(assets.Loaders);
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
        MenusToSkip = null;
    }

    private static IEnumerator CachePictures(AssetSystem assets, string cardSetID, CardSetUIData data)
    {
        yield return FetchRemote(assets, [data.SignatureCardPairImage, data.FeatureImage, data.LocalizationTable ?? ""]);
        var signature = LoadPicture(assets, cardSetID, data.SignatureCardPairImage, "signature pair");
        var feature = LoadPicture(assets, cardSetID, data.FeatureImage, "feature");
        yield return signature;
        yield return feature;
        // A picture the data names must be there; one it does not name is simply not shown.
        var signatureLoaded = TryTakePicture(signature, out var signaturePicture);
        if (!signatureLoaded || !TryTakePicture(feature, out var featurePicture))
        {
            var failed = signatureLoaded ? data.FeatureImage : data.SignatureCardPairImage;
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
        var missing = Array.FindAll(keys, key => key.Length > 0 && assets.FindByKey(key) is { IsLocal: false });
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

    /// <summary>The load of the picture <paramref name="key"/>, or null when the data names none.</summary>
    private static AssetOperation<Texture>? LoadPicture(AssetSystem assets, string cardSetID, string key, string what)
    {
        if (key.Length == 0)
        {
            CustomDebug.LogError($"{LogPrefix}The display data of '{cardSetID}' names no {what} picture; the set is shown without it.");
            return null;
        }
        return assets.Load<Texture>(key);
    }

    /// <summary>False when a named picture did not load; a picture never asked for is taken as none.</summary>
    private static bool TryTakePicture(AssetOperation<Texture>? load, out Sprite? picture)
    {
        picture = null;
        if (load is null)
        {
            return true;
        }
        if (load.Status != AssetStatus.Succeeded || load.Result is not { } texture)
        {
            return false;
        }
        picture = Sprite.FromTexture(texture);
        return true;
    }
}
