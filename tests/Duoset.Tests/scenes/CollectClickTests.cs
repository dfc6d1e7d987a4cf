using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Engine.Input;

namespace Duoset.Tests.Scenes;

/// <summary>
/// What the player asks for while a matched set is collected close up: the set rises, hovers until a tap, then
/// flies to the player's badge, and a card clicked or chosen with the keyboard meanwhile turns over as soon as the
/// next attempt begins.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CollectClickTests : GameStaticsTest
{
    public enum Moment
    {
        Rising,
        Hovering,
        FlyingToBadge,
    }

    public enum Ask
    {
        Click,
        Enter,
        Space,
    }

    [Theory]
    [InlineData(Moment.Rising, Ask.Click)]
    [InlineData(Moment.Hovering, Ask.Click)]
    [InlineData(Moment.FlyingToBadge, Ask.Click)]
    [InlineData(Moment.Rising, Ask.Enter)]
    [InlineData(Moment.Hovering, Ask.Space)]
    [InlineData(Moment.FlyingToBadge, Ask.Enter)]
    public void ACardAskedForWhileTheSetIsCollectedTurnsOverWhenTheNextAttemptBegins(Moment moment, Ask ask)
    {
        using var game = new CollectGame(ask != Ask.Click);
        game.MatchPair();

        game.ReachAndAct(moment, () => game.AskFor(game.Wanted, ask));

        Assert.Equal(CardSide.Back, game.Wanted.Side);
        game.Table.Test.RunUntil(() => game.Turn.RevealedCards.Contains(game.Wanted), 600, "the asked card to turn over");
        Assert.Equal([game.Wanted], game.Turn.RevealedCards);
        Assert.Equal(nameof(RevealCardsState), game.Turn.TurnStateName);
        Assert.True(game.Table.Test.LogLines.Contains($"keeps {game.Wanted.CardData!.Name} to turn over"));
        Assert.Equal(1, game.Turn.TurnCount);
    }

    [Fact]
    public void OnlyTheLastCardAskedForTurnsOver()
    {
        using var game = new CollectGame(focusFirst: false);
        var earlier = game.Table.Spawner.Cards.First(card => card != game.Wanted && !game.Pair.Contains(card));
        game.MatchPair();

        game.ReachAndAct(Moment.FlyingToBadge, () =>
        {
            game.AskFor(earlier, Ask.Click);
            game.AskFor(game.Wanted, Ask.Click);
        });

        game.Table.Test.RunUntil(() => game.Turn.RevealedCards.Contains(game.Wanted), 600, "the asked card to turn over");
        Assert.Equal([game.Wanted], game.Turn.RevealedCards);
        Assert.Equal(CardSide.Back, earlier.Side);
    }

    [Fact]
    public void ACardTurnedUpOtherwiseBeforeTheCollectEndsIsLeftAsItLies()
    {
        using var game = new CollectGame(focusFirst: false);
        game.MatchPair();

        game.ReachAndAct(Moment.FlyingToBadge, () =>
        {
            game.AskFor(game.Wanted, Ask.Click);
            game.Wanted.Flip(changeRotationType: true);
        });

        game.Table.Test.RunUntil(() => game.Table.Test.LogLines.Contains($"{game.Wanted.CardData!.Name} can no longer be turned over"), 600, "the collect to end");
        game.Table.Test.RunUntil(() => !game.Wanted.IsAnimating, 600, "the card to come to rest");
        Assert.Equal(CardSide.Motif, game.Wanted.Side);
        Assert.Empty(game.Turn.RevealedCards);
    }

    [Fact]
    public void ATapOnTheHoveringSetAsksForNoCardHiddenBehindIt()
    {
        using var game = new CollectGame(focusFirst: false);
        game.MatchPair();
        game.Table.Test.RunUntil(() => game.CloseUp.ReadyToSkip, 600, "the set to hover");
        var (behind, point) = game.CardHiddenByTheSet();

        game.Table.Pointer.ClickAt(point);

        game.Table.Test.RunUntil(() => game.Pair.All(card => card.GameObject.IsDestroyed), 600, "the set to reach the badge");
        game.Table.Test.RunUntil(() => game.Turn.TurnStateName == nameof(RevealCardsState), 60, "the next attempt");
        Assert.Empty(game.Turn.RevealedCards);
        Assert.Equal(CardSide.Back, behind.Side);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOrSpaceSendsTheHoveringSetOnWithNoCardFocused(Key key)
    {
        using var game = new CollectGame(focusFirst: false);
        game.MatchPair();
        game.Table.Test.RunUntil(() => game.CloseUp.ReadyToSkip, 600, "the set to hover");

        game.Table.Pointer.Press(key);

        game.Table.Test.RunUntil(() => game.Pair.All(card => card.GameObject.IsDestroyed), 600, "the set to reach the badge");
        game.Table.Test.RunUntil(() => game.Turn.TurnStateName == nameof(RevealCardsState), 60, "the next attempt");
        Assert.Empty(game.Turn.RevealedCards);
    }

    [Fact]
    public void ACardAskedForDuringTheCollectThatWinsTheGameStaysFaceDown()
    {
        using var game = new CollectGame(focusFirst: false);
        // The cards left after this match play the part of bombs: the game is won with them on the table.
        game.Table.Turns.GameEndCardCount = game.Table.Spawner.CurrentCardCount - 2;
        game.MatchPair();
        Assert.True(game.Table.Turns.IsGameDecided);

        game.ReachAndAct(Moment.FlyingToBadge, () => game.AskFor(game.Wanted, Ask.Click));

        game.Table.Test.RunUntil(() => game.Table.Test.LogLines.Contains("The game is over;"), 600, "the collect to end");
        Assert.Empty(game.Turn.RevealedCards);
        Assert.Equal(CardSide.Back, game.Wanted.Side);
        Assert.False(game.Wanted.IsAnimating);
    }

    /// <summary>
    /// The real gameplay table with a pair to match and a card to ask for: the card nearest the top-left corner,
    /// the one the keyboard's first arrow picks, and the pair from another tuple.
    /// </summary>
    private sealed class CollectGame : IDisposable
    {
        public CollectGame(bool focusFirst)
        {
            Table.Start(12);
            Turn = Table.Turns.CurrentPlayer!;
            CloseUp = Table.Test.Host.FindObjectOfType<CollectAnimationCloseUp>()!;
            var cards = Table.Spawner.Cards;
            var corner = new Vector2(0f, Table.Test.Host.Platform.Device.ScreenHeight);
            Wanted = cards.MinBy(card => Vector2.Distance(Table.ScreenPointOf(card), corner))!;
            var other = cards.First(card => card.TupleID != Wanted.TupleID);
            Pair = cards.Where(card => card.TupleID == other.TupleID).ToList();
            if (focusFirst)
            {
                Table.Pointer.Press(Key.Down);
                Assert.Equal(Wanted, Table.Test.Host.FindObjectOfType<Brookmere.Duoset.Input.KeyboardCardBehaviour>()!.Focused);
            }
        }

        public GameplayTable Table { get; } = new();

        public PlayerTurn Turn { get; }

        public CollectAnimationCloseUp CloseUp { get; }

        public CardBehaviour Wanted { get; }

        public List<CardBehaviour> Pair { get; }

        /// <summary>Turns the pair over and runs until the collect has begun.</summary>
        public void MatchPair()
        {
            foreach (var card in Pair)
            {
                Table.Click(card);
                Table.Test.RunUntil(() => !card.IsAnimating, 600, "the card to turn over");
            }
            Table.Test.RunUntil(() => Turn.TurnStateName == nameof(PlayWinAnimationState), 600, "the collect to begin");
        }

        /// <summary>Runs to <paramref name="moment"/> of the collect and acts there; a set left hovering is then tapped on.</summary>
        public void ReachAndAct(Moment moment, Action act)
        {
            switch (moment)
            {
                case Moment.Rising:
                    act();
                    Assert.False(CloseUp.ReadyToSkip);
                    Table.Test.RunUntil(() => CloseUp.ReadyToSkip, 600, "the set to hover");
                    TapTheSet();
                    break;
                case Moment.Hovering:
                    Table.Test.RunUntil(() => CloseUp.ReadyToSkip, 600, "the set to hover");
                    act();
                    Assert.True(CloseUp.Skipping);
                    break;
                case Moment.FlyingToBadge:
                    Table.Test.RunUntil(() => CloseUp.ReadyToSkip, 600, "the set to hover");
                    TapTheSet();
                    Assert.True(CloseUp.Skipping);
                    act();
                    Assert.True(CloseUp.Skipping);
                    break;
            }
        }

        public void AskFor(CardBehaviour card, Ask ask)
        {
            switch (ask)
            {
                case Ask.Click:
                    Table.Click(card);
                    break;
                case Ask.Enter:
                    Table.Pointer.Press(Key.Enter);
                    break;
                case Ask.Space:
                    Table.Pointer.Press(Key.Space);
                    break;
            }
        }

        public void TapTheSet() => Table.Pointer.ClickAt(SetOnScreen);

        /// <summary>
        /// A face-down card on the table whose centre lies well inside a hovering card on screen. The set's cards
        /// are a card's width apart plus the gap, which tells how wide a card shows close up. The shuffle decides
        /// which hovering card covers a table card best, so both are tried.
        /// </summary>
        public (CardBehaviour Card, Vector2 Point) CardHiddenByTheSet()
        {
            var halfWidth = Vector2.Distance(OnScreen(Pair[0]), OnScreen(Pair[1])) * CollectAnimationCloseUp.CardWidth
                / (CollectAnimationCloseUp.CardWidth + CloseUp.CloseUpCardSpacing) / 2f;
            var (hidden, offset) = Pair
                .SelectMany(hovering => Table.Spawner.Cards.Where(card => !Pair.Contains(card))
                    .Select(card => (Card: card, Offset: ChebyshevDistance(Table.ScreenPointOf(card), OnScreen(hovering)))))
                .MinBy(candidate => candidate.Offset);
            Assert.InRange(offset, 0f, halfWidth * 0.8f);
            return (hidden, Table.ScreenPointOf(hidden));
        }

        public void Dispose() => Table.Dispose();

        private Vector2 SetOnScreen => OnScreen(Pair[0]);

        private static float ChebyshevDistance(Vector2 a, Vector2 b) => MathF.Max(MathF.Abs(a.X - b.X), MathF.Abs(a.Y - b.Y));

        /// <summary>Where the card is seen: its flip carries it off its place on the table.</summary>
        private Vector2 OnScreen(CardBehaviour card)
        {
            var point = Table.Camera.WorldToScreenPoint(card.CardAnimation!.Transform.Position);
            return new Vector2(point.X, point.Y);
        }
    }
}
