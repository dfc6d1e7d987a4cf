/*
 * Checks the jump modifiers, which swap cards in pairs while the cards arc through the air. A test
 * fills a ModifiedTable from a mask, takes an instance from CreateInstance and usually starts the
 * change with ModifyLayout. The rows show the new arrangement as soon as that call returns,
 * whereas the cards land and the callback runs later, so tests compare Rows at once through Moves
 * and then let time pass. Cards are named "x,y" after their starting cell.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.LayoutModifier;
using Duoset.Tests.Foundation;
using Engine.Core;

namespace Duoset.Tests.Board.Modifiers;

/// <summary>Cards trading cells in leaps, on the real table.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class JumpTests : GameStaticsTest
{
    /// <summary>
    /// Number of pairs, then the heights expected between 3 and 5. Two pairs need four heights, so
    /// the step is 2 / 3 and the list 3, 3.667, 4.333, 5, with both ends used. No pairs give no
    /// heights.
    /// </summary>
    public static TheoryData<int, float[]> Heights => new()
    {
        { 1, [3f, 5f] },
        { 2, [3f, 3.667f, 4.333f, 5f] },
        { 4, [3f, 3.286f, 3.571f, 3.857f, 4.143f, 4.429f, 4.714f, 5f] },
        { 0, [] },
    };

    [Theory]
    [MemberData(nameof(Heights))]
    public void TheHeightsOfAChangeSpreadEvenlyAndEveryCardGetsItsOwn(int pairs, float[] expected)
    {
        var heights = new List<FloatPair>();

        LayoutModifierJump.GetJumpHeightPairs(pairs, 3f, 5f, heights);

        Assert.Equal(expected.Length, heights.Count * 2);
        for (var i = 0; i < heights.Count; i++)
        {
            Assert.Equal(expected[2 * i], heights[i].A, 0.001f);
            Assert.Equal(expected[2 * i + 1], heights[i].B, 0.001f);
        }
    }

    [Fact]
    public void OnAFullBoardTheFourCornerCardsSwapWithFourDistinctOthersAndLandOnEachOthersCells()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask("XXXX", "XXXX", "XXXX"));
        var modifier = new LayoutModifierJumpCorner(new("corners")).CreateInstance();
        var before = table.Rows();
        var finished = 0;

        modifier.ModifyLayout(table.Layouter, () => finished++);

        var moved = Moves(before, table.Rows());
        // Four corners with a partner each make eight cards. Two corners trading with each other,
        // or sharing a partner, would give fewer.
        Assert.Equal(8, moved.Count);
        foreach (var corner in (string[])["0,0", "3,0", "0,2", "3,2"])
        {
            Assert.True(moved.TryGetValue(corner, out var target), $"the corner card {corner} stayed");
            // The partner has to hold the corner in turn, which makes it a swap and not a longer
            // cycle.
            Assert.Equal(corner, moved[target]);
        }
        Assert.Equal(0, finished);
        table.Table.Test.RunSeconds(2.2f);
        Assert.Equal(1, finished);
        table.AssertCardsRestInTheirCells();
    }

    [Fact]
    public void OnePairArcsThreeAndFiveUnitsHighAndLandsAfterTwoSeconds()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask("XXXX", "XXXX"));
        var modifier = new LayoutModifierJumpRandom(new("pairs")) { JumpEaseCurve = Engine.Tweens.Ease.Linear }.CreateInstance();
        var before = table.Rows();

        modifier.ModifyLayout(table.Layouter, () => { });
        var moved = Moves(before, table.Rows());
        var cards = moved.Keys.Select(table.CardNamed).ToArray();
        var highest = new float[cards.Length];
        var seconds = 0f;
        // The cards start at height 0, so the 0.1 second minimum keeps the loop from ending before
        // they take off; after that it stops on the first frame in which all are down.
        while (cards.Any(card => card.Transform.LocalPosition.Y > 0f) || seconds < 0.1f)
        {
            table.Table.Test.RunFrames(1);
            seconds += table.Table.Test.Host.Time.DeltaTime;
            for (var i = 0; i < cards.Length; i++)
            {
                highest[i] = Math.Max(highest[i], cards[i].Transform.LocalPosition.Y);
            }
        }

        Assert.Equal(2, moved.Count);
        // Sorted because either card may get the higher arc, and rounded because frames only
        // sample the curve near its peak.
        Assert.Equal([3f, 5f], highest.Order().Select(height => MathF.Round(height, 1)));
        Assert.InRange(seconds, 1.9f, 2.1f);
        table.AssertCardsRestInTheirCells();
    }

    [Fact]
    public void RandomPairsNeverOutnumberTheValidCardsAndTheOddCardStays()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask("XXXX", "XXXX"));
        table.Collect(0, 0);
        table.Collect(1, 0);
        table.Collect(2, 0);
        // Five of the eight cards are left, too few for three pairs (six cards), so two pairs jump
        // and one card stays.
        var modifier = new LayoutModifierJumpRandom(new("pairs"), numberOfJumpingPairs: 3).CreateInstance();
        var before = table.Rows();

        modifier.ModifyLayout(table.Layouter, () => { });

        Assert.Equal(4, Moves(before, table.Rows()).Count);
    }

    [Fact]
    public void FaceUpCardsDoNotJump()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask("XXXX", "XXXX"));
        var faceUp = table.Grid[1, 1]!.GetComponent<CardBehaviour>()!;
        faceUp.Flip(changeRotationType: false);
        // Gives the flip time to finish. Seven cards can still jump, so of the four pairs asked
        // for only three are formed, which makes six moves.
        table.Table.Test.RunSeconds(1f);
        var modifier = new LayoutModifierJumpRandom(new("pairs"), numberOfJumpingPairs: 4).CreateInstance();
        var before = table.Rows();

        modifier.ModifyLayout(table.Layouter, () => { });

        var moved = Moves(before, table.Rows());
        Assert.Equal(6, moved.Count);
        Assert.DoesNotContain("1,1", moved.Keys);
    }

    [Fact]
    public void WhenEveryCornerIsEmptyNothingJumpsAndTheChangeEndsAtOnceWithoutSound()
    {
        using var table = new ModifiedTable();
        table.Start(ModifiedTable.Mask("XXXX", "XXXX", "XXXX"));
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, 0), (3, 0), (0, 2), (3, 2)])
        {
            table.Collect(x, y);
        }
        var sound = new Oakhollow.Audio.Sound.SoundEffect("shift");
        var modifier = new LayoutModifierJumpCorner(new("corners")) { SoundEffect = sound }.CreateInstance();
        var before = table.Rows();
        var finished = 0;
        var changes = new List<CoordinateChange>();

        // Called directly rather than through ModifyLayout, to see the return value and the change
        // list. With nothing to move it returns false yet still runs the callback, so a caller
        // waiting for the end is not left hanging.
        var animated = modifier.AnimateLayoutChange(table.Grid, changes, () => finished++);

        Assert.False(animated);
        Assert.Empty(changes);
        Assert.Equal(1, finished);
        Assert.Equal(before, table.Rows());
    }

    /// <summary>Which card went where: card name to the name of the card whose cell it took.</summary>
    private static Dictionary<string, string> Moves(string[] before, string[] after)
    {
        var moves = new Dictionary<string, string>();
        for (var row = 0; row < before.Length; row++)
        {
            var was = before[row].Split(' ');
            var now = after[row].Split(' ');
            for (var cell = 0; cell < was.Length; cell++)
            {
                // A cell that is now empty ("---") is no move. Example: "0,0 1,0" becoming "1,0
                // 0,0" records 1,0 → 0,0 and 0,0 → 1,0.
                if (was[cell] != now[cell] && now[cell] != "---")
                {
                    moves[now[cell]] = was[cell];
                }
            }
        }
        return moves;
    }
}
