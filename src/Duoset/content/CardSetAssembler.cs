using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// Builds the game's card set from a card set asset and its loaded media; every card is spawned from the given
/// templates and drawn with one card mesh of the set's size. Missing media come as the media's placeholders.
/// </summary>
public static class CardSetAssembler
{
    /// <param name="prefab">The card object dealt onto the board.</param>
    /// <param name="uiPrefab">The card shown in menus.</param>
    public static CardSet Build(CardSetDocument document, CardSetMedia media, GameObject? prefab, GameObject? uiPrefab)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(media);
        var cardSet = new CardSet
        {
            CardSize = document.CardSize,
            CardsPerMatch = document.CardsPerMatch,
            DisableMusic = document.DisableMusic,
        };
        var templates = new CardTemplates(prefab, uiPrefab, media.BacksideOf(document.Backside), CardModelMesh.Create(cardSet.CardSize));
        var tuples = new CardTuple[document.Tuples.Count];
        for (var t = 0; t < tuples.Length; t++)
        {
            var cards = document.Tuples[t].Cards;
            var data = new CardData[cards.Count];
            for (var c = 0; c < data.Length; c++)
            {
                data[c] = Card(cards[c], media, templates);
            }
            tuples[t] = new CardTuple(data);
        }
        cardSet.SetTuples(tuples);
        return cardSet;
    }

    private static CardData Card(CardDocument card, CardSetMedia media, CardTemplates templates) => card.Kind switch
    {
        CardKind.Audio => new AudioCardData
        {
            Prefab = templates.Prefab,
            UIPrefab = templates.UIPrefab,
            CardMesh = templates.Mesh,
            BacksideTexture = templates.Backside,
            DisplayNameKey = card.DisplayNameKey ?? "",
            PairNameKey = card.PairNameKey ?? "",
            Motif = media.SoundPictureOf(card.Motif),
            AudioClip = media.ClipOf(card.Audio),
        },
        CardKind.Image => new ImageCardData
        {
            Prefab = templates.Prefab,
            UIPrefab = templates.UIPrefab,
            CardMesh = templates.Mesh,
            BacksideTexture = templates.Backside,
            DisplayNameKey = card.DisplayNameKey ?? "",
            PairNameKey = card.PairNameKey ?? "",
            Motif = media.PictureOf(card.Motif),
        },
        _ => throw new ArgumentOutOfRangeException(nameof(card), card.Kind, "The reader admits image and audio cards only."),
    };

    /// <summary>What every card of the set shares; one mesh of the set's card size serves them all.</summary>
    private sealed record CardTemplates(GameObject? Prefab, GameObject? UIPrefab, Texture? Backside, Mesh Mesh);
}
