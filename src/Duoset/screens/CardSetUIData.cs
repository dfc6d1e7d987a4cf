using System.Text.Json.Serialization;
using Engine.UI.Images;

namespace Brookmere.Duoset.UI;

/// <summary>
/// A card set's display data as the content holds it under the card set's id: its texts, pictures (by asset
/// key), card counts and colours. The menus use it once <see cref="SharedUIData"/> has cached it, which also
/// loads its pictures.
/// </summary>
public sealed class CardSetUIData
{
    /// <summary>Set when the data is cached.</summary>
    [JsonIgnore]
    public string CardSetID { get; internal set; } = "";

    public string? LocalizationTable { get; init; }

    public string DisplayNameKey { get; init; } = "";

    public string ShortDescriptionKey { get; init; } = "";

    public string LongDescriptionKey { get; init; } = "";

    /// <summary>A format with one placeholder, {0}, for a card count.</summary>
    public string ContentsKey { get; init; } = "";

    /// <summary>The asset key of the picture of the set's signature pair.</summary>
    public string SignatureCardPairImage { get; init; } = "";

    /// <summary>The asset key of the wide picture of news tiles.</summary>
    public string FeatureImage { get; init; } = "";

    public IReadOnlyList<string> AdventureImages { get; init; } = [];

    public string AdventureRowSignatureImage { get; init; } = "";

    public CardOverviewDisplayType CardOverviewDisplayType { get; init; } = CardOverviewDisplayType.UniqueCards;

    /// <summary>The card counts of a free game, smallest first; the last is the largest.</summary>
    public IReadOnlyList<int> CardCounts { get; init; } = [24];

    public bool SupportsAdventureMode { get; init; } = true;

    /// <summary>The asset key of the set's content modifier; null when it has none.</summary>
    public string? ContentModifier { get; init; }

    public ColorSet FeatureBoxColorSet { get; init; } = new();

    public ColorSet DetailViewColorSet { get; init; } = new();

    public ColorSet InGameColorSet { get; init; } = new();

    public ColorSet InGameSettingsColorSet { get; init; } = new();

    public ColorSet AvatarSelectionColorSet { get; init; } = new();

    public ColorSet WinScreenColorSet { get; init; } = new();

    public ColorSet AdventureModeOverviewColorSet { get; init; } = new();

    public ColorSet AdventureModeLevelmapColorSet { get; init; } = new();

    /// <summary>The loaded <see cref="SignatureCardPairImage"/>; set when the data is cached.</summary>
    [JsonIgnore]
    public Sprite? SignaturePicture { get; internal set; }

    /// <summary>The loaded <see cref="FeatureImage"/>; set when the data is cached.</summary>
    [JsonIgnore]
    public Sprite? FeaturePicture { get; internal set; }

    /// <summary>The colour set for the screen, with its texts made readable however the data chose them.</summary>
    public ColorSet GetColorSet(ColorSetType type) => ColorSetReadability.Readable(StoredColorSet(type));

    private ColorSet StoredColorSet(ColorSetType type) => type switch
    {
        ColorSetType.FeatureBox => FeatureBoxColorSet,
        ColorSetType.DetailView => DetailViewColorSet,
        ColorSetType.InGame => InGameColorSet,
        ColorSetType.Winscreen => WinScreenColorSet,
        ColorSetType.InGameSettings => InGameSettingsColorSet,
        ColorSetType.AvatarSelection => AvatarSelectionColorSet,
        ColorSetType.AdventureModeOverview => AdventureModeOverviewColorSet,
        ColorSetType.AdventureModeLevelmap => AdventureModeLevelmapColorSet,
        _ => new ColorSet(),
    };

    public override string ToString() => CardSetID;
}
