namespace Brookmere.Duoset.DataLoading;

/// <summary>A content modifier as its JSON asset holds it.</summary>
public sealed record ContentModifierAsset : ModifierAsset
{
    public ContentModifierMaterialAsset? Material { get; init; }

    public ContentModifierMaterialAsset? UiIconMaterial { get; init; }
}
