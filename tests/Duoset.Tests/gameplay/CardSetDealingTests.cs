/*
 * Checks how a card set turns tuples into card objects on a board, and how a board is rebuilt from
 * a saved session. A fresh deal picks a random starting tuple, takes whole tuples from there and
 * may shuffle the cards; a restored deal follows the saved identities slot by slot. Random sources
 * are static, so tests that depend on particular draws replace them before dealing. In expected
 * strings, t8c1 means card 1 of tuple 8.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;
using Engine.Core;
using Oakhollow;

namespace Duoset.Tests.Gameplay;

[Collection(GameStaticsCollection.Name)]
public sealed class CardSetDealingTests : GameStaticsTest
{
    /// <summary>
    /// Each row gives the cards in each tuple, the tuples to deal, the random start and the
    /// expected order. Dealing 4 of 10 tuples from start 8 wraps round: 8, 9, 0, 1. With two cards
    /// per match, a tuple of four gives only its first two cards, and a tuple of one gives just
    /// that one, with no filler.
    /// </summary>
    public static TheoryData<int[], int, int, string> UnshuffledDeals => new()
    {
        { [2, 2, 2, 2, 2, 2, 2, 2, 2, 2], 4, 8, "t8c0 t8c1 t9c0 t9c1 t0c0 t0c1 t1c0 t1c1" },
        { [2, 2, 2, 2, 2, 2, 2, 2, 2, 2], 4, 0, "t0c0 t0c1 t1c0 t1c1 t2c0 t2c1 t3c0 t3c1" },
        { [3, 4, 2], 2, 1, "t1c0 t1c1 t2c0 t2c1" },
        { [2, 1, 2], 3, 0, "t0c0 t0c1 t1c0 t2c0 t2c1" },
        { [1, 2, 2], 2, 0, "t0c0 t1c0 t1c1" },
        { [2, 2], 0, 0, "" },
    };

    [Theory]
    [MemberData(nameof(UnshuffledDeals))]
    public void AnUnshuffledDealLaysWholeTuplesInAuthoredOrderFromTheRandomStartOn(int[] cardsPerTuple, int tupleCount, int start, string expected)
    {
        using var table = new CardTable();
        var random = new ScriptedRandom(start);
        EngineRandom.Generator = random;
        var cardSet = table.CardSet(cardsPerTuple);

        var cards = cardSet.SpawnCards(tupleCount, shuffleCards: false, table.Board);

        Assert.Equal(expected, string.Join(" ", CardTable.Motifs(cards)));
        Assert.All(cards, card => Assert.Same(table.Board, card.Transform.Parent));
        // The start is drawn once, with the number of tuples in the set as its bound; a deal of no
        // tuples draws nothing.
        Assert.Equal(tupleCount == 0 ? [] : [cardsPerTuple.Length], random.RequestedBounds);
    }

    [Fact]
    public void EveryDealtCardKnowsItsIdentityAndItsPresentationsHaveItsData()
    {
        using var table = new CardTable();
        EngineRandom.Generator = new Random(7);
        var cardSet = table.Pairs(6);

        var cards = cardSet.SpawnCards(6, shuffleCards: true, table.Board);

        Assert.Equal(12, cards.Count);
        Assert.All(cards, card =>
        {
            var behaviour = card.GetComponent<CardBehaviour>()!;
            // The two IDs must lead back to the same data object in the set, since a saved game
            // stores only these IDs for a card.
            Assert.Same(cardSet.TupleAt(behaviour.TupleID).CardAt(behaviour.CardID), behaviour.CardData);
            var presentation = Assert.IsType<RecordingPresentation>(Assert.Single(behaviour.CardPresentations));
            Assert.Same(behaviour.CardData, presentation.Initialized);
            Assert.True(presentation.HasMotif);
        });
    }

    [Fact]
    public void AShuffledDealHoldsTheSameCardsAsTheOrderedOneInAnotherOrder()
    {
        using var table = new CardTable();
        // Both deals get start 3, so both cover tuples 3 to 7 of the eight. With different starts
        // the sorted lists could differ even if the shuffle were right. The shuffle has its own
        // generator, seeded separately.
        EngineRandom.Generator = new ScriptedRandom(3, 3);
        FisherYatesShuffle.RandomGenerator = new Random(11);
        var cardSet = table.Pairs(8);

        var ordered = CardTable.Motifs(cardSet.SpawnCards(5, shuffleCards: false, table.Board));
        var shuffled = CardTable.Motifs(cardSet.SpawnCards(5, shuffleCards: true, table.Board));

        Assert.NotEqual(ordered, shuffled);
        Assert.Equal(ordered.Order(), shuffled.Order());
    }

    [Fact]
    public void AShortTupleLeavesOneCardFewerWhenShuffledToo()
    {
        using var table = new CardTable();
        FisherYatesShuffle.RandomGenerator = new Random(5);
        // All four tuples are dealt, so the start cannot change the total: 2 + 1 + 2 + 2 = 7
        // rather than 8.
        var cardSet = table.CardSet(2, 1, 2, 2);

        var cards = cardSet.SpawnCards(4, shuffleCards: true, table.Board);

        Assert.Equal(7, cards.Count);
    }

    [Fact]
    public void ThreeCardsPerMatchDealThreeOfEachTuple()
    {
        using var table = new CardTable();
        var cardSet = table.CardSet(3, 3, 3, 4);
        cardSet.CardsPerMatch = 3;

        // Nine cards in threes make 3 tuples out of the 4 available. The start is left open,
        // because any three of them must give three cards each, even the one holding four.
        var cards = cardSet.SpawnCards(cardSet.CalculateTupleCount(9), shuffleCards: true, table.Board);

        Assert.Equal(9, cards.Count);
        Assert.All(cards.GroupBy(card => card.GetComponent<CardBehaviour>()!.TupleID), tuple => Assert.Equal(3, tuple.Count()));
    }

    [Fact]
    public void AskingForMoreTuplesThanTheSetHoldsSpawnsNothing()
    {
        using var table = new CardTable();
        var cardSet = table.Pairs(3);

        var error = Assert.Throws<ArgumentException>(() => cardSet.SpawnCards(4, shuffleCards: false, table.Board));

        // ArgumentException appends the parameter name to its message when it has one, so only the
        // beginning is compared.
        Assert.StartsWith("Invalid tuple count '4' is larger than the available tuples in the card set '3'.", error.Message);
        Assert.Empty(table.Board.Children);
    }

    [Fact]
    public void ABoardDealtAgainFromItsStoredRecordHasTheSameCardsInTheSameSlotsAndItsGaps()
    {
        using var table = new CardTable();
        FisherYatesShuffle.RandomGenerator = new Random(3);
        var cardSet = table.Pairs(6);
        var dealt = cardSet.SpawnCards(6, shuffleCards: true, table.Board).ToList<GameObject?>();
        // Two emptied slots represent cards already gone from the board. They must survive the
        // round trip as gaps, otherwise later cards would move to other slots.
        dealt[2] = null;
        dealt[9] = null;
        var record = new SavedGameSession { CardSetID = "cardset.test.00001.0" };
        record.RecordCardLayout(dealt);
        var serializer = new TextSerializer();
        var reloaded = serializer.Load<SavedGameSession>(serializer.Save(record))!;
        // A second board keeps the restored cards apart from the twelve first dealt, so its child
        // count is exactly 12 - 2 = 10.
        var otherBoard = table.Test.Host.Scenes.GetLoaded("Table")!.CreateObject("resumed board").Transform;

        var restored = cardSet.SpawnCards(reloaded, otherBoard);

        Assert.NotNull(restored);
        Assert.Equal(CardTable.Motifs(dealt), CardTable.Motifs(restored));
        Assert.Equal(10, otherBoard.Children.Count);
    }

    [Fact]
    public void ARestoredDealWithACardTheSetNoLongerHoldsFailsAndSpawnsNothing()
    {
        using var table = new CardTable();
        var cardSet = table.Pairs(3);
        var record = new SavedGameSession
        {
            CardSetID = "cardset.test.00001.0",
            SpawnedCardSaveIDs = [new CardSaveID(0, 0), null, new CardSaveID(2, 2), new CardSaveID(0, 1)],
        };

        var restored = cardSet.SpawnCards(record, table.Board);

        Assert.Null(restored);
        Assert.Empty(table.Board.Children);
        Assert.True(table.Test.LogLines.Contains("[Card Set] The saved card 2-2 of 'cardset.test.00001.0' is not in the card set."));
    }

    [Fact]
    public void ARecordWithoutCardPositionsRestoresNoCards()
    {
        using var table = new CardTable();
        var restored = table.Pairs(2).SpawnCards(new SavedGameSession(), table.Board);

        // An empty list means there was nothing to restore, whereas null reports a failed restore;
        // callers must keep the two apart.
        Assert.Empty(restored!);
    }

    [Fact]
    public void RecordingALayoutWithSomethingThatIsNotACardIsAnError()
    {
        using var table = new CardTable();
        // The object has no card identity to store, so the layout is rejected rather than saved
        // with a false gap.
        var stranger = table.Test.Host.Scenes.GetLoaded("Table")!.CreateObject("lamp");

        var error = Assert.Throws<ArgumentException>(() => new SavedGameSession().RecordCardLayout([stranger]));

        Assert.Equal("cards", error.ParamName);
    }
}
