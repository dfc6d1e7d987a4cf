/*
 * Runs the card layouter in a complete board scene and checks where cards land, what the saved
 * game records and how the board follows the window. A test deals cards, calls LayOut and runs
 * frames until the layout is complete, since LayoutCards only starts the work and the callback
 * reports its end. Cards fill the set slots row by row from the bottom left, so in a full grid
 * list index i lies at column i mod width, row i ÷ width. AssertFilledByCards measures the result
 * on the screen, in pixels, against the board area.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Board;

/// <summary>
/// BoardScene redirects the game's static log target and registers a session in Services. Classes
/// of one xunit collection do not run in parallel, which keeps these tests from overwriting each
/// other's statics.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CardLayouterTests : GameStaticsTest
{
    private const float PixelTolerance = 0.5f;

    /// <summary>
    /// Five windows, one of them in portrait, times three deals make 15 cases.
    /// </summary>
    public static TheoryData<int, int, int> WindowsAndDeals()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (1280, 720), (800, 600), (1920, 1080), (600, 900), (2560, 1080) })
        {
            foreach (var count in new[] { 8, 24, 48 })
            {
                data.Add(width, height, count);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsAndDeals))]
    public void EveryCardLiesInsideTheBoardAreaAndTheGridFillsItOneWay(int width, int height, int count)
    {
        using var board = new BoardScene(width, height);
        var cards = board.Deal(count);

        board.LayOut(cards);
        board.RunUntilLaidOut();

        AssertFilledByCards(board, cards);
        // The callback must have come exactly once by the time the layout counts as complete.
        Assert.Equal(1, board.Callbacks);
    }

    [Fact]
    public void CardsLieInTheirCellsRowsFromTheBottomAndColumnsFromTheLeft()
    {
        using var board = new BoardScene(1280, 720);
        var cards = board.Deal(12);

        board.LayOut(cards);
        // LayoutCards returns before any card has a cell, so a lookup at this point finds nothing.
        Assert.Null(board.Layouter.CardAt(0, 0));
        board.RunUntilLaidOut();

        var layouter = board.Layouter;
        Assert.Equal((4, 3), (layouter.InitialLayoutWidth, layouter.InitialLayoutHeight));
        Assert.Same(cards[0], layouter.CardAt(0, 0));
        Assert.Same(cards[3], layouter.CardAt(3, 0));
        Assert.Same(cards[4], layouter.CardAt(0, 1));
        Assert.Same(cards[11], layouter.CardAt(3, 2));
        var pitch = BoardScene.CardSize + layouter.SpacingBetweenCards;
        // The grid is centred on the board root. Four columns put the first one 1.5 pitches to the
        // left, and three rows put the first one a single pitch below the middle; the last card
        // mirrors both.
        Assert.Equal(new Vector3(-1.5f * pitch, 0f, -pitch), cards[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(1.5f * pitch, 0f, pitch), cards[11].Transform.LocalPosition);
        // Index 6 in a grid four wide is column 2, row 1.
        Assert.Equal(layouter.GetCardLocalPosition(new Vector2Int(2, 1)), cards[6].Transform.LocalPosition);
        // Local positions alone would not show a mirrored camera view, so the first card must also
        // be the leftmost and bottommost on the screen.
        var leftmost = board.ScreenCorners(cards[0]).Min(corner => corner.X);
        var bottommost = board.ScreenCorners(cards[0]).Min(corner => corner.Y);
        Assert.All(cards, card => Assert.True(board.ScreenCorners(card).Min(corner => corner.X) >= leftmost - PixelTolerance));
        Assert.All(cards, card => Assert.True(board.ScreenCorners(card).Min(corner => corner.Y) >= bottommost - PixelTolerance));
    }

    [Fact]
    public void TheBackgroundReachesHalfAgainBeyondTheCameraView()
    {
        using var board = new BoardScene(1280, 720);

        board.LayOut(board.Deal(8));
        board.RunUntilLaidOut();

        // The view is measured at the depth of the background, which lies slightly below the
        // cards. The plane mesh is one unit in size and lies flat, so its X and Z scales are its
        // width and depth in world units.
        var view = board.Area.ProjectScreenBoundaryToWorldSpace(board.Background.Transform.Position);
        var scale = board.Background.Transform.LocalScale;
        Assert.Equal(1.5f * view.Size.X, scale.X, 4);
        Assert.Equal(1.5f * view.Size.Y, scale.Z, 4);
        Assert.Equal(16f / 9f, scale.X / scale.Z, 3);
    }

    [Fact]
    public void TheArrangementIsRecordedInTheSavedGameSlotBySlot()
    {
        using var board = new BoardScene(1280, 720);
        // The session has to exist before the layout, because the layouter writes into it and does
        // not create one.
        var saved = board.StartSavedGame(10);
        var cards = board.Deal(10);

        board.LayOut(cards);
        board.RunUntilLaidOut();

        var layout = board.Layouter.DisplayedLayout!;
        Assert.Equal(10, layout.GetSetCardCount());
        var expected = new List<CardSaveID?>();
        // Walks the slots in recording order, rows outside and columns inside. Slots that are not
        // part of the layout are skipped, so a dropped corner takes no entry.
        for (var y = 0; y < layout.Height; y++)
        {
            for (var x = 0; x < layout.Width; x++)
            {
                if (layout.GetElement(x, y))
                {
                    expected.Add(board.Layouter.CardAt(x, y)!.GetComponent<CardBehaviour>()!.SaveID);
                }
            }
        }
        // The first check ties the slot order to the dealing order, the second ties the saved list
        // to the slots.
        Assert.Equal(cards.Select(card => (CardSaveID?)card.GetComponent<CardBehaviour>()!.SaveID), expected);
        Assert.Equal(expected, saved.SpawnedCardSaveIDs);
    }

    [Fact]
    public void WithoutASavedGameTheLayoutStillCompletes()
    {
        using var board = new BoardScene(1280, 720);

        board.LayOut(board.Deal(6));
        board.RunUntilLaidOut();

        Assert.Equal(1, board.Callbacks);
        Assert.False(board.Manager.SaveFile!.TryGetCurrentSaveGameSession(BoardScene.CardSetID, out _));
    }

    [Fact]
    public void AResumedListWithMissingCardsGetsTheLayoutForItsFullLengthAndKeepsTheGaps()
    {
        using var board = new BoardScene(1280, 720);
        var saved = board.StartSavedGame(12);
        var cards = board.Deal(10);
        // Twelve entries with gaps at 3 and 7. The layout is chosen for 12 and not for the 10
        // cards present, so the gaps fall on (3, 0) and (3, 1), and cards[3], at list index 4,
        // starts the second row.
        GameObject?[] resumed = [cards[0], cards[1], cards[2], null, cards[3], cards[4], cards[5], null, cards[6], cards[7], cards[8], cards[9]];

        board.LayOut(resumed);
        board.RunUntilLaidOut();

        Assert.Equal((4, 3), (board.Layouter.InitialLayoutWidth, board.Layouter.InitialLayoutHeight));
        Assert.Null(board.Layouter.CardAt(3, 0));
        Assert.Null(board.Layouter.CardAt(3, 1));
        Assert.Same(cards[3], board.Layouter.CardAt(0, 1));
        Assert.Same(cards[9], board.Layouter.CardAt(3, 2));
        Assert.Equal(12, saved.SpawnedCardSaveIDs!.Length);
        Assert.Null(saved.SpawnedCardSaveIDs[3]);
        Assert.Null(saved.SpawnedCardSaveIDs[7]);
        Assert.Equal(cards[9].GetComponent<CardBehaviour>()!.SaveID, saved.SpawnedCardSaveIDs[11]);
        // The outer rows and columns still hold cards, so the gaps do not change the span that is
        // measured.
        AssertFilledByCards(board, cards);
    }

    [Fact]
    public void ALayoutWithMoreSlotsThanCardsLeavesTheLastSlotsEmpty()
    {
        using var board = new BoardScene(1280, 720);
        var saved = board.StartSavedGame(8);
        var cards = board.Deal(8);
        board.LayOut(cards);
        board.RunUntilLaidOut();

        // Calls the positioning step directly with nine set slots for eight cards, then saves.
        // Index 7 is column 1, row 2, which leaves only (2, 2) empty; the saved list still gets an
        // entry for it, a null, so its length is 9.
        board.Layouter.PositionCardsInLayout(new CardLayout(3, 3, true), cards);
        board.Layouter.SaveCurrentCardLayout();

        Assert.Same(cards[7], board.Layouter.CardAt(1, 2));
        Assert.Null(board.Layouter.CardAt(2, 2));
        Assert.Equal(board.Layouter.GetCardLocalPosition(1, 2), cards[7].Transform.LocalPosition);
        Assert.Equal(9, saved.SpawnedCardSaveIDs!.Length);
        Assert.Null(saved.SpawnedCardSaveIDs[8]);
        Assert.False(board.Test.LogLines.Contains("[Card Layouter]", LogLevel.Error));
    }

    [Fact]
    public void RemovingACardEmptiesItsCellAndRecordsIt()
    {
        using var board = new BoardScene(1280, 720);
        var saved = board.StartSavedGame(12);
        var cards = board.Deal(12);
        board.LayOut(cards);
        board.RunUntilLaidOut();

        // Index 5 is column 1, row 1. The saved list is read without a separate save call, so
        // RemoveCard has to record the change itself.
        board.Layouter.RemoveCard(cards[5]);

        Assert.Null(board.Layouter.CardAt(1, 1));
        Assert.Null(saved.SpawnedCardSaveIDs![5]);
        Assert.Equal(11, saved.SpawnedCardSaveIDs.Count(id => id is not null));
        // Every row and column still holds a card, so the extents do not shrink.
        Assert.Equal(new Vector2Int(4, 3), board.Layouter.GetLayoutExtends());
    }

    [Fact]
    public void RemovingACardThatIsNotOnTheBoardIsLoggedAndChangesNothing()
    {
        using var board = new BoardScene(1280, 720);
        var saved = board.StartSavedGame(6);
        var cards = board.Deal(6);
        board.LayOut(cards);
        board.RunUntilLaidOut();
        var recorded = saved.SpawnedCardSaveIDs;
        // Deal counts tuples from 0 on each call, so this card is initialized with the same tuple
        // and card index as cards[0]. It must still not be taken for that card.
        var stranger = board.Deal(1)[0];

        board.Layouter.RemoveCard(stranger);

        Assert.True(board.Test.LogLines.Contains("[Card Layouter] Could not find card you want to remove.", LogLevel.Error));
        // The same array instance shows that no new list was recorded.
        Assert.Same(recorded, saved.SpawnedCardSaveIDs);
        Assert.Equal(6, board.Layouter.LayoutedCards!.Cast<GameObject?>().Count(card => card is not null));
    }

    [Fact]
    public void BadRequestsAreRefusedAndARequestDuringALayoutIsDropped()
    {
        using var board = new BoardScene(1280, 720);
        var layouter = board.Layouter;

        // These requests are refused by exceptions thrown from the call itself. The layout further
        // down still starts, so a refused request does not leave the layouter busy.
        Assert.Equal("cards", Assert.Throws<ArgumentNullException>(() => layouter.LayoutCards(null!, board.Area, 1f, null)).ParamName);
        var empty = Assert.Throws<ArgumentException>(() => layouter.LayoutCards([], board.Area, 1f, null));
        Assert.Equal("cards", empty.ParamName);
        Assert.StartsWith("[Card Layouter] Card count must be greater than zero.", empty.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => layouter.LayoutCards(board.Deal(2), board.Area, 0f, null));

        var first = board.Deal(6);
        board.LayOut(first);
        board.LayOut(board.Deal(8));
        board.RunUntilLaidOut();
        // A queued second layout would finish later, so a few more frames run before the callbacks
        // are counted.
        board.Test.RunFrames(3);

        Assert.Equal(1, board.Callbacks);
        Assert.Equal(6, layouter.DisplayedLayout!.GetSetCardCount());
    }

    [Fact]
    public void ASecondLayoutRemovesTheCardsOfTheFirstThatAreNotDealtAgain()
    {
        using var board = new BoardScene(1280, 720);
        var first = board.Deal(4);
        board.LayOut(first);
        board.RunUntilLaidOut();

        board.LayOut([first[0], first[1]]);
        // Waits for the second callback, because completion was already reported once by the first
        // layout.
        RealTime.RunUntil(board.Test, () => board.Callbacks == 2, "the second layout");

        Assert.True(first[2].IsDestroyed);
        Assert.True(first[3].IsDestroyed);
        Assert.False(first[0].IsDestroyed);
        // Column 1 of row 0 means that the two remaining cards lie side by side.
        Assert.Same(first[1], board.Layouter.CardAt(1, 0));
    }

    [Fact]
    public void AZeroSizedBoardAreaWaitsWithoutAllocatingAndLaysOutOnceTheWindowIsBack()
    {
        using var board = new BoardScene(0, 0);
        var cards = board.Deal(12);
        board.LayOut(cards);
        // Lets the layout reach its waiting state first, so that start-up allocations are not
        // counted.
        board.Test.RunFrames(5);

        var allocated = Allocations.Fewest(() => board.Test.RunFrames(30));

        Assert.Equal(0, allocated);
        Assert.False(board.Layouter.CardsLayoutComplete);
        Assert.Equal(0, board.Callbacks);

        // LayOut is not called again: the pending request has to survive the wait and finish by
        // itself.
        board.Resize(1280, 720);
        board.RunUntilLaidOut();

        Assert.Equal(1, board.Callbacks);
        Assert.Equal(new Vector2Int(4, 3), new Vector2Int(board.Layouter.InitialLayoutWidth, board.Layouter.InitialLayoutHeight));
        AssertFilledByCards(board, cards);
    }

    [Fact]
    public void ABoardThatFitsNowhereIsShownAtTheFarthestDistanceAndSetUpGoesOn()
    {
        using var board = new BoardScene(1280, 720);
        // Far too close for 24 cards, so no distance up to the limit can fit them.
        board.Layouter.MaxCameraDistance = 4f;

        board.LayOut(board.Deal(24));
        board.RunUntilLaidOut();

        Assert.True(board.Test.LogLines.Contains("[Card Layouter] Card layout could not be fit to the screen rect!", LogLevel.Error));
        Assert.Equal(1, board.Callbacks);
        var root = board.Layouter.Transform.Position;
        // The dot product with the camera's forward vector gives the depth along the view
        // direction, which must be exactly the limit. The sideways offset that centres the board
        // in the area does not count.
        Assert.Equal(4f, Vector3.Dot(root - board.Camera.Transform.Position, board.Camera.Transform.Forward), 3);
        var center = board.Camera.WorldToScreenPoint(root);
        var area = board.Area.GetScreenRect();
        Assert.Equal(area.Center.X, center.X, 1);
        Assert.Equal(area.Center.Y, center.Y, 1);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(600, 900)]
    [InlineData(2560, 1080)]
    public void AResizedWindowMovesTheBoardToTheNewBestFitInTheSameFrameAndKeepsTheGrid(int width, int height)
    {
        using var board = new BoardScene(1280, 720);
        var cards = board.Deal(24);
        board.LayOut(cards);
        board.RunUntilLaidOut();
        // Copied because the layouter's own array would be compared with itself if it were changed
        // in place.
        var grid = (GameObject?[,])board.Layouter.LayoutedCards!.Clone();
        var before = board.Layouter.Transform.Position;
        var backgroundBefore = board.Background.Transform.LocalScale;

        board.Resize(width, height);
        // A single frame is the point of the test: a refit that came one frame late would show the
        // board in the wrong place.
        board.Test.RunFrames(1);

        Assert.NotEqual(before, board.Layouter.Transform.Position);
        Assert.NotEqual(backgroundBefore, board.Background.Transform.LocalScale);
        Assert.Equal(grid, board.Layouter.LayoutedCards);
        // A refit moves the board but is not a new layout, so the callback does not run again.
        Assert.Equal(1, board.Callbacks);
        AssertFilledByCards(board, cards);
    }

    [Fact]
    public void SteadyFramesOfALaidOutBoardAllocateNothing()
    {
        using var board = new BoardScene(1280, 720);
        board.LayOut(board.Deal(24));
        board.RunUntilLaidOut();
        // Lets work left over from the layout settle before allocations are measured.
        board.Test.RunFrames(5);

        Assert.Equal(0, Allocations.Fewest(() => board.Test.RunFrames(60)));
    }

    [Fact]
    public void ExtentsAndCenterCoverTheCardsStillOnTheBoard()
    {
        using var board = new BoardScene(1280, 720);
        var cards = board.Deal(12);
        board.LayOut(cards);
        board.RunUntilLaidOut();

        // Keeps only index 1 at (1, 0) and index 11 at (3, 2), which span columns 1 to 3 and rows
        // 0 to 2, hence extents of 3 by 3.
        foreach (var card in cards.Where((_, i) => i is not (1 or 11)))
        {
            board.Layouter.RemoveCard(card);
        }

        Assert.Equal(new Vector2Int(3, 3), board.Layouter.GetLayoutExtends());
        // The two cards are equal in size, so the centre of the box around them is the midpoint of
        // their positions.
        var expected = (cards[1].Transform.Position + cards[11].Transform.Position) / 2f;
        Assert.True(Vector3.Distance(expected, board.Layouter.GetLayoutCenter()) < 1e-4f);
        // The area is wide, so three rows bound the fit as before; one card alone comes closer.
        var camera = board.Camera.Transform;
        Assert.True(board.Layouter.GetOptimalLayoutPos(out var threeByThree));
        // Only the depth is compared, because the remaining cards are centred on column 2 and not
        // on 1.5 like the full grid. GetOptimalLayoutPos hands the position back in its out
        // parameter.
        Assert.Equal(Depth(board.Layouter.Transform.Position), Depth(threeByThree), 3);
        board.Layouter.RemoveCard(cards[11]);
        Assert.True(board.Layouter.GetOptimalLayoutPos(out var single));
        Assert.True(Depth(single) < Depth(threeByThree) - 1f);

        float Depth(Vector3 point) => Vector3.Dot(point - camera.Position, camera.Forward);
    }

    /// <summary>Every corner of every card inside the board area, and the grid touching its edges left and right or top and bottom.</summary>
    private static void AssertFilledByCards(BoardScene board, IEnumerable<GameObject> cards)
    {
        var area = board.Area.GetScreenRect();
        var corners = cards.SelectMany(board.ScreenCorners).ToArray();
        // A card may stick out of the area by the tolerance at most, which absorbs rounding in the
        // projection.
        Assert.All(corners, corner =>
        {
            Assert.InRange(corner.X, area.X - PixelTolerance, area.XMax + PixelTolerance);
            Assert.InRange(corner.Y, area.Y - PixelTolerance, area.YMax + PixelTolerance);
        });
        // Filling a direction means touching both of its edges to within a pixel. One direction is
        // enough, since the grid's aspect rarely equals that of the area.
        var fillsWidth = MathF.Abs(corners.Min(c => c.X) - area.X) < 1f && MathF.Abs(corners.Max(c => c.X) - area.XMax) < 1f;
        var fillsHeight = MathF.Abs(corners.Min(c => c.Y) - area.Y) < 1f && MathF.Abs(corners.Max(c => c.Y) - area.YMax) < 1f;
        Assert.True(fillsWidth || fillsHeight, $"The cards span {corners.Min(c => c.X)}…{corners.Max(c => c.X)} × {corners.Min(c => c.Y)}…{corners.Max(c => c.Y)} in {area}.");
        // The last argument is a tolerance of half a pixel. Centring in both directions means that
        // spare room in the direction not filled is split evenly.
        Assert.Equal(area.Center.X, (corners.Min(c => c.X) + corners.Max(c => c.X)) / 2f, 0.5f);
        Assert.Equal(area.Center.Y, (corners.Min(c => c.Y) + corners.Max(c => c.Y)) / 2f, 0.5f);
    }
}
