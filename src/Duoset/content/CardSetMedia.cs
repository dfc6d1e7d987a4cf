using Engine.Assets;
using Engine.Audio;
using Engine.Rendering;
using Engine.Routines;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// The pictures and sounds a card set asset names, each loaded once by its key. A routine yields this to wait
/// until every load has ended; the holder releases it when the card set is no longer used.
/// </summary>
public sealed class CardSetMedia : IWaitCondition
{
    private readonly AssetSystem assets;
    private readonly Dictionary<string, AssetOperation<Texture>> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetOperation<AudioClip>> clips = new(StringComparer.Ordinal);

    private CardSetMedia(AssetSystem assets) => this.assets = assets;

    public bool IsComplete => AllDone(textures) && AllDone(clips);

    /// <summary>The first load that did not succeed, for the log; null while loading and when all succeeded.</summary>
    public AssetOperation? Failed =>
        textures.Values.Cast<AssetOperation>().Concat(clips.Values).FirstOrDefault(static load => load.Status is AssetStatus.Failed or AssetStatus.Cancelled);

    /// <summary>Starts loading everything <paramref name="document"/> names; the asset system must be initialised.</summary>
    public static CardSetMedia Load(AssetSystem assets, CardSetDocument document)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(document);
        var media = new CardSetMedia(assets);
        media.Add(media.textures, document.Backside);
        foreach (var tuple in document.Tuples)
        {
            foreach (var card in tuple.Cards)
            {
                media.Add(media.textures, card.Motif);
                media.Add(media.clips, card.Audio);
            }
        }
        return media;
    }

    public Texture? TextureOf(string? key) => Result(textures, key);

    public AudioClip? ClipOf(string? key) => Result(clips, key);

    /// <summary>Drops every loaded picture and sound; loads still running stop.</summary>
    public void Release()
    {
        foreach (var load in textures.Values.Cast<AssetOperation>().Concat(clips.Values))
        {
            if (load.IsValid)
            {
                assets.Release(load);
            }
        }
    }

    private void Add<T>(Dictionary<string, AssetOperation<T>> loads, string? key)
    {
        if (!string.IsNullOrEmpty(key) && !loads.ContainsKey(key))
        {
            loads.Add(key, assets.Load<T>(key));
        }
    }

    private static bool AllDone<T>(Dictionary<string, AssetOperation<T>> loads)
    {
        foreach (var load in loads.Values)
        {
            if (!load.IsDone)
            {
                return false;
            }
        }
        return true;
    }

    private static T? Result<T>(Dictionary<string, AssetOperation<T>> loads, string? key) where T : class =>
        key is not null && loads.TryGetValue(key, out var load) && load is { IsValid: true, Status: AssetStatus.Succeeded } ? load.Result : null;
}
