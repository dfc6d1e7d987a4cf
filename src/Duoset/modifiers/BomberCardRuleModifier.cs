namespace Brookmere.Duoset;

/// <summary>Adds bomb cards that never match; a bomb revealed too often loses the game.</summary>
public sealed class BomberCardRuleModifier : RuleModifier
{
    public BomberCardRuleModifier(string id)
        : base(id)
    {
    }
}
