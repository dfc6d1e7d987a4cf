using Brookmere.Duoset.DataLoading;
using ContentBuilder.CardSets;
using ContentBuilder.Packaging;

namespace ContentBuilder.Modifiers;

/// <summary>Bomb cards: cards that never match; revealing one a number of times loses the game.</summary>
public sealed record BombModifierDocument : ModifierDocument
{
    /// <summary>The bomb's face.</summary>
    public required CardDocument BombCardTemplate { get; init; }

    /// <summary>The bomb's face for each count of reveals left, the explosion at 0; a higher count shows the last.</summary>
    public IReadOnlyList<string> TimerLooks { get; init; } = [];

    public int BombCardCount { get; init; } = 1;

    /// <summary>How often a bomb may be revealed before it explodes.</summary>
    public int MaxTimerPoints { get; init; } = 3;

    /// <summary>The pop-up shown once a bomb has exploded; none when null.</summary>
    public string? LosePopupID { get; init; }

    public override IEnumerable<AssetReference> References() =>
        base.References().Concat(CardDocuments.References(BombCardTemplate)).Concat(TimerLooks.Select(look => new AssetReference(look, AssetTypes.Texture)));

    public override IEnumerable<string> TextKeys() => base.TextKeys().Concat(CardDocuments.TextKeys(BombCardTemplate));

    public override IEnumerable<string> Problems(IContentLookup content)
    {
        if (BombCardCount < 0)
        {
            yield return $"{BombCardCount} bombs is fewer than none";
        }
        if (MaxTimerPoints < 1)
        {
            yield return "a bomb must allow at least one reveal";
        }
    }
}
