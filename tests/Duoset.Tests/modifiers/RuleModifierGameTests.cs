/*
 * Plays whole games on the gameplay table under bomb, joker, turn limit and layout modifiers. A
 * test creates a RuleModifierTable, calls Start with the modifiers it needs, and then either turns
 * cards itself with Reveal and EndFailedTurn or hands the table to a seeded bot through
 * PlayToTheEnd. Reveal returns only when the card lies face up, and EndFailedTurn only when the
 * turned cards are back and the player may reveal again, so the steps of a turn must follow that
 * order. Results are read from the turn manager, the cards left, the input switches and the loss
 * pop-up.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;

namespace Duoset.Tests.Modifiers;

/// <summary>Bombs, jokers and both on the real table: what is dealt, what matches, how a game is won and lost.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RuleModifierGameTests : GameStaticsTest
{
    /// <summary>
    /// Bombs replace whole tuples, rounded up, but only the bombs themselves are dealt. Three bombs
    /// at two cards per match take two tuples, so 24 - 4 + 3 = 23 cards; one bomb in a joker game
    /// takes a tuple of three, so 24 - 3 + 1 = 22.
    /// </summary>
    [Theory]
    [InlineData(1, false, 23, 2)]
    [InlineData(1, true, 22, 3)]
    [InlineData(3, false, 23, 2)]
    [InlineData(0, false, 24, 2)]
    public void BombsTakeTheirPlaceAmongTheDealtTuples(int bombCount, bool jokers, int dealt, int perMatch)
    {
        using var game = new RuleModifierTable();

        game.Start(24, RuleModifierTable.Bombs(bombCount), jokers ? RuleModifierTable.Jokers() : null);

        Assert.Equal(dealt, game.Cards.Count);
        Assert.Equal(perMatch, game.Table.Spawner.CardSet!.CardsPerMatch);
        Assert.Equal(bombCount, game.BombCards().Count);
        // The game is over when only the bombs are left, so the end count equals their number.
        Assert.Equal(bombCount, game.Table.Turns.GameEndCardCount);
        // Bombs hold the lowest tuple IDs. For three bombs and pairs the upper bound is (3 + 2 -
        // 1) / 2 - 1 = 1, so the IDs are 0 and 1. Without bombs the bound would be -1, but there
        // is no card to check.
        Assert.All(game.BombCards(), bomb => Assert.InRange(bomb.GetComponent<CardBehaviour>()!.TupleID, 0, ((bombCount + perMatch - 1) / perMatch) - 1));
    }

    [Fact]
    public void JokersMakeTuplesOfThree()
    {
        using var game = new RuleModifierTable();

        game.Start(24, jokers: RuleModifierTable.Jokers());

        Assert.Equal(24, game.Cards.Count);
        // One card of each tuple is a joker: 24 / 3 = 8.
        Assert.Equal(8, game.JokersOnBoard().Count);
        Assert.Empty(game.BombCards());
    }

    [Fact]
    public void TheThirdRevealOfABombLosesTheGameAndInputStaysOffUntilThePopUp()
    {
        using var game = new RuleModifierTable();
        var exploded = 0;
        BombCard.Exploded += _ => exploded++;
        game.Start(12, RuleModifierTable.Bombs());
        var bomb = game.Bomb();
        // Comes from a tuple of the set, so it can't match the bomb and the turn is sure to fail.
        var other = game.OfTuple(game.SetTuple())[0];
        var looks = new List<int>();

        // Two failed turns bring the timer from 3 to 2 and then 1. The count is noted right after
        // the bomb is turned, before the turn ends.
        for (var reveal = 1; reveal <= 2; reveal++)
        {
            game.Reveal(bomb);
            looks.Add(bomb.GetComponent<BombCard>()!.TimerPoints);
            game.Reveal(other);
            game.EndFailedTurn(bomb, other);
        }
        Assert.Equal(0, exploded);
        game.Reveal(bomb);

        Assert.Equal([2, 1], looks);
        Assert.Equal(1, exploded);
        Assert.True(bomb.GetComponent<BombCard>()!.HasExploded);
        // The explosion has begun but the loss isn't declared yet. Both inputs must be off in
        // between, or the player could act on a game that is already lost.
        Assert.False(game.System.GameplayInput!.IsEnabled());
        Assert.False(game.System.UiInput!.IsEnabled());
        Assert.False(game.Table.Turns.IsGameDecided);
        Assert.Null(game.Popup.ShownID);

        game.Table.Test.RunSeconds(BombCard.ExplosionSeconds);

        Assert.True(game.Table.Turns.IsGameDecided);
        Assert.Equal(LossPopup.BombExplodedID, game.Popup.ShownID);
        // Only UI input returns, so that the pop-up can be used while the cards stay locked.
        Assert.True(game.System.UiInput.IsEnabled());
        Assert.False(game.System.GameplayInput.IsEnabled());
        Assert.False(game.Table.SaveFile.HasSaveSession(GameplayTable.Tiles, adventureMode: false));
    }

    [Fact]
    public void ABoardChangeThatEndsDuringTheExplosionLeavesPlayOffUntilTheLoss()
    {
        using var game = new RuleModifierTable();
        // With a timer of 1 the first reveal sets the bomb off, and the failed pair also triggers
        // the layout change, so both run at once.
        game.Start(12, RuleModifierTable.Bombs(timer: 1), layout: new Board.Modifiers.InstantSwapModifier());
        var bomb = game.Bomb();
        var other = game.OfTuple(game.SetTuple())[0];
        var before = game.Table.BoardByCell();

        game.Reveal(other);
        game.Reveal(bomb);
        // The same tap that EndFailedTurn makes, but without waiting for the cards to turn back,
        // since the explosion has to be watched while it runs.
        game.Table.Pointer.ClickAt(new System.Numerics.Vector2(game.Table.Test.Host.Platform.Device.ScreenWidth * 0.5f, game.Table.Test.Host.Platform.Device.ScreenHeight * 0.5f));
        var (boardChanged, inputSeenOn) = (false, false);
        // Samples every 0.05 seconds, because input that came on briefly and went off again
        // wouldn't show at the end. The extra second bounds the loop if the loss never comes.
        for (var waited = 0f; !game.Table.Turns.IsGameDecided && waited < BombCard.ExplosionSeconds + 1f; waited += 0.05f)
        {
            boardChanged |= !before.SequenceEqual(game.Table.BoardByCell());
            inputSeenOn |= game.System.GameplayInput!.IsEnabled();
            game.Table.Test.RunSeconds(0.05f);
        }

        // Without a board change during the explosion the input check below would prove nothing.
        Assert.True(boardChanged, "the board changed while the bomb went off");
        Assert.False(inputSeenOn, "play stayed off until the loss");
        Assert.True(game.Table.Turns.IsGameDecided);
        Assert.Equal(LossPopup.BombExplodedID, game.Popup.ShownID);
        Assert.False(game.System.GameplayInput!.IsEnabled());
    }

    [Fact]
    public void ThePopUpsButtonDealsANewGameOfTheSameKind()
    {
        using var game = new RuleModifierTable();
        game.Start(12, RuleModifierTable.Bombs(timer: 1));
        var first = game.Table.Turns;
        game.Reveal(game.Bomb());
        game.Table.Test.RunSeconds(BombCard.ExplosionSeconds + 0.5f);
        Assert.True(first.IsGameDecided);

        game.Table.Pointer.Click(game.Popup.NewGameButton!);
        // Waits for a different TurnManager than the first, as the old game's one could otherwise
        // satisfy the condition.
        RealTime.RunUntil(game.Table.Test, () => game.Table.Test.Host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager turns && turns != first, "a new game");
        game.Table.Test.RunSeconds(3f);

        Assert.False(game.Table.Turns.IsGameDecided);
        // Twelve cards less the bomb's pair plus the bomb: 12 - 2 + 1 = 11.
        Assert.Equal(11, game.Cards.Count);
        Assert.Single(game.BombCards());
        Assert.Null(game.Popup.ShownID);
        Assert.True(game.System.GameplayInput!.IsEnabled());
    }

    [Fact]
    public void APairAndAJokerAreCollectedButTwoJokersAndOneCardAreNot()
    {
        using var game = new RuleModifierTable();
        game.Start(12, jokers: RuleModifierTable.Jokers());
        var first = game.OfTuple(game.SetTuple(0));
        var jokers = game.JokersOnBoard();
        var before = game.Cards.Count;

        // Two jokers and one card make a full attempt of three, yet the board must keep its cards.
        game.Reveal(jokers[0]);
        game.Reveal(jokers[1]);
        game.Reveal(first[0]);
        game.EndFailedTurn(jokers[0], jokers[1], first[0]);
        Assert.Equal(before, game.Cards.Count);

        // A joker from another tuple shows that a joker completes any pair, not just the one it
        // was dealt with.
        var foreignJoker = jokers.First(joker => joker.TupleID != first[0].TupleID);
        game.Reveal(first[0]);
        game.Reveal(foreignJoker);
        game.Reveal(first[1]);
        RealTime.RunUntil(game.Table.Test, () => game.Cards.Count == before - 3, "the set to be collected");

        Assert.DoesNotContain(foreignJoker, game.Cards);
    }

    [Fact]
    public void APairRevealedWithABombInAJokerAndBombGameIsNoMatch()
    {
        using var game = new RuleModifierTable();
        // Jokers raise a match to three cards, which leaves room for a bomb beside a complete
        // pair. The bomb has its default timer, so this one reveal doesn't set it off.
        game.Start(12, RuleModifierTable.Bombs(), RuleModifierTable.Jokers());
        var pair = game.OfTuple(game.SetTuple());
        var bomb = game.Bomb();
        var before = game.Cards.Count;

        game.Reveal(pair[0]);
        game.Reveal(bomb);
        game.Reveal(pair[1]);
        game.EndFailedTurn(pair[0], bomb, pair[1]);

        Assert.Equal(before, game.Cards.Count);
        Assert.False(game.Table.Spawner.CardSet!.IsMatch([pair[0], bomb, pair[1]]));
    }

    [Fact]
    public void WithNoBombsTheGameEndsWithAnEmptyBoard()
    {
        using var game = new RuleModifierTable();
        var bot = game.Table.Bot(players: 1, seed: 4, memory: 0.8f);
        game.Start(12, RuleModifierTable.Bombs(0));

        game.Table.PlayToTheEnd(bot);

        Assert.True(bot.Won);
        Assert.Empty(game.Cards);
    }

    [Fact]
    public void WinningABombGameTurnsTheRemainingBombsFaceUp()
    {
        using var game = new RuleModifierTable();
        // A bot that forgets nothing turns each bomb at most once, so none can explode.
        var bot = game.Table.Bot(players: 1, seed: 2, memory: 1f);
        game.Start(12, RuleModifierTable.Bombs(2));

        game.Table.PlayToTheEnd(bot);

        Assert.True(bot.Won);
        Assert.Equal(2, game.Cards.Count);
        Assert.All(game.BombCards(), bomb => Assert.Equal(CardSide.Motif, bomb.GetComponent<CardBehaviour>()!.Side));
    }

    [Fact]
    public void ALevelsTurnLimitOfFiveLosesAfterTheFifthFailedTurn()
    {
        using var game = new RuleModifierTable();
        // With no memory the bot fails often enough to use up the five turns before it clears 24
        // cards.
        var bot = game.Table.Bot(players: 1, seed: 3, memory: 0f);
        game.Start(24, turnLimit: 5);

        game.Table.PlayToTheEnd(bot);

        Assert.False(bot.Won);
        Assert.Equal(5, game.Table.Turns.TurnLimit);
        Assert.Equal(5, game.Table.Turns.CurrentPlayer!.TurnCount);
        Assert.Equal(LossPopup.TurnLimitReachedID, game.Popup.ShownID);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBotPlaysGamesWithBombsAndJokersToTheirEnd(bool jokers)
    {
        using var game = new RuleModifierTable();
        var bot = game.Table.Bot(players: 2, seed: 9, memory: 0.5f);
        game.Start(18, RuleModifierTable.Bombs(), jokers ? RuleModifierTable.Jokers() : null);

        game.Table.PlayToTheEnd(bot);

        // Either outcome is accepted; what counts is that the game reaches one and doesn't stall.
        Assert.NotNull(bot.Won);
        Assert.True(game.Table.Turns.IsGameDecided);
    }
}
