namespace Brookmere.Duoset.DataLoading;

/// <summary>What every layout modifier asset holds beside the modifier's own members: which kind it is.</summary>
public record LayoutModifierAsset : ModifierAsset
{
    public string? Kind { get; init; }
}
