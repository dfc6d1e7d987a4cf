/*
 * Checks how CardSet decides whether revealed cards match, and that its methods reject null by
 * parameter name. By default a match needs exactly CardsPerMatch cards, all with the same tuple
 * ID; a replaced evaluator takes over only the tuple question. The cards are real CardBehaviour
 * components instantiated from the prefab of a CardTable, which each test that needs cards creates
 * and disposes.
 */
using Brookmere.Duoset;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Gameplay;

[Collection(GameStaticsCollection.Name)]
public sealed class CardSetMatchTests : GameStaticsTest
{
    public static TheoryData<int, int[], bool> Revealed => new()
    {
        { 2, [4, 4], true },
        { 2, [4, 5], false },
        { 2, [4], false },
        { 2, [4, 4, 4], false },
        { 3, [1, 1, 1], true },
        { 3, [1, 1, 2], false },
        { 3, [1, 1], false },
    };

    [Theory]
    [MemberData(nameof(Revealed))]
    public void CardsMatchWhenAsManyAsMakeAMatchShareOneTuple(int cardsPerMatch, int[] tupleIDs, bool match)
    {
        using var table = new CardTable();
        var cardSet = new CardSet { CardsPerMatch = cardsPerMatch };

        Assert.Equal(match, cardSet.IsMatch(Cards(table, tupleIDs)));
    }

    [Fact]
    public void AReplacedRuleDecidesButTheCardCountStillMustFitAndNullRestoresTheDefault()
    {
        using var table = new CardTable();
        var cardSet = new CardSet();
        // Tuples 1 and 2 differ, so the default rule rejects this pair and a true result can come
        // only from the replaced evaluator.
        var jokerPair = Cards(table, 1, 2);

        cardSet.SetMatchEvaluator(static _ => true);
        Assert.True(cardSet.IsMatch(jokerPair));
        Assert.False(cardSet.IsMatch(Cards(table, 1)));

        cardSet.SetMatchEvaluator(null);
        Assert.False(cardSet.IsMatch(jokerPair));
    }

    [Fact]
    public void NullArgumentsNameTheirParameter()
    {
        var cardSet = new CardSet();

        Assert.Equal("cards", Assert.Throws<ArgumentNullException>(() => cardSet.IsMatch(null!)).ParamName);
        Assert.Equal("tuples", Assert.Throws<ArgumentNullException>(() => cardSet.SetTuples(null!)).ParamName);
    }

    /// <summary>
    /// Card IDs are the positions in tupleIDs, so [4, 4] gives cards 0 and 1 of tuple 4.
    /// </summary>
    private static CardBehaviour[] Cards(CardTable table, params int[] tupleIDs) =>
        tupleIDs.Select((tupleID, cardID) =>
        {
            var card = table.Prefab.Instantiate().GetComponent<CardBehaviour>()!;
            card.Initialize(tupleID, cardID, table.Card("m"));
            return card;
        }).ToArray();
}
