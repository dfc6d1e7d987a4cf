using ContentBuilder.Content;
using ContentBuilder.Localization;
using ContentBuilder.Modifiers;

namespace ContentBuilder.CardSets;

/// <summary>A card set's own content modifier: an effect on its motifs, named in the set's string table, its icon the signature motif.</summary>
public sealed class CardSetContentModifier(CardSetContent content, ContentEffect effect, string icon)
{
    public const string NameKey = "ContentModifier.Name";
    public const string DescriptionKey = "ContentModifier.Description";

    private readonly CardSetKeys keys = new(content.Id);

    /// <summary>Kept in saved games, so it is the set's name and the effect's, never a position.</summary>
    public string Id => $"{content.Id.Split('.')[1]}-{effect.Name}";

    public ContentModifierDocument Document => new()
    {
        Id = Id,
        DisplayNameKey = keys.Text(NameKey),
        DescriptionKey = keys.Text(DescriptionKey),
        Icon = icon,
        AdditionalScoreMultiplierFraction = 0.2f,
        Material = new MaterialDocument(effect.Shader, effect.Settings),
        UiIconMaterial = new MaterialDocument(effect.Shader, effect.Settings),
    };

    public IEnumerable<StringTableRow> Rows => [new(NameKey, effect.Title), new(DescriptionKey, effect.Description)];
}
