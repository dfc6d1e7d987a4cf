/*
 * Plays games on a headless table and checks when a level's layout modifier may move cards, and
 * that the saved game records the same arrangement as the grid. Some tests let a bot play on a
 * GameplayTable until a condition holds; others deal a fixed mask through ModifiedTable and raise
 * CardWinOrResetFinished by hand to set off a change. The conditions given to RunUntil double as
 * probes that watch IsModifying while the game runs. SlotsOf and SavedBoard write the live board
 * and the saved one in the same text form, so the two lists can be compared directly.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.LayoutModifier;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Engine.Core;
using Engine.Testing;
using static Brookmere.Duoset.LayoutModifier.LayoutModifierRowsAndColumns;

namespace Duoset.Tests.Board.Modifiers;

/// <summary>The system driving a level's layout modifier through real games, and the saved game keeping up with it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LayoutModifierSystemTests : GameStaticsTest
{
    [Fact]
    public void TheBoardChangesOnlyAfterATurnsCardsAreTurnedBackOrCollectedAndNeverWhileTheBoardIsInPlay()
    {
        using var table = new GameplayTable();
        var bot = table.Bot(players: 1, seed: 11, memory: 0.6f);
        var level = new TemplateLevel([]) { LayoutModifier = new LayoutModifierRowsAndColumnsAlternate(new("rows"), Dimension.Row) };
        table.Start(12, level: level);
        var system = table.Test.Host.FindObjectOfType<LayoutModifierSystem>()!;
        var changes = 0;
        var problems = new List<string>();
        var before = table.BoardByCell();
        var wasModifying = false;

        RealTime.RunUntil(table.Test, () =>
        {
            // IsModifying stays true for as long as a change lasts, so only its step from false to
            // true counts as a new change.
            if (system.IsModifying && !wasModifying)
            {
                changes++;
                // Cast flattens the two-dimensional grid; an empty cell is null and fails the
                // pattern, so it never counts as a face-up card.
                if (table.Layouter.LayoutedCards!.Cast<GameObject?>().Any(card => card?.GetComponent<CardBehaviour>() is { Side: CardSide.Motif }))
                {
                    problems.Add("a card lay face up when the board changed");
                }
                if (table.Turns.IsGameDecided)
                {
                    problems.Add("the board changed after the game was decided");
                }
            }
            if (system.IsModifying && system.GameInput!.IsEnabled())
            {
                problems.Add("the board took input while it changed");
            }
            // Must come after the checks above, or the step from false to true would never be
            // seen.
            wasModifying = system.IsModifying;
            return bot.Won is not null;
        }, "the game to be decided");

        Assert.True(bot.Won);
        Assert.Empty(problems);
        // Without a minimum number of changes, the empty problem list would also pass for a game
        // in which the board never moved.
        Assert.InRange(changes, 3, int.MaxValue);
        Assert.NotNull(system.ModifierInstance);
        // The system works on an instance of its own. The level's modifier still has direction
        // None after a whole game, so no state of one game leaks into the next through the level.
        Assert.NotSame(level.LayoutModifier, system.ModifierInstance);
        Assert.Equal(MoveDirection.None, ((LayoutModifierRowsAndColumns)level.LayoutModifier).Direction);
        Assert.NotEqual(before, table.BoardByCell());
    }

    [Fact]
    public void AGameLostOnItsLastTurnDoesNotChangeTheBoardAnyMore()
    {
        using var table = new GameplayTable();
        var bot = table.Bot(players: 1, seed: 3, memory: 0f);
        table.Start(24, level: new TemplateLevel([]) { LayoutModifier = new LayoutModifierJumpRandom(new("jumps"), numberOfJumpingPairs: 3) });
        // Two turns are far too few to clear 24 cards, so the game is sure to end in a loss.
        table.Turns.TurnLimit = 2;
        var system = table.Test.Host.FindObjectOfType<LayoutModifierSystem>()!;
        RealTime.RunUntil(table.Test, () => table.Turns.IsGameDecided, "the game to be lost");
        // Taken as soon as the game is decided, before the bot has noticed, so a change in the gap
        // between the two would show.
        var board = table.BoardByCell();
        var modifiedAfterwards = false;

        RealTime.RunUntil(table.Test, () =>
        {
            modifiedAfterwards |= system.IsModifying;
            return bot.Won is not null;
        }, "the bot to see the loss");
        // Leaves time for a late change. IsModifying is not polled here, so these seconds are
        // covered by comparing the board with the snapshot.
        table.Test.RunSeconds(4f);

        Assert.False(bot.Won);
        Assert.False(modifiedAfterwards);
        Assert.Equal(board, table.BoardByCell());
    }

    [Fact]
    public void AChangeThatEndsAtOnceIsOnTheGridBeforeItsCallbackRunsAndInTheSavedGame()
    {
        using var table = new ModifiedTable();
        var authored = new InstantSwapModifier();
        table.Start(ModifiedTable.Mask("XXXX", "XXXX"), authored);
        var system = table.System;
        // A second instance, called directly, so the order of grid and callback can be seen
        // without the system in between.
        var direct = (InstantSwapModifier)authored.CreateInstance();
        var before = table.Rows();

        direct.ModifyLayout(table.Layouter, direct.Recording(table.Grid));

        // Had the callback run before the grid was rewritten, the cells it saw would differ from
        // the grid as it is now.
        Assert.Equal(table.Grid.Cast<GameObject?>(), direct.GridSeenWhenFinished!.Cast<GameObject?>());
        Assert.NotEqual(before, table.Rows());
        // Raises by hand the event that tells the system a turn's cards are dealt with; its own
        // change then has two frames to end, reach the save and give the input back.
        system.CardWinOrResetFinished!.Invoke();
        table.Table.Test.RunFrames(2);
        Assert.Equal(SlotsOf(table.Table), SavedBoard(table.Table));
        Assert.True(system.GameInput!.IsEnabled());
    }

    [Fact]
    public void LeavingTheTableMidChangeStopsTheCardsAndLeavesTheSavedGameWithTheNewArrangement()
    {
        using var table = new ModifiedTable();
        // With a movement of 2 seconds, the half second run below stops about a quarter of the
        // way, while the cards are still sliding.
        table.Start(ModifiedTable.Mask("XXXX", "XXXX", "XXXX"), new LayoutModifierRowsAndColumnsBorder(new("columns"), Dimension.Column) { MovementDuration = 2f });
        var system = table.System;
        system.CardWinOrResetFinished!.Invoke();
        table.Table.Test.RunSeconds(0.5f);
        Assert.True(system.IsModifying);
        var board = SlotsOf(table.Table);
        // The save already holds the new arrangement during the slide, which is why leaving at
        // this point loses nothing.
        Assert.Equal(board, SavedBoard(table.Table));

        var unload = table.Table.Test.Host.Scenes.UnloadAsync(Brookmere.Duoset.Scenes.GameplayScene.SceneName);
        RealTime.RunUntil(table.Table.Test, () => unload.IsDone, "the table to go");

        Assert.Equal(board, SavedBoard(table.Table));
    }

    [Fact]
    public void ASavedGameRestoredAfterLayoutChangesPutsEveryCardWhereTheBoardHadIt()
    {
        // Outlives both tables, so the second one finds the save that the first one wrote.
        using var data = new TemporaryDirectory();
        List<string> board;
        using (var first = new GameplayTable(data.Path))
        {
            var bot = first.Bot(players: 1, seed: 6, memory: 0.4f);
            first.Start(16, level: new TemplateLevel([]) { LayoutModifier = new LayoutModifierRowsAndColumnsAlternate(new("columns"), Dimension.Column) });
            var system = first.Test.Host.FindObjectOfType<LayoutModifierSystem>()!;
            var changes = 0;
            var was = false;
            RealTime.RunUntil(first.Test, () =>
            {
                changes += system.IsModifying && !was ? 1 : 0;
                was = system.IsModifying;
                // Stops between changes and after at least one match, so the saved board has both
                // moved cards and emptied slots to restore.
                return changes >= 3 && !system.IsModifying && first.Spawner.CurrentCardCount < 16;
            }, "three layout changes and a match");
            // Keeps the bot from turning or collecting cards between the snapshot and the save.
            bot.Enabled = false;
            board = first.BoardByCell();
            Assert.Equal(SlotsOf(first), SavedBoard(first));
            first.Test.Host.FindObjectOfType<GameStateMachine>()!.Save();
        }
        // Clears the static state of the first table, so the second has to take its board from the
        // saved game.
        GameStatics.ResetForTests();

        using var second = new GameplayTable(data.Path);
        second.Start(16, resume: true, level: new TemplateLevel([]) { LayoutModifier = new LayoutModifierRowsAndColumnsAlternate(new("columns"), Dimension.Column) });

        Assert.Equal(board, second.BoardByCell());
    }

    /// <summary>The board's slots, rows from the bottom and columns from the left, as a saved game records them.</summary>
    private static List<string> SlotsOf(GameplayTable table)
    {
        var layout = table.Layouter.DisplayedLayout!;
        var cells = table.BoardByCell();
        var slots = new List<string>();
        // The cells run row by row from the bottom: on a board 4 wide, i = 6 is column 2, row 1.
        // Holes of the layout are left out, as the save has no entry for them, but a slot whose
        // card was collected stays in the list.
        for (var i = 0; i < cells.Count; i++)
        {
            if (layout.GetElement(i % layout.Width, i / layout.Width))
            {
                slots.Add(cells[i]);
            }
        }
        return slots;
    }

    /// <summary>The saved game's record of the board.</summary>
    private static List<string> SavedBoard(GameplayTable table)
    {
        Assert.True(table.SaveFile.TryGetCurrentSaveGameSession(GameplayTable.Tiles, out var saved));
        // A null id marks an emptied slot. The text must match what BoardByCell gives for a cell,
        // since the lists are compared as strings.
        return [.. saved.SpawnedCardSaveIDs!.Select(id => id is null ? "-" : $"{id.TupleID}:{id.CardID}")];
    }
}
