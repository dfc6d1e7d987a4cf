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
        var cards = Document.Tuples.SelectMany(tuple => tuple.Cards).SelectMany(CardDocuments.References);
        return Document.Backside is { } back ? cards.Prepend(new AssetReference(back, AssetTypes.Texture)) : cards;
    }

    public IEnumerable<string> TextKeys() => Document.Tuples.SelectMany(tuple => tuple.Cards).SelectMany(CardDocuments.TextKeys);
}
