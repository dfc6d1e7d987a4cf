namespace ContentBuilder.Adventure;

/// <summary>
/// What the rule modifiers deal for a card count: jokers make tuples of three; bombs take the place of card set
/// tuples at the front, filling tuples of their own. <see cref="Cards"/> is what lands on the board.
/// </summary>
public sealed record RuleDeal(int CardsPerMatch, int CardSetTuples, int Cards)
{
    public static RuleDeal For(int cardCount, int bombs, bool jokers)
    {
        var perMatch = jokers ? 3 : 2;
        var tuples = Ceiling(cardCount, perMatch);
        var bombTuples = Ceiling(bombs, perMatch);
        return new RuleDeal(perMatch, tuples - bombTuples, (tuples - bombTuples) * perMatch + bombs);
    }

    private static int Ceiling(int count, int size) => (count + size - 1) / size;
}
