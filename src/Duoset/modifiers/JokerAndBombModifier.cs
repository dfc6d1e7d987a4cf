using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset;

/// <summary>Jokers and bombs in one game: tuples of three with a joker each, bombs in front, and no match with a bomb.</summary>
public sealed class JokerAndBombModifier : RuleModifier
{
    private readonly Func<CardSet, CardSet> processor;

    public JokerAndBombModifier(JokerCardRuleModifier jokerModifier, BomberCardRuleModifier bombModifier)
        : base(new ModifierDescription($"{jokerModifier?.ID}+{bombModifier?.ID}"))
    {
        ArgumentNullException.ThrowIfNull(jokerModifier);
        ArgumentNullException.ThrowIfNull(bombModifier);
        JokerModifier = jokerModifier;
        BombModifier = bombModifier;
        CardFaces = [jokerModifier.JokerFace, bombModifier.BombFace];
        processor = Process;
    }

    public JokerCardRuleModifier JokerModifier { get; }

    public BomberCardRuleModifier BombModifier { get; }

    public override IReadOnlyList<ModifierCardFace> CardFaces { get; }

    public override BomberCardRuleModifier BombRules => BombModifier;

    public override void Apply(CardSetLoader cardSetLoader)
    {
        ArgumentNullException.ThrowIfNull(cardSetLoader);
        JokerModifier.Scene = Scene;
        BombModifier.Scene = Scene;
        cardSetLoader.CardSetProcessor += processor;
        BombModifier.SubscribeEvents();
    }

    public override void RemoveEvents(CardSetLoader? cardSetLoader)
    {
        if (cardSetLoader is not null)
        {
            cardSetLoader.CardSetProcessor -= processor;
        }
        BombModifier.UnsubscribeEvents();
    }

    /// <summary>No match while any card is a bomb; otherwise the joker rule.</summary>
    public bool MatchEvaluator(IReadOnlyList<CardBehaviour> cards) => !BombModifier.IsAnyBombCard(cards) && JokerModifier.IsJokerMatch(cards);

    private CardSet Process(CardSet cardSet)
    {
        BombModifier.ProcessForSession(JokerModifier.AddJokers(cardSet));
        cardSet.SetMatchEvaluator(MatchEvaluator);
        return cardSet;
    }
}
