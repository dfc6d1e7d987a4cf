using Brookmere.Duoset.DataLoading;
using ContentBuilder.Packaging;
using Engine.Platform;

namespace ContentBuilder.CardSets;

/// <summary>The game's card set record as the builder writes it, with what it names.</summary>
public sealed class CardSetAsset(CardSetDocument document) : IContentDocument
{
    public const string FileName = "cardset.json";

    public CardSetDocument Document { get; } = document;

    /// <summary>Written with the game's own settings, so the format is the one its reader expects.</summary>
    public byte[] Serialize() => BuilderJson.Serialize(Document, JsonDefaults.Indented);

    public IEnumerable<AssetReference> References()
    {
        if (Document.Backside is { } back)
        {
            yield return new AssetReference(back, AssetTypes.Texture);
        }
        foreach (var card in Document.Tuples.SelectMany(tuple => tuple.Cards))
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
    }

    public IEnumerable<string> TextKeys() =>
        Document.Tuples.SelectMany(tuple => tuple.Cards).SelectMany(card => new[] { card.DisplayNameKey, card.PairNameKey }).OfType<string>();
}
