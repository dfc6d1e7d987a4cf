using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset;

/// <summary>Gives every tuple a joker card that completes it: a match is a pair and a joker.</summary>
public sealed class JokerCardRuleModifier : RuleModifier
{
    public const int CardsPerMatchWithJokers = 3;

    public JokerCardRuleModifier(ModifierDescription description, ModifierCardFace jokerFace)
        : base(description)
    {
        ArgumentNullException.ThrowIfNull(jokerFace);
        JokerFace = jokerFace;
        CardFaces = [jokerFace];
    }

    public ModifierCardFace JokerFace { get; }

    public override IReadOnlyList<ModifierCardFace> CardFaces { get; }

    /// <summary>Three cards make a match, and every tuple gets one joker at its end.</summary>
    public CardSet AddJokers(CardSet cardSet)
    {
        ArgumentNullException.ThrowIfNull(cardSet);
        var joker = RequireScene().CardFor(JokerFace);
        cardSet.CardsPerMatch = CardsPerMatchWithJokers;
        // New tuples, so a card set shared with anything else keeps its own.
        var tuples = new CardTuple[cardSet.TupleCount];
        for (var t = 0; t < tuples.Length; t++)
        {
            tuples[t] = new CardTuple([.. cardSet.TupleAt(t).Cards, SetupModifierCard(cardSet, joker)]);
        }
        cardSet.SetTuples(tuples);
        return cardSet;
    }

    /// <summary>Exactly one joker among the cards, and all the others of one tuple.</summary>
    public bool IsJokerMatch(IReadOnlyList<CardBehaviour> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var jokers = 0;
        var tupleID = -1;
        foreach (var card in cards)
        {
            if (IsCardOf(card, JokerFace))
            {
                jokers++;
            }
            else if (tupleID < 0)
            {
                tupleID = card.TupleID;
            }
            else if (card.TupleID != tupleID)
            {
                return false;
            }
        }
        return jokers == 1;
    }

    protected override CardSet ProcessCardSet(CardSet cardSet)
    {
        AddJokers(cardSet);
        cardSet.SetMatchEvaluator(IsJokerMatch);
        return cardSet;
    }
}
