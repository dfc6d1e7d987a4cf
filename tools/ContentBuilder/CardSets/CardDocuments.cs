using Brookmere.Duoset.DataLoading;
using ContentBuilder.Packaging;

namespace ContentBuilder.CardSets;

/// <summary>The game's card records as the builder makes and checks them.</summary>
public static class CardDocuments
{
    public static CardDocument Image(string motif, string displayNameKey) => new() { Kind = CardKind.Image, Motif = motif, DisplayNameKey = displayNameKey };

    /// <summary>The face picture and, for audio cards, the sound.</summary>
    public static IEnumerable<AssetReference> References(CardDocument card)
    {
        if (card.Motif is { } motif)
        {
            yield return new AssetReference(motif, AssetTypes.Texture);
        }
        if (card.Audio is { } audio)
        {
            yield return new AssetReference(audio, AssetTypes.Audio);
        }
    }

    public static IEnumerable<string> TextKeys(CardDocument card) => new[] { card.DisplayNameKey, card.PairNameKey }.OfType<string>();
}
