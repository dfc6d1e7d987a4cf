/*
 * Assembles the package entries of one card set from its generated content and its release
 * settings. Build first maps each asset name to its package key; the card set document, the
 * display data and the modifier's icon all take their keys from that one map, so it has to be made
 * before them. The last pass looks up the same map to store the picture and sound bytes, which
 * keeps references and entries in step. Nothing is kept between calls.
 */
using Brookmere.Duoset.DataLoading;
using ContentBuilder.Content;
using ContentBuilder.Modifiers;
using ContentBuilder.Packaging;
using ContentBuilder.Release;

namespace ContentBuilder.CardSets;

/// <summary>
/// Turns one generated set into its asset group: the card set asset, its display data and string table, then
/// every picture and sound under its key.
/// </summary>
public static class CardSetGroupBuilder
{
    public static PackageGroup Build(CardSetContent content, CardSetRelease release)
    {
        var keys = new CardSetKeys(content.Id);
        var media = MediaKeys(content, keys);
        var cardSet = new CardSetAsset(CardSetDocumentOf(content, keys, media));
        // Made before the display data and the string table, since the first names its key and the
        // second takes its rows. The icon is the first card's motif, so a release with an effect
        // needs a set with at least one card.
        var modifier = release.ContentModifier is { } effect ? new CardSetContentModifier(content, effect, media[content.Cards[0].MotifAsset]) : null;
        // DisplayDataOf leaves the modifier key null and it is filled in only here, so the display
        // data names a modifier only when its entry is added below.
        var display = DisplayDataOf(content, release, keys, media) with { ContentModifier = modifier is null ? null : keys.ContentModifier };
        var table = CardSetTexts.TableOf(content, modifier?.Rows ?? []);
        var entries = new List<PackageEntry>
        {
            new(keys.CardSet, [CardSetKeys.CardSetLabel], CardSetDocument.AssetType, CardSetAsset.FileName, cardSet.Serialize(), cardSet),
            new(keys.DisplayData, [], AssetTypes.Json, CardSetUIData.FileName, BuilderJson.Serialize(display), display),
            new(keys.StringTableKey, [], AssetTypes.Text, table.FileName, table.Serialize(), table),
        };
        // Document builds a new object on each read; holding one makes the serialized bytes and
        // the document in the entry come from the same instance.
        if (modifier?.Document is { } document)
        {
            entries.Add(new PackageEntry(keys.ContentModifier, [ContentModifierDocument.Label], AssetTypes.Json, ContentModifierDocument.FileName, BuilderJson.Serialize(document), document));
        }
        // An asset without a key stops the build, so a picture or sound that nothing refers to
        // can't slip into the package.
        foreach (var asset in content.Assets)
        {
            if (!media.TryGetValue(asset.Name, out var key))
            {
                throw new InvalidOperationException($"The set {content.Id} made {asset.Name}, which no card or menu uses.");
            }
            string[] labels = asset.Name == content.Pictures.SignaturePair ? [CardSetKeys.PreviewLabel] : [];
            entries.Add(new PackageEntry(key, labels, AssetTypes.OfMedia(asset.Name), asset.Name, asset.Bytes));
        }
        return new PackageGroup(content.Id, release.Location, entries);
    }

    /// <summary>
    /// Each card becomes a tuple of two equal card documents, matching CardsPerMatch: 12 cards give
    /// 12 tuples and 24 card documents. Changing one of the two means changing the other.
    /// </summary>
    private static CardSetDocument CardSetDocumentOf(CardSetContent content, CardSetKeys keys, Dictionary<string, string> media) => new()
    {
        CardsPerMatch = 2,
        // Music would cover the sounds the player has to tell apart.
        DisableMusic = content.Kind == CardSetKind.Audio,
        Backside = media[content.Pictures.CardBack],
        Tuples = [.. content.Cards.Select(card => new CardTupleDocument { Cards = [CardOf(card, keys, media), CardOf(card, keys, media)] })],
    };

    private static CardSetUIData DisplayDataOf(CardSetContent content, CardSetRelease release, CardSetKeys keys, Dictionary<string, string> media)
    {
        var colors = new CardSetColorSets(content.Palette);
        return new CardSetUIData
        {
            LocalizationTable = keys.StringTableKey,
            DisplayNameKey = keys.Text(CardSetTexts.Name),
            ShortDescriptionKey = keys.Text(CardSetTexts.ShortDescription),
            LongDescriptionKey = keys.Text(CardSetTexts.LongDescription),
            ContentsKey = keys.Text(CardSetTexts.Contents),
            SignatureCardPairImage = media[content.Pictures.SignaturePair],
            FeatureImage = media[content.Pictures.Feature],
            AdventureImages = [.. content.Pictures.Adventure.Select(picture => media[picture])],
            AdventureRowSignatureImage = media[content.Pictures.Tile],
            CardOverviewDisplayType = content.Kind == CardSetKind.Audio ? CardOverviewDisplayType.AudioCards : CardOverviewDisplayType.UniqueCards,
            CardCounts = content.CardCounts,
            SupportsAdventureMode = release.SupportsAdventureMode,
            ContentModifier = null,
            FeatureBoxColorSet = colors.FeatureBox,
            DetailViewColorSet = colors.DetailView,
            InGameColorSet = colors.InGame,
            InGameSettingsColorSet = colors.InGameSettings,
            AvatarSelectionColorSet = colors.AvatarSelection,
            WinScreenColorSet = colors.WinScreen,
            AdventureModeOverviewColorSet = colors.AdventureModeOverview,
            AdventureModeLevelmapColorSet = colors.AdventureModeLevelmap,
        };
    }

    /// <summary>
    /// Image or audio is decided card by card from SoundAsset, not from the set's kind. The name
    /// key is built with the same prefix as the rows in CardSetTexts.TableOf, so the two must
    /// change together.
    /// </summary>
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
                // Audio cards name the same motif asset, so TryAdd keeps the first entry where Add
                // would throw at the second card. Sounds and face pictures go through Add, so one
                // used by two cards fails the build.
                media.TryAdd(card.MotifAsset, keys.Media("icon"));
                media.Add(sound, keys.Media(card.Key));
            }
            else
            {
                media.Add(card.MotifAsset, keys.Media(card.Key));
            }
        }
        var pictures = content.Pictures;
        // Add also rejects a picture that serves two roles, such as one file named as both card
        // back and tile.
        media.Add(pictures.CardBack, keys.Media("back"));
        foreach (var picture in new[] { pictures.SignaturePair, pictures.Feature, pictures.Tile }.Concat(pictures.Adventure))
        {
            // Folder and extension are dropped, so "menu/tile.png" gets the set's id followed by
            // "_tile". File names must therefore differ even between folders, or two assets would
            // share a key.
            media.Add(picture, keys.Media(Path.GetFileNameWithoutExtension(picture)));
        }
        return media;
    }
}
