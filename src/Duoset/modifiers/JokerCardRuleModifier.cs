namespace Brookmere.Duoset;

/// <summary>Gives every tuple a joker card that completes it: a match is a pair and a joker.</summary>
public sealed class JokerCardRuleModifier : RuleModifier
{
    public JokerCardRuleModifier(string id)
        : base(id)
    {
    }
}
