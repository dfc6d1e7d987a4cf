namespace Brookmere.Duoset.DataLoading;

/// <summary>A joker modifier as its JSON asset holds it.</summary>
public sealed record JokerModifierAsset : ModifierAsset
{
    public CardDocument? JokerCardTemplate { get; init; }
}
