using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset;

/// <summary>Jokers and bombs in one game: tuples of three with a joker each, bombs in front, and no match with a bomb.</summary>
public sealed class JokerAndBombModifier : RuleModifier
{
    public JokerAndBombModifier(JokerCardRuleModifier jokerModifier, BomberCardRuleModifier bombModifier)
        : base(new ModifierDescription($"{jokerModifier?.ID}+{bombModifier?.ID}"))
    {
        ArgumentNullException.ThrowIfNull(jokerModifier);
        ArgumentNullException.ThrowIfNull(bombModifier);
        JokerModifier = jokerModifier;
        BombModifier = bombModifier;
        CardFaces = [jokerModifier.JokerFace, bombModifier.BombFace];
    }

    public JokerCardRuleModifier JokerModifier { get; }

    public BomberCardRuleModifier BombModifier { get; }

    public override IReadOnlyList<ModifierCardFace> CardFaces { get; }

    public override BomberCardRuleModifier BombRules => BombModifier;

    /// <summary>The two modifiers work in this one's scene; the bomb rules listen for explosions.</summary>
    public override void Apply(CardSetLoader cardSetLoader)
    {
        JokerModifier.Scene = Scene;
        BombModifier.Scene = Scene;
        base.Apply(cardSetLoader);
        BombModifier.SubscribeEvents();
    }

    public override void RemoveEvents(CardSetLoader? cardSetLoader)
    {
        base.RemoveEvents(cardSetLoader);
        BombModifier.UnsubscribeEvents();
        JokerModifier.Scene = null;
        BombModifier.Scene = null;
    }

    /// <summary>No match while any card is a bomb; otherwise the joker rule.</summary>
    public bool MatchEvaluator(IReadOnlyList<CardBehaviour> cards) => !BombModifier.IsAnyBombCard(cards) && JokerModifier.IsJokerMatch(cards);

    protected override CardSet ProcessCardSet(CardSet cardSet)
    {
        BombModifier.ProcessForSession(JokerModifier.AddJokers(cardSet));
        cardSet.SetMatchEvaluator(MatchEvaluator);
        return cardSet;
    }
}
