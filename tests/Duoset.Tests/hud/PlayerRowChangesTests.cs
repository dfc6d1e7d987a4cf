/*
 * Follows the HUD row and its add button while players join, leave or gain pairs. HudPlayersTable
 * supplies the row bound to a real player manager; tests ask the manager for a change, or click,
 * and then read the displays. Running a single frame or a tenth of a second catches an animation
 * midway, while Settle lets it end, so several tests check both the movement and its final state.
 * Pairs live in the static MultiplayerScoring, which the row reads when the game starts or when
 * the matched event is raised.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Duoset.Tests.Hud;

/// <summary>Players joining, leaving and being changed on the HUD's row before the first reveal.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PlayerRowChangesTests : GameStaticsTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheAddButtonStandsRightBesideTheLastPlayer(int players)
    {
        using var table = new HudPlayersTable();
        var manager = table.Start();
        // Starts at 1 because the game already seats one player; for three players the loop adds
        // two.
        for (var i = 1; i < players; i++)
        {
            manager.RequestAddPlayer();
        }
        table.Settle();

        Assert.True(table.AddButton.IsShown);
        var button = table.AddButton.Button!.GameObject.Rect().ScreenRect;
        var last = table.Display(players - 1).GameObject.Rect().ScreenRect;
        var gap = button.X - last.XMax;
        // Right beside means no overlap and at most a fifth of a badge's width: next to a badge
        // 100 pixels wide, the gap may be 0 to 20 pixels.
        Assert.InRange(gap, 0f, last.Width * 0.2f);
        Assert.Equal(last.Center.Y, button.Center.Y, 1);
    }

    [Fact]
    public void TheAddButtonHidesWhenTheFourthPlayerJoinsAndComesBackWhenOneLeaves()
    {
        using var table = new HudPlayersTable();
        var manager = table.Start();
        manager.RequestAddPlayer();
        manager.RequestAddPlayer();
        table.Settle();
        Assert.True(table.AddButton.Button!.GameObject.ActiveSelf);

        manager.RequestAddPlayer();
        table.Settle();
        Assert.Equal(HudPlayersTable.Displays, table.Row.PlayerCount);
        Assert.False(table.AddButton.IsShown);
        Assert.False(table.AddButton.Button.GameObject.ActiveSelf);

        manager.RequestRemovePlayer(1);
        table.Settle();
        Assert.True(table.AddButton.IsShown);
        Assert.True(table.AddButton.Button.GameObject.ActiveSelf);
        // The button must return at full size, not merely active at the scale it had when it was
        // hidden.
        Assert.Equal(1f, table.AddButton.Button.GameObject.Rect().LocalScale.X, 3);
    }

    [Fact]
    public void ATapOnTheButtonSeatsAPlayerWhoseIconGrowsInFromNothing()
    {
        using var table = new HudPlayersTable();
        table.Start();

        new UiInput(table.Players.Test).Click(table.AddButton.Button!);
        table.Players.Test.RunFrames(1);
        Assert.Equal(2, table.Manager.PlayerCount);
        var grown = table.Display(1).IconRect!;
        // One frame after the click the icon may have reached at most half its size, which shows
        // that it grows in rather than appearing at once.
        Assert.InRange(grown.LocalScale.X, 0f, 0.5f);

        table.Settle();
        Assert.Equal(1f, grown.LocalScale.X, 3);
        Assert.Same(table.Manager.Players[1].IconSmall.Texture, table.Display(1).IconDisplay!.Icon);
    }

    [Fact]
    public void RemovingTheSecondOfThreeShrinksItAndSlidesTheThirdIntoTheSecondSlot()
    {
        using var table = new HudPlayersTable();
        var manager = table.Start();
        manager.RequestAddPlayer();
        manager.RequestAddPlayer();
        table.Settle();
        var third = manager.Players[2];
        // Both slot centres are measured while the row is at rest, as bounds for the sliding icon
        // further down.
        var secondSlot = HudPlayersTable.IconCentre(table.Display(1));
        var thirdSlot = HudPlayersTable.IconCentre(table.Display(2));

        manager.RequestRemovePlayer(1);
        table.Players.Test.RunSeconds(0.1f);
        // Midway the displays have not been reassigned yet: display 2 still carries the third
        // player's icon towards the second slot while display 1 shrinks.
        var sliding = HudPlayersTable.IconCentre(table.Display(2));
        Assert.InRange(sliding.X, secondSlot.X + 1f, thirdSlot.X - 1f);
        Assert.InRange(table.Display(1).IconRect!.LocalScale.X, 0.01f, 0.99f);

        table.Settle();
        Assert.Equal(2, table.Row.PlayerCount);
        // Once settled, display 1 has taken over the third player's avatar at full scale, and
        // display 2 is off with its slide offset back at zero, ready for the next player to join
        // there.
        Assert.Same(third.IconSmall.Texture, table.Display(1).IconDisplay!.Icon);
        Assert.Equal(1f, table.Display(1).IconRect!.LocalScale.X, 3);
        Assert.False(table.Display(2).GameObject.ActiveSelf);
        Assert.Equal(System.Numerics.Vector2.Zero, table.Display(2).IconRect!.AnchoredPosition);
    }

    [Fact]
    public void ATapOnAnIconAsksToChangeThatPlayerUntilTheFirstReveal()
    {
        using var table = new HudPlayersTable();
        var manager = table.Start();
        manager.RequestAddPlayer();
        table.Settle();
        var asked = 0;
        manager.AvatarSelectionRequested += () => asked++;
        var input = new UiInput(table.Players.Test);

        input.Click(table.Display(1).IconButton!);
        table.Players.Test.RunFrames(1);
        Assert.Equal(1, asked);
        Assert.Equal(1, SharedUIData.CurrentModifiedPlayerID);

        // Raises the event directly in place of a real first reveal; from then on taps on icons
        // must be ignored.
        table.Players.GameStarted.Invoke();
        table.Settle();
        input.Click(table.Display(0).IconButton!);
        table.Players.Test.RunFrames(1);
        Assert.Equal(1, asked);
        // Player 0 was tapped, yet the shared ID still names player 1, so the ignored tap left no
        // trace there either.
        Assert.Equal(1, SharedUIData.CurrentModifiedPlayerID);
        Assert.False(table.AddButton.Button!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AResumedGameOfThreeShowsEveryPlayersStackAtOnce()
    {
        using var table = new HudPlayersTable();
        int[] collected = [5, 2, 0];
        // Scores the pairs before the game starts, so the row has to pick them up from the stored
        // counts and not from matched events.
        for (var player = 0; player < collected.Length; player++)
        {
            for (var pair = 0; pair < collected[player]; pair++)
            {
                MultiplayerScoring.OnCardTupleMatchedForPlayer(player);
            }
        }

        // Goes past the table's own Start, which would settle for half a second, so that a stack
        // still dropping its cards after one frame would be noticed.
        table.Players.Start(new SavedGameSession { PlayerAvatarIDs = ["bear", "cat", "fox"], PlayerCount = 3 });
        table.Players.Test.RunFrames(1);

        // Five pairs show only four cards, with the number telling the rest; two pairs show two
        // cards and no number.
        Assert.Equal([4, 2, 0], Enumerable.Range(0, 3).Select(table.VisibleCards));
        Assert.Equal("5", table.Display(0).Stack!.CardCoundDisplay!.Text);
        Assert.True(table.Display(0).Stack!.ShowNumber);
        Assert.False(table.Display(1).Stack!.ShowNumber);
        // Full opacity after a single frame means that the resumed cards were placed without the
        // drop animation.
        Assert.All(table.Display(1).Stack!.StackCardAnimations.Where(card => card.GameObject.ActiveSelf),
            card => Assert.Equal(1f, card.CardImage!.Color.A, 3));
    }

    [Fact]
    public void APairGainedLaterDropsOneMoreCardOnlyOnThatPlayersStack()
    {
        using var table = new HudPlayersTable();
        var manager = table.Start();
        manager.RequestAddPlayer();
        table.Settle();

        MultiplayerScoring.OnCardTupleMatchedForPlayer(1);
        // Scoring alone does not tell the row; the changed value and the raised event make the
        // binding look at the counts again.
        table.CardsMatched.Value = 1;
        table.CardsMatched.Invoke();
        table.Players.Test.RunFrames(1);
        var dropping = table.Display(1).Stack!.StackCardAnimations[0].CardImage!;
        // The new card fades in as it drops, so one frame after the match it is still partly
        // transparent.
        Assert.InRange(dropping.Color.A, 0f, 0.9f);

        table.Settle();
        // Only player 1 gained a card, though the event itself does not say whose pair it was.
        Assert.Equal([0, 1], Enumerable.Range(0, 2).Select(table.VisibleCards));
        Assert.Equal(1f, dropping.Color.A, 3);
    }
}
