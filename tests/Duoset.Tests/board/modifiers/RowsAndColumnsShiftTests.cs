/*
 * Deals known boards through ModifiedTable and checks where a shift of rows or columns leaves each
 * card. Lines makes a modifier instance, StartLevel gives it a direction, and only then is
 * ModifyLayout called. A change rewrites the grid before ModifyLayout returns, while the cards
 * slide for MovementDuration and the callback comes at the end; so tests read Rows at once but run
 * time before they check positions or shift again. A call that changes nothing runs its callback
 * before it returns.
 */
using Brookmere.Duoset.LayoutModifier;
using Duoset.Tests.Foundation;
using static Brookmere.Duoset.LayoutModifier.LayoutModifierRowsAndColumns;

namespace Duoset.Tests.Board.Modifiers;

/// <summary>Rows and columns shifting one slot along on the real table, the end card wrapping round.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class RowsAndColumnsShiftTests : GameStaticsTest
{
    private static readonly string[] Full4X3 = ["XXXX", "XXXX", "XXXX"];

    /// <summary>
    /// Masks and expected rows are listed from the top, while names are "column,row" with row 0 at
    /// the bottom. "3,2 0,2 1,2 2,2" thus means that the top row's last card now lies in column 0
    /// and the others moved one to the right. With the mask row "XX.X" the slots are columns 0, 1
    /// and 3, so the card of column 1 skips the hole and lands in column 3: "3,2 0,2 --- 1,2".
    /// </summary>
    public static TheoryData<string, string, Dimension, MoveDirection, string[], string[]> Shifts => new()
    {
        {
            "forward rows: A B C D becomes D A B C in rows 0 and 2", "alternate", Dimension.Row, MoveDirection.Forward, Full4X3,
            ["3,2 0,2 1,2 2,2", "0,1 1,1 2,1 3,1", "3,0 0,0 1,0 2,0"]
        },
        {
            "backward rows: A B C D becomes B C D A", "alternate", Dimension.Row, MoveDirection.Backward, Full4X3,
            ["1,2 2,2 3,2 0,2", "0,1 1,1 2,1 3,1", "1,0 2,0 3,0 0,0"]
        },
        {
            "forward columns move up, the top card wraps to the bottom", "alternate", Dimension.Column, MoveDirection.Forward, Full4X3,
            ["0,1 1,2 2,1 3,2", "0,0 1,1 2,0 3,1", "0,2 1,0 2,2 3,0"]
        },
        {
            "a backward column of height 2 swaps its two cards", "border", Dimension.Column, MoveDirection.Backward, ["XXXX", "XXXX"],
            ["0,0 1,1 2,1 3,0", "0,1 1,0 2,0 3,1"]
        },
        {
            "holes of the layout stay put; the cards turn through the slots", "alternate", Dimension.Row, MoveDirection.Forward, ["XX.X", "XXXX", "X.XX"],
            ["3,2 0,2 --- 1,2", "0,1 1,1 2,1 3,1", "3,0 --- 0,0 2,0"]
        },
        {
            "the border rows of a board are its first and last", "border", Dimension.Row, MoveDirection.Backward, ["XXXX", "XXXX", "XXXX", "XXXX", "XXXX"],
            ["1,4 2,4 3,4 0,4", "0,3 1,3 2,3 3,3", "0,2 1,2 2,2 3,2", "0,1 1,1 2,1 3,1", "1,0 2,0 3,0 0,0"]
        },
    };

    [Theory]
    [MemberData(nameof(Shifts))]
    public void OneShiftMovesEveryCardOfTheChosenLinesOneSlotAndTheCardsComeToRestInTheirNewCells(
        string why, string selection, Dimension dimension, MoveDirection direction, string[] mask, string[] expected)
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask(mask));
        var modifier = Lines(selection, dimension);
        modifier.StartLevel(direction);
        var finished = 0;

        modifier.ModifyLayout(table.Layouter, () => finished++);

        // Checked before any time runs: the grid is already final although the cards have yet to
        // move, and the callback is still to come.
        Assert.True(expected.SequenceEqual(table.Rows()), $"{why}: {string.Join(" / ", table.Rows())}");
        Assert.Equal(0, finished);
        // The extra 0.2 seconds carry the run safely past the end of the slide.
        table.Table.Test.RunSeconds(modifier.MovementDuration + 0.2f);
        Assert.Equal(1, finished);
        table.AssertCardsRestInTheirCells();
    }

    [Fact]
    public void AnEmptiedCellTravelsWithItsRow()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask(Full4X3));
        table.Collect(1, 0);
        var modifier = Lines("alternate", Dimension.Row);
        modifier.StartLevel(MoveDirection.Forward);

        modifier.ModifyLayout(table.Layouter, () => { });

        // Index 2 is the bottom row. It was "0,0 --- 2,0 3,0", and the gap moved from column 1 to
        // column 2: an emptied slot shifts like a card, whereas a hole of the layout stays put.
        Assert.Equal("3,0 0,0 --- 2,0", table.Rows()[2]);
    }

    [Fact]
    public void TheWrappingCardLeavesPastTheEdgeAheadOfItsRowAndComesBackFromTheOtherEdge()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask(Full4X3));
        // The last card of row 0 has no slot to its right, so a forward shift sends it round to
        // column 0.
        var wrapping = table.CardNamed("3,0");
        var sliding = table.CardNamed("1,0");
        var modifier = Lines("alternate", Dimension.Row);
        modifier.StartLevel(MoveDirection.Forward);
        var width = table.Table.Camera.PixelWidth;
        var slideStart = table.Table.Camera.WorldToScreenPoint(sliding.Transform.Position).X;
        var path = new List<float>();

        modifier.ModifyLayout(table.Layouter, () => { });
        // Samples the screen position in every frame; 80 frames must outlast the slide, since the
        // resting place is checked right after the loop.
        for (var frame = 0; frame < 80; frame++)
        {
            table.Table.Test.RunFrames(1);
            path.Add(table.Table.Camera.WorldToScreenPoint(wrapping.Transform.Position).X);
        }

        var pastRight = path.FindIndex(x => x > width);
        var pastLeft = path.FindIndex(x => x < 0f);
        // FindIndex gives -1 when nothing matches. This check has to come first, because with
        // pastRight at -1 the next one would pass for a card that only ever left on the left.
        Assert.True(pastRight >= 0, $"the card never left by the right edge: {string.Join(", ", path)}");
        Assert.True(pastLeft > pastRight, "the card must come back from the left edge after leaving by the right one");
        // Compared exactly, so the card must end on the cell's position itself and not merely
        // close to it.
        Assert.Equal(table.Layouter.GetCardLocalPosition(0, 0), wrapping.Transform.LocalPosition);
        Assert.True(table.Table.Camera.WorldToScreenPoint(sliding.Transform.Position).X > slideStart, "the other cards slide right");
    }

    [Fact]
    public void TheBorderRowsStopAtTheLastRowThatHoldsCards()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask("XXXX", "XXXX", "XXXX", "XXXX", "XXXX"));
        var modifier = Lines("border", Dimension.Row);
        modifier.StartLevel(MoveDirection.Forward);
        modifier.ModifyLayout(table.Layouter, () => { });
        // Lets the first shift finish, so the second starts from cards at rest.
        table.Table.Test.RunSeconds(1.2f);
        Assert.Equal([0, 4], modifier.SelectedLines);
        for (var x = 0; x < 4; x++)
        {
            table.Collect(x, 4);
        }
        var before = table.Rows();

        modifier.ModifyLayout(table.Layouter, () => { });

        // With row 4 empty only row 0 is chosen; row 3 does not take its place. Rows lists the top
        // first, so entries 0 to 3 are rows 4 to 1 and must be unchanged, while entry 4 is row 0
        // and must have moved.
        Assert.Equal([0], modifier.SelectedLines);
        Assert.Equal(before[..4], table.Rows()[..4]);
        Assert.NotEqual(before[4], table.Rows()[4]);
    }

    [Fact]
    public void TheRandomSelectionPicksOccupiedLinesOnceAndKeepsThemForTheGame()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask("XXXX", "XXXX", "XXXX", "XXXX"));
        for (var x = 0; x < 4; x++)
        {
            // Empties the top row, which leaves rows 0 to 2 for the modifier to pick two from.
            table.Collect(x, 3);
        }
        var modifier = (LayoutModifierRowsAndColumnsRandom)new LayoutModifierRowsAndColumnsRandom(new("random"), Dimension.Row, affectedRowOrColumnCount: 2).CreateInstance();
        modifier.StartLevel(MoveDirection.Forward);

        modifier.ModifyLayout(table.Layouter, () => { });
        // Copied before the second change, so the comparison at the end is with the lines as first
        // picked.
        var picked = modifier.SelectedLines.ToArray();
        table.Table.Test.RunSeconds(1.2f);
        modifier.ModifyLayout(table.Layouter, () => { });

        Assert.Equal(2, picked.Length);
        Assert.DoesNotContain(3, picked);
        Assert.Equal(picked, modifier.SelectedLines);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void TheBoardStillChangesWithFourCardsLeftButNotWithThree(int cardsLeft, bool changes)
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask("XXXX", "XXXX"));
        for (var x = 0; x < 8 - cardsLeft; x++)
        {
            // Clears the top row from the left, then the bottom one. Four cards left means x = 0
            // to 3, the whole top row; three left adds x = 4, which is cell 0,0.
            table.Collect(x % 4, 1 - x / 4);
        }
        var before = table.Rows();
        var modifier = Lines("alternate", Dimension.Column);
        modifier.StartLevel(MoveDirection.Forward);
        var finished = 0;

        modifier.ModifyLayout(table.Layouter, () => finished++);

        Assert.Equal(changes, !before.SequenceEqual(table.Rows()));
        // A real change is still sliding here, so its callback is pending; a refused one has
        // already called back.
        Assert.Equal(changes ? 0 : 1, finished);
    }

    [Fact]
    public void WithATurnDelayOfThreeTheBoardChangesOnEveryThirdChanceAndTheOthersFinishAtOnce()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask(Full4X3));
        // The movement is shorter than the 0.3 seconds run after each chance, so no shift is still
        // going when the next chance comes.
        var authored = new LayoutModifierRowsAndColumnsAlternate(new("rows"), Dimension.Row) { TurnDelay = 3, MovementDuration = 0.2f };
        var modifier = (LayoutModifierRowsAndColumns)authored.CreateInstance();
        modifier.StartLevel(MoveDirection.Forward);
        var changedOn = new List<int>();

        for (var chance = 1; chance <= 9; chance++)
        {
            var before = table.Rows();
            var finishedAtOnce = false;
            modifier.ModifyLayout(table.Layouter, () => finishedAtOnce = true);
            if (!before.SequenceEqual(table.Rows()))
            {
                changedOn.Add(chance);
                Assert.False(finishedAtOnce);
            }
            else
            {
                Assert.True(finishedAtOnce);
            }
            table.Table.Test.RunSeconds(0.3f);
        }

        // Chances 1 and 2 only count up and call back at once, the third moves the board, and the
        // count starts again.
        Assert.Equal([3, 6, 9], changedOn);
        // Turns are counted on the instance; the authored modifier stays at zero for the next
        // game.
        Assert.Equal(0, authored.ElapsedTurnCount);
    }

    private static LayoutModifierRowsAndColumns Lines(string selection, Dimension dimension)
    {
        // Any selection other than "border" gives the alternate lines. The caller gets an
        // instance, never the authored object, as in a real level.
        LayoutModifierRowsAndColumns authored = selection == "border"
            ? new LayoutModifierRowsAndColumnsBorder(new("border-lines"), dimension)
            : new LayoutModifierRowsAndColumnsAlternate(new("alternate-lines"), dimension);
        return (LayoutModifierRowsAndColumns)authored.CreateInstance();
    }
}
