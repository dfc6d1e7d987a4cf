using ContentBuilder.Localization;

namespace ContentBuilder.CardSets;

/// <summary>The keys of one card set's assets and texts, all made from its id.</summary>
public sealed class CardSetKeys(string id)
{
    public const string CardSetLabel = "CardSet";
    public const string PreviewLabel = "PreviewCardSet";

    public string Id { get; } = id;

    public string CardSet => Id + "_CardSet";

    /// <summary>The display data is found under the bare id.</summary>
    public string DisplayData => Id;

    public string ContentModifier => Id + "_ContentModifier";

    public string StringTableName => $"{Id}-{StringTable.NameSuffix}";

    /// <summary>The string table asset is named after its file, from which the localisation takes the table's name.</summary>
    public string StringTableKey => StringTableName + StringTable.Ending;

    public string Media(string name) => $"{Id}_{name}";

    /// <summary>A key of the set's own string table as the game looks it up.</summary>
    public string Text(string key) => CombinedKey.Of(StringTableName, key);

    public string CardName(string cardKey) => Text(CardSetTexts.CardPrefix + cardKey);
}
