using Engine.Assets;
using Engine.Audio;
using Engine.Rendering;
using Engine.Routines;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// The pictures and sounds a card set asset names, each loaded once by its key. A routine yields this to wait
/// until every load has ended; the holder releases it when the card set is no longer used. A picture or sound
/// that could not be loaded is logged once and stands in for by a placeholder, so a damaged set still deals.
/// </summary>
public sealed class CardSetMedia : IWaitCondition
{
    private const string LogPrefix = "[Card Set Media] ";

    private readonly AssetSystem assets;
    private readonly Dictionary<string, AssetOperation<Texture>> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetOperation<AudioClip>> clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private Texture? missingPicture;
    private Texture? soundIcon;
    private AudioClip? silence;

    private CardSetMedia(AssetSystem assets) => this.assets = assets;

    public bool IsComplete => AllDone(textures) && AllDone(clips);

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

    /// <summary>A picture card's face: the picture under <paramref name="key"/>, else a question mark; null without a key.</summary>
    public Texture? PictureOf(string? key) =>
        Loaded(textures, key, "picture", "a question mark is shown") ?? (key is null ? null : missingPicture ??= PlaceholderArt.MissingPicture("Missing Picture"));

    /// <summary>A sound card's face: the picture under <paramref name="key"/>, else a note; a note too without a key.</summary>
    public Texture SoundPictureOf(string? key) =>
        Loaded(textures, key, "picture", "a note is shown") ?? (soundIcon ??= PlaceholderArt.SoundIcon("Sound Card"));

    /// <summary>The back under <paramref name="key"/>; null when there is none, so the card keeps its material's back.</summary>
    public Texture? BacksideOf(string? key) => Loaded(textures, key, "card back", "the plain back is shown");

    /// <summary>The sound under <paramref name="key"/>, else a silent clip; null without a key.</summary>
    public AudioClip? ClipOf(string? key) =>
        Loaded(clips, key, "sound", "the card stays silent") ?? (key is null ? null : silence ??= AudioClip.Silent("Missing Sound"));

    /// <summary>Drops every loaded picture and sound; loads still running stop.</summary>
    public void Release()
    {
        ReleaseAll(textures);
        ReleaseAll(clips);
    }

    private void Add<T>(Dictionary<string, AssetOperation<T>> loads, string? key)
    {
        if (!string.IsNullOrEmpty(key) && !loads.ContainsKey(key))
        {
            loads.Add(key, assets.Load<T>(key));
        }
    }

    /// <summary>What the load of <paramref name="key"/> gave; null, logged once per key, when it gave nothing.</summary>
    private T? Loaded<T>(Dictionary<string, AssetOperation<T>> loads, string? key, string what, string fallback) where T : class
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }
        if (loads.TryGetValue(key, out var load) && load is { IsValid: true, Status: AssetStatus.Succeeded, Result: { } result })
        {
            return result;
        }
        if (reported.Add(key))
        {
            var reason = load?.Error ?? load?.Status.ToString() ?? "not asked for";
            CustomDebug.LogError($"{LogPrefix}The {what} '{key}' could not be loaded ({reason}); {fallback}.");
        }
        return null;
    }

    private void ReleaseAll<T>(Dictionary<string, AssetOperation<T>> loads)
    {
        foreach (var load in loads.Values)
        {
            if (load.IsValid)
            {
                assets.Release(load);
            }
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
}
