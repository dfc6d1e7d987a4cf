/*
 * Turns a matching pair over while the deal is still running and follows it until both cards are
 * destroyed. Each case deals a table, optionally resumed from a save made by an earlier table,
 * finds a card at the wanted moment of its drop together with its partner, and clicks both. A
 * polling loop then checks the cards' positions and, without fast play, clicks the close-up away
 * once it can be skipped. The remaining cards must still finish landing afterwards.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Engine.Testing;

namespace Duoset.Tests.Scenes;

/// <summary>
/// A player quick enough to turn cards over while they are still being dealt: a card waiting to appear or falling
/// onto the table lands at once when turned, and a set of such cards is collected whole, like any other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DroppingCardTests : GameStaticsTest
{
    private const int CardCount = 12;

    public enum Moment
    {
        BeforeItAppears,
        WhileItFalls,
    }

    /// <summary>
    /// Columns are the moment, fast play and resuming. The two switches are varied one at a time,
    /// so no case sets both.
    /// </summary>
    public static TheoryData<Moment, bool, bool> Cases => new()
    {
        { Moment.BeforeItAppears, false, false },
        { Moment.BeforeItAppears, true, false },
        { Moment.BeforeItAppears, false, true },
        { Moment.WhileItFalls, false, false },
        { Moment.WhileItFalls, true, false },
        { Moment.WhileItFalls, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void APairTurnedOverWhileItIsDealtIsCollectedWholeAndScored(Moment moment, bool fastPlay, bool resumed)
    {
        using var data = new TemporaryDirectory();
        if (resumed)
        {
            using (var first = new GameplayTable(data.Path))
            {
                first.Start(CardCount);
                first.SaveFile.Save();
            }
            // Runs only after the first table is disposed, so the second starts from the saved
            // directory and not from leftover statics.
            GameStatics.ResetForTests();
        }
        using var table = new GameplayTable(data.Path);
        FastPlaySaveKey.Create().SetValue(table.Test.Host.Platform.Preferences, fastPlay);
        table.Deal(CardCount, resumed);
        var turn = table.Turns.CurrentPlayer!;
        var pair = PairToTurn(table, moment);
        // Read from the card's root before any click, because the drop's own transform can still
        // be scaled below 1 here.
        var sizeOnTable = pair[0].CardRoot!.LossyScale.X;

        foreach (var card in pair)
        {
            table.Click(card);
            Assert.Contains(card, turn.RevealedCards);
            Assert.True(DropOf(card).HasLanded, $"{card.CardData!.Name} should lie on the table once turned");
            Assert.Equal(Vector3.One, DropOf(card).Transform.LocalScale);
        }
        var collect = table.Test.Host.FindObjectOfType<CollectAnimationCloseUp>()!;
        // The condition does work on each poll: it checks positions and may click, so a bad
        // position fails while the animation runs and not after it.
        table.Test.RunUntil(() =>
        {
            AssertWhole(pair);
            if (!fastPlay && collect.ReadyToSkip && !collect.Skipping)
            {
                AssertShownCloseUpAtFullSize(pair, sizeOnTable, collect);
                table.Pointer.ClickAt(ScreenPointOf(table, pair[0]));
            }
            return pair.All(card => card.GameObject.IsDestroyed);
        }, 900, "the pair to reach the badge");

        Assert.Equal(CardCount - 2, table.Spawner.CurrentCardCount);
        Assert.Equal(1, MultiplayerScoring.MatchedTuples[0]);
        // The logged total is the full 12, although only 10 cards remain on the table by now.
        table.Test.RunUntil(() => table.Test.LogLines.Contains($"All {CardCount} cards have landed."), 600, "the rest of the deal to land");
    }

    /// <summary>Two cards of one tuple, the first at <paramref name="moment"/> of its drop.</summary>
    private static List<CardBehaviour> PairToTurn(GameplayTable table, Moment moment)
    {
        var cards = table.Spawner.Cards;
        // Falling also requires a scale below 1, so the later check for a scale of exactly one
        // proves that the click ended the drop.
        Func<CardBehaviour, bool> atMoment = moment == Moment.BeforeItAppears
            ? card => !DropOf(card).HasSpawned
            : card => DropOf(card) is { HasSpawned: true, HasLanded: false } drop && drop.Transform.LocalScale.X < 1f;
        table.Test.RunUntil(() => cards.Any(atMoment), 120, $"a card {moment}");
        var first = cards.First(atMoment);
        // Only the first card is sure to be at the moment; its partner is picked by tuple alone.
        return [first, cards.First(card => card != first && card.TupleID == first.TupleID)];
    }

    private static void AssertWhole(List<CardBehaviour> pair)
    {
        // The cards may be destroyed at different polls, so one that is already gone is skipped.
        foreach (var card in pair.Where(card => !card.GameObject.IsDestroyed))
        {
            var position = card.CardAnimation!.Transform.Position;
            Assert.True(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z), $"{card.CardData!.Name} is at {position}");
        }
    }

    /// <summary>Side by side, a card's width and the gap apart, each as large as a card lying on the table.</summary>
    private static void AssertShownCloseUpAtFullSize(List<CardBehaviour> pair, float sizeOnTable, CollectAnimationCloseUp collect)
    {
        Assert.All(pair, card => Assert.Equal(sizeOnTable, card.CardAnimation!.Transform.LossyScale.X, 3));
        var gap = Vector3.Distance(pair[0].CardAnimation!.Transform.Position, pair[1].CardAnimation!.Transform.Position);
        Assert.Equal(CollectAnimationCloseUp.CardWidth + collect.CloseUpCardSpacing, gap, 3);
    }

    /// <summary>
    /// Aims at the animated transform, since in the close-up the card is shown away from its place
    /// on the table.
    /// </summary>
    private static Vector2 ScreenPointOf(GameplayTable table, CardBehaviour card)
    {
        var point = table.Camera.WorldToScreenPoint(card.CardAnimation!.Transform.Position);
        return new Vector2(point.X, point.Y);
    }

    private static SpawnAnimation DropOf(CardBehaviour card) => card.SpawnAnimation!;
}
