namespace Brookmere.Duoset;

/// <summary>
/// The content of one game: tuples of cards that belong together, in their authored order (a tuple's index is
/// its tuple ID), how many cards make a match, and the rule that decides whether revealed cards match.
/// </summary>
public sealed partial class CardSet
{
    public const int MinCardsPerMatch = 2;
    public const float MinCardSize = 0.01f;

    private readonly float cardSize = 2f;
    private int cardsPerMatch = MinCardsPerMatch;
    private CardTuple[] tuples = [];
    private Func<IReadOnlyList<CardBehaviour>, bool> cardMatchEvaluator = IsMatchDefaultImpl;

    /// <summary>How many cards form one match; never below <see cref="MinCardsPerMatch"/>.</summary>
    public int CardsPerMatch
    {
        get => cardsPerMatch;
        set => cardsPerMatch = Math.Max(MinCardsPerMatch, value);
    }

    /// <summary>The card template's size in world units; never below <see cref="MinCardSize"/>.</summary>
    public float CardSize
    {
        get => cardSize;
        init => cardSize = value >= MinCardSize ? value : MinCardSize;
    }

    /// <summary>No music plays while this card set is played.</summary>
    public bool DisableMusic { get; set; }

    public int TupleCount => tuples.Length;

    public IReadOnlyList<CardTuple> Tuples => tuples;

    public CardTuple TupleAt(int index) => tuples[index];

    /// <summary>A new list of the same tuple objects, in order; the tuples themselves are shared.</summary>
    public List<CardTuple> CopyTuples() => [.. tuples];

    public void SetTuples(CardTuple[] tuples)
    {
        ArgumentNullException.ThrowIfNull(tuples);
        this.tuples = tuples;
    }

    /// <summary>The tuples needed for <paramref name="cardCount"/> cards, rounded up: 7 cards in pairs need 4.</summary>
    public int CalculateTupleCount(int cardCount) => (cardCount + cardsPerMatch - 1) / cardsPerMatch;

    /// <summary>Whether the cards revealed in one turn form a match: as many as make one, accepted by the rule.</summary>
    public bool IsMatch(IReadOnlyList<CardBehaviour> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        return cards.Count == cardsPerMatch && cardMatchEvaluator(cards);
    }

    /// <summary>Every card belongs to the tuple of the first.</summary>
    public static bool IsMatchDefaultImpl(IReadOnlyList<CardBehaviour> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        for (var i = 1; i < cards.Count; i++)
        {
            if (cards[i].TupleID != cards[0].TupleID)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Installs a rule modifier's match rule; null goes back to <see cref="IsMatchDefaultImpl"/>.</summary>
    public void SetMatchEvaluator(Func<IReadOnlyList<CardBehaviour>, bool>? evaluator) =>
        cardMatchEvaluator = evaluator ?? IsMatchDefaultImpl;
}
