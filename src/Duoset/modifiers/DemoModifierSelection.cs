namespace Brookmere.Duoset;

/// <summary>
/// The modifiers a free game is played with for testing, by the ids of their assets in the adventure group;
/// registered by the command line before the gameplay scene loads. The id of the adventure's stand-in for a card
/// set's own content modifier asks for the played set's content modifier on one card of every tuple.
/// </summary>
public sealed class DemoModifierSelection
{
    /// <summary>The adventure's entry for "the card set's own content modifier".</summary>
    public const string CardSetContentModifierID = "card-set-modifier";

    public DemoModifierSelection(IReadOnlyList<string> modifierIDs)
    {
        ArgumentNullException.ThrowIfNull(modifierIDs);
        RuleAndLayoutModifierIDs = [.. modifierIDs.Where(id => id != CardSetContentModifierID)];
        UsesCardSetContentModifier = RuleAndLayoutModifierIDs.Count < modifierIDs.Count;
    }

    /// <summary>The ids the rule modifier system loads: every one but the content modifier's.</summary>
    public IReadOnlyList<string> RuleAndLayoutModifierIDs { get; }

    public bool UsesCardSetContentModifier { get; }
}
