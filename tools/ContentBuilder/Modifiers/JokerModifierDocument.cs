using Brookmere.Duoset.DataLoading;
using ContentBuilder.CardSets;
using ContentBuilder.Packaging;

namespace ContentBuilder.Modifiers;

/// <summary>Joker cards: every tuple gets a third card that completes it.</summary>
public sealed record JokerModifierDocument : ModifierDocument
{
    /// <summary>The game knows a joker by this exact display name key.</summary>
    public const string JokerNameKey = "Joker";

    /// <summary>The joker's face.</summary>
    public required CardDocument JokerCardTemplate { get; init; }

    public override IEnumerable<AssetReference> References() => base.References().Concat(CardDocuments.References(JokerCardTemplate));

    public override IEnumerable<string> TextKeys() => base.TextKeys().Concat(CardDocuments.TextKeys(JokerCardTemplate));

    public override IEnumerable<string> Problems(IContentLookup content)
    {
        if (JokerCardTemplate.DisplayNameKey != JokerNameKey)
        {
            yield return $"the joker's display name key must be \"{JokerNameKey}\", the mark of a joker card";
        }
    }
}
