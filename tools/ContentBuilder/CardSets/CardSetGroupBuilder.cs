using Brookmere.Duoset.DataLoading;
using ContentBuilder.Content;
using ContentBuilder.Packaging;
using Engine.Assets;

namespace ContentBuilder.CardSets;

/// <summary>Turns one generated set into its asset group: the card set asset first, then every picture and sound under its key.</summary>
public static class CardSetGroupBuilder
{
    public static PackageGroup Build(CardSetContent content, AssetLocationKind location)
    {
        var keys = new CardSetKeys(content.Id);
        var media = MediaKeys(content, keys);
        var cardSet = new CardSetAsset(CardSetDocumentOf(content, keys, media));
        var entries = new List<PackageEntry>
        {
            new(keys.CardSet, [CardSetKeys.CardSetLabel], CardSetDocument.AssetType, CardSetAsset.FileName, cardSet.Serialize(), cardSet),
        };
        foreach (var asset in content.Assets)
        {
            if (!media.TryGetValue(asset.Name, out var key))
            {
                throw new InvalidOperationException($"The set {content.Id} made {asset.Name}, which no card or menu uses.");
            }
            string[] labels = asset.Name == content.Pictures.SignaturePair ? [CardSetKeys.PreviewLabel] : [];
            entries.Add(new PackageEntry(key, labels, AssetTypes.OfMedia(asset.Name), asset.Name, asset.Bytes));
        }
        return new PackageGroup(content.Id, location, entries);
    }

    private static CardSetDocument CardSetDocumentOf(CardSetContent content, CardSetKeys keys, Dictionary<string, string> media) => new()
    {
        CardsPerMatch = 2,
        // Music would cover the sounds the player has to tell apart.
        DisableMusic = content.Kind == CardSetKind.Audio,
        Backside = media[content.Pictures.CardBack],
        Tuples = [.. content.Cards.Select(card => new CardTupleDocument { Cards = [CardOf(card, keys, media), CardOf(card, keys, media)] })],
    };

    private static CardDocument CardOf(CardContent card, CardSetKeys keys, Dictionary<string, string> media) => new()
    {
        Kind = card.SoundAsset is null ? CardKind.Image : CardKind.Audio,
        Motif = media[card.MotifAsset],
        Audio = card.SoundAsset is { } sound ? media[sound] : null,
        DisplayNameKey = keys.CardName(card.Key),
    };

    /// <summary>Asset name → key: a card's picture and sound by the card's key, the shared audio icon as "icon", menu pictures by their role.</summary>
    private static Dictionary<string, string> MediaKeys(CardSetContent content, CardSetKeys keys)
    {
        var media = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var card in content.Cards)
        {
            if (card.SoundAsset is { } sound)
            {
                media.TryAdd(card.MotifAsset, keys.Media("icon"));
                media.Add(sound, keys.Media(card.Key));
            }
            else
            {
                media.Add(card.MotifAsset, keys.Media(card.Key));
            }
        }
        var pictures = content.Pictures;
        media.Add(pictures.CardBack, keys.Media("back"));
        foreach (var picture in new[] { pictures.SignaturePair, pictures.Feature, pictures.Tile }.Concat(pictures.Adventure))
        {
            media.Add(picture, keys.Media(Path.GetFileNameWithoutExtension(picture)));
        }
        return media;
    }
}
