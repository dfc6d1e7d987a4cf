namespace ContentBuilder.CardSets;

/// <summary>The keys of one card set's assets, all made from its id.</summary>
public sealed class CardSetKeys(string id)
{
    public const string CardSetLabel = "CardSet";
    public const string PreviewLabel = "PreviewCardSet";

    public string Id { get; } = id;

    public string CardSet => Id + "_CardSet";

    public string Media(string name) => $"{Id}_{name}";

    /// <summary>The key of the name of one card; for now the card's own key, until the set has a string table.</summary>
    public string CardName(string cardKey) => cardKey;
}
