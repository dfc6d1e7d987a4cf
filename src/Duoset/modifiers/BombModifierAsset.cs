namespace Brookmere.Duoset.DataLoading;

/// <summary>A bomb modifier as its JSON asset holds it.</summary>
public sealed record BombModifierAsset : ModifierAsset
{
    public CardDocument? BombCardTemplate { get; init; }

    /// <summary>The asset keys of the bomb's looks, one per count of reveals left, the explosion first.</summary>
    public string[]? TimerLooks { get; init; }

    public int BombCardCount { get; init; } = BomberCardRuleModifier.DefaultBombCardCount;

    public int MaxTimerPoints { get; init; } = BombCard.DefaultMaxTimerPoints;

    public string? LosePopupID { get; init; }
}
