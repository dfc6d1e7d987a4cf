/*
 * Checks the small rules of card data, card sets and card identities: name fallbacks, interface
 * casts, spawn preconditions, rounding and lower limits. Most tests build the object directly and
 * read one property. Those that need a scene, a log or ready-made pairs go through a CardTable.
 */
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Audio;
using Engine.Rendering;

namespace Duoset.Tests.Gameplay;

[Collection(GameStaticsCollection.Name)]
public sealed class CardDataTests : GameStaticsTest
{
    [Theory]
    [InlineData("Fox", "FoxPair", "FoxPair")]
    [InlineData("Fox", "", "Fox")]
    [InlineData("Fox", null, "Fox")]
    public void APairNameKeyFallsBackToTheDisplayNameKey(string displayNameKey, string? pairNameKey, string expected)
    {
        var card = new ImageCardData { DisplayNameKey = displayNameKey, PairNameKey = pairNameKey! };

        Assert.Equal(expected, card.PairNameKey);
    }

    [Theory]
    [InlineData("Joker", true)]
    [InlineData("joker", false)]
    [InlineData("Joker ", false)]
    public void OnlyTheExactKeyJokerMarksAJoker(string displayNameKey, bool joker) =>
        Assert.Equal(joker, new ImageCardData { DisplayNameKey = displayNameKey }.IsJoker);

    [Fact]
    public void ACardIsNamedAfterItsMainAsset()
    {
        var motif = Texture.FromPixels("fox", 1, 1, [0, 0, 0, 255]);

        Assert.Equal("fox", new ImageCardData { Motif = motif }.Name);
        Assert.Equal("bark", new AudioCardData { AudioClip = AudioClip.Silent("bark"), Motif = motif }.Name);
        // An audio card takes its name from its clip alone; having a motif does not stop it from
        // being "None".
        Assert.Equal("None", new AudioCardData { Motif = motif }.Name);
    }

    [Fact]
    public void CastingToAnInterfaceTheCardLacksLogsAndGivesNull()
    {
        using var table = new CardTable();
        var image = table.Card("fox");

        // A failed cast does not throw, so callers have to handle null; the log line names both
        // the data type and the missing interface.
        Assert.Null(image.Cast<IAudioData>());
        Assert.Same(image, image.Cast<IMotifData>());
        Assert.True(table.Test.LogLines.Contains("Invalid data type: ImageCardData. Must implement IAudioData."));
    }

    [Fact]
    public void SpawningWithoutAPrefabOrWithoutACardInItIsAnError()
    {
        using var table = new CardTable();
        // An object without a CardBehaviour stands in as prefab, so the second Spawn fails for a
        // different cause than the missing prefab in the first.
        var noCard = table.Test.Host.Scenes.GetLoaded("Table")!.CreateObject("no card");

        Assert.Throws<InvalidOperationException>(() => new ImageCardData().Spawn(0, 0, table.Board));
        Assert.Throws<InvalidOperationException>(() => new ImageCardData { Prefab = noCard }.Spawn(0, 0, table.Board));
    }

    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(2, 10, 5)]
    [InlineData(2, 7, 4)]
    [InlineData(3, 24, 8)]
    [InlineData(3, 25, 9)]
    public void TheTupleCountForACardCountIsRoundedUp(int cardsPerMatch, int cardCount, int tupleCount) =>
        Assert.Equal(tupleCount, new CardSet { CardsPerMatch = cardsPerMatch }.CalculateTupleCount(cardCount));

    [Fact]
    public void CardsPerMatchAndCardSizeAreRaisedToTheirLeast()
    {
        var cardSet = new CardSet { CardsPerMatch = 1, CardSize = 0f };
        // NaN compares false with every number, so a plain "less than the minimum" test would let
        // it through; this case requires that it is raised too.
        var unsized = new CardSet { CardSize = float.NaN };

        Assert.Equal(2, cardSet.CardsPerMatch);
        Assert.Equal(0.01f, cardSet.CardSize);
        Assert.Equal(0.01f, unsized.CardSize);
    }

    [Fact]
    public void CopiedTuplesAreANewListOfTheSameTuples()
    {
        using var table = new CardTable();
        var cardSet = table.Pairs(3);

        var copy = cardSet.CopyTuples();
        // Removing from the copy must leave the set at 3 tuples, while the copy's new first entry
        // is the very object the set holds at index 1: the list is copied, the tuples are shared.
        copy.RemoveAt(0);

        Assert.Equal(3, cardSet.TupleCount);
        Assert.Same(cardSet.TupleAt(1), copy[0]);
    }

    [Theory]
    [InlineData(12, 0, "12-0")]
    [InlineData(3, 1, "3-1")]
    public void ACardIdentityReadsAsTupleDashCard(int tupleID, int cardID, string text) =>
        Assert.Equal(text, new CardSaveID(tupleID, cardID).ToString());
}
