namespace Brookmere.Duoset.DataLoading;

/// <summary>A content modifier as its JSON asset holds it.</summary>
public sealed record ContentModifierAsset
{
    public string? Id { get; init; }

    public string? DisplayNameKey { get; init; }

    public string? DescriptionKey { get; init; }

    public string? Icon { get; init; }

    public bool ApplySkinColorToIcon { get; init; }

    public float AdditionalScoreMultiplierFraction { get; init; } = Modifier.DefaultAdditionalScoreMultiplierFraction;

    public ContentModifierMaterialAsset? Material { get; init; }

    public ContentModifierMaterialAsset? UiIconMaterial { get; init; }
}
