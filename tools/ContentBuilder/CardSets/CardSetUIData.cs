using ContentBuilder.Packaging;

namespace ContentBuilder.CardSets;

/// <summary>
/// A card set's display data: the texts, pictures, card counts and colours the menus show for it. It is found
/// under the card set's id; pictures, the string table and the content modifier are named by their asset keys.
/// </summary>
public sealed record CardSetUIData : IContentDocument
{
    public const string FileName = "display-data.json";

    /// <summary>The key of the set's own string table.</summary>
    public required string LocalizationTable { get; init; }

    public required string DisplayNameKey { get; init; }

    public required string ShortDescriptionKey { get; init; }

    public required string LongDescriptionKey { get; init; }

    /// <summary>A format with one placeholder, {0}, for a card count.</summary>
    public required string ContentsKey { get; init; }

    public required string SignatureCardPairImage { get; init; }

    public required string FeatureImage { get; init; }

    public required IReadOnlyList<string> AdventureImages { get; init; }

    public required string AdventureRowSignatureImage { get; init; }

    public required CardOverviewDisplayType CardOverviewDisplayType { get; init; }

    /// <summary>The card counts of a free game, smallest first.</summary>
    public required IReadOnlyList<int> CardCounts { get; init; }

    public required bool SupportsAdventureMode { get; init; }

    /// <summary>The key of the set's content modifier; null when it has none.</summary>
    public required string? ContentModifier { get; init; }

    public required ColorSet FeatureBoxColorSet { get; init; }

    public required ColorSet DetailViewColorSet { get; init; }

    public required ColorSet InGameColorSet { get; init; }

    public required ColorSet InGameSettingsColorSet { get; init; }

    public required ColorSet AvatarSelectionColorSet { get; init; }

    public required ColorSet WinScreenColorSet { get; init; }

    public required ColorSet AdventureModeOverviewColorSet { get; init; }

    public required ColorSet AdventureModeLevelmapColorSet { get; init; }

    public IEnumerable<AssetReference> References()
    {
        yield return new AssetReference(LocalizationTable, AssetTypes.Text);
        foreach (var picture in AdventureImages.Prepend(AdventureRowSignatureImage).Prepend(FeatureImage).Prepend(SignatureCardPairImage))
        {
            yield return new AssetReference(picture, AssetTypes.Texture);
        }
        if (ContentModifier is { } modifier)
        {
            yield return new AssetReference(modifier, AssetTypes.Json);
        }
    }

    public IEnumerable<string> TextKeys() => [DisplayNameKey, ShortDescriptionKey, LongDescriptionKey, ContentsKey];
}
