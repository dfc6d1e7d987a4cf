/*
 * Checks the geometry that places a flat object in front of a camera so that it fills a screen
 * area. A BoardScene supplies camera and area; ProjectLayoutToWorldSpace turns the area into a
 * WorldRect at a distance, and FindBestFittingWorldSpacePos looks between two distances for the
 * place where an object of a given size fits. Results are measured with Depth or projected back to
 * pixels. Projections share one corner buffer, so a rectangle's Corners hold only until the next
 * projection.
 */
using System.Numerics;
using Brookmere.Duoset.CardLayout;
using Duoset.Tests.Foundation;
using Engine.Testing;

namespace Duoset.Tests.Board;

[Collection(GameStaticsCollection.Name)]
public sealed class WorldLayoutTests : GameStaticsTest
{
    /// <summary>
    /// x and y are the room left over on each side. Neither may be negative and at least one has to
    /// be zero: (0, 0.3) fits, (0.3, 0.2) touches no side, and a gap of 0.001 already counts as
    /// room.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, 0.3f, true)]
    [InlineData(0.3f, 0f, true)]
    [InlineData(0.3f, 0.2f, false)]
    [InlineData(-0.1f, 0f, false)]
    [InlineData(0f, -0.1f, false)]
    [InlineData(1e-3f, 0.3f, false)]
    public void APerfectFitFillsOneSideExactlyWithRoomOnTheOther(float x, float y, bool perfect)
    {
        Assert.Equal(perfect, WorldLayoutUtility.IsPerfectFit(new Vector2(x, y)));
    }

    [Fact]
    public void AnObjectTooLargeForTheFarthestDistanceIsNotPlaced()
    {
        using var board = new BoardScene();

        Assert.False(WorldLayoutUtility.FindBestFittingWorldSpacePos(new Vector2(500f, 500f), board.Area, 1f, 50f, out var position));
        // A failed search leaves the zero vector, which is also an ordinary point, so only the
        // returned bool tells failure from success.
        Assert.Equal(Vector3.Zero, position);
    }

    [Fact]
    public void AnObjectThatFitsAtTheNearestDistanceIsPlacedThere()
    {
        using var board = new BoardScene();

        Assert.True(WorldLayoutUtility.FindBestFittingWorldSpacePos(new Vector2(0.01f, 0.01f), board.Area, 1f, 50f, out var position));
        // 49 / 2^25 is the span between the two distances after 25 halvings, about 0.0000015; the
        // further 0.00001 absorbs float rounding.
        Assert.InRange(Depth(board, position), 1f, 1f + 49f / (1 << 25) + 1e-5f);
    }

    [Fact]
    public void ASquareInAWideAreaFillsItsHeightAndIsCentredAcrossItsWidth()
    {
        using var board = new BoardScene(1280, 720);
        // With an area over twice as wide as high, height limits a square: where the area is 3
        // units high it is, by the same ratio, more than 6 wide.
        Assert.True(board.Area.GetAspectRatio() > 2f);

        Assert.True(WorldLayoutUtility.FindBestFittingWorldSpacePos(new Vector2(3f, 3f), board.Area, 1f, 50f, out var position));

        var fitted = board.Area.ProjectLayoutToWorldSpace(Depth(board, position));
        Assert.Equal(3f, fitted.Size.Y, 3);
        Assert.True(fitted.Size.X > 6f);
        Assert.True(Vector3.Distance(fitted.Center, position) < 1e-3f);
    }

    [Fact]
    public void TheProjectedAreaMatchesTheRectangleOnTheScreen()
    {
        using var board = new BoardScene(1280, 720);
        var pixels = board.Area.GetScreenRect();

        var projected = board.Area.ProjectLayoutToWorldSpace(12f);

        Assert.Equal(pixels.Width / pixels.Height, board.Area.GetAspectRatio(), 4);
        Assert.Equal(board.Area.GetAspectRatio(), projected.AspectRatio, 3);
        // The corner order is checked too: minimum, up along y, maximum, then down again at the
        // larger x.
        Vector2[] expected = [pixels.Min, new(pixels.X, pixels.YMax), pixels.Max, new(pixels.XMax, pixels.Y)];
        for (var i = 0; i < 4; i++)
        {
            var screen = board.Camera.WorldToScreenPoint(projected.Corners[i]);
            Assert.Equal(expected[i].X, screen.X, 2);
            Assert.Equal(expected[i].Y, screen.Y, 2);
            Assert.Equal(12f, Depth(board, projected.Corners[i]), 3);
        }
    }

    [Fact]
    public void ProjectionsShareOneCornerBufferThatHoldsTheLatest()
    {
        using var board = new BoardScene();

        var near = board.Area.ProjectLayoutToWorldSpace(10f);
        // Kept aside because the next projection overwrites the corners that near refers to.
        var nearCenter = near.Center;
        var far = board.Area.ProjectLayoutToWorldSpace(20f);

        Assert.Same(near.Corners, far.Corners);
        Assert.Equal(20f, Depth(board, near.Corners[0]), 3);
        Assert.Equal(nearCenter, near.Center);
        // near still has its size from depth 10, although its corners now lie at 20. Width grows
        // in proportion to distance, so the ratio is 20 / 10 = 2; a size read from the shared
        // buffer would give 1.
        Assert.Equal(2f, far.Size.X / near.Size.X, 3);
    }

    [Fact]
    public void TheScreenBoundaryIsTheWholeViewWhateverTheRectangle()
    {
        using var board = new BoardScene(1280, 720);

        // This overload takes a point the plane passes through instead of a distance. The centre
        // comes out at the origin because the camera looks straight at it.
        var view = board.Area.ProjectScreenBoundaryToWorldSpace(new Vector3(0f, 0f, 0f));

        Vector2[] expected = [new(0f, 0f), new(0f, 720f), new(1280f, 720f), new(1280f, 0f)];
        for (var i = 0; i < 4; i++)
        {
            var screen = board.Camera.WorldToScreenPoint(view.Corners[i]);
            Assert.Equal(expected[i].X, screen.X, 2);
            Assert.Equal(expected[i].Y, screen.Y, 2);
        }
        Assert.True(view.Center.Length() < 1e-4f);
        Assert.Equal(16f / 9f, view.AspectRatio, 4);
    }

    [Fact]
    public void APlaneBehindTheCameraCannotBeProjectedOnto()
    {
        using var board = new BoardScene();

        var error = Assert.Throws<InvalidOperationException>(() => board.Area.ProjectLayoutToWorldSpace(-5f));

        Assert.Equal("Could not convert card layout rect to world space.", error.Message);
    }

    [Fact]
    public void ProjectingAndFittingAllocateNothing()
    {
        using var board = new BoardScene();
        // Run once unmeasured, so that anything set up on first use does not count against the
        // loop.
        WorldLayoutUtility.FindBestFittingWorldSpacePos(new Vector2(4f, 3f), board.Area, 1f, 50f, out _);

        var allocated = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                board.Area.ProjectLayoutToWorldSpace(5f + i);
                board.Area.ProjectScreenBoundaryToWorldSpace(5f + i);
                WorldLayoutUtility.FindBestFittingWorldSpacePos(new Vector2(4f, 3f), board.Area, 1f, 50f, out _);
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void WorldRectanglesAreEqualByCenterAndSizeWithinATolerance()
    {
        var rect = Rectangle(Vector3.Zero, 4f, 2f);
        // The tolerance lies between the offsets tried: 0.000001 still counts as equal, 0.001 does
        // not, whether in centre or in size.
        var nearlySame = Rectangle(new Vector3(1e-6f, 0f, 0f), 4f, 2f);
        var moved = Rectangle(new Vector3(1e-3f, 0f, 0f), 4f, 2f);
        var wider = Rectangle(Vector3.Zero, 4.001f, 2f);

        Assert.True(rect == nearlySame);
        Assert.Equal(rect.GetHashCode(), nearlySame.GetHashCode());
        Assert.True(rect != moved);
        Assert.False(rect.Equals(wider));
        Assert.False(rect.Equals((object)"a rectangle"));
        Assert.Equal(new Vector2(4f, 2f), rect.Size);
        Assert.Equal(2f, rect.AspectRatio);
        Assert.True(rect.IsValid);
        Assert.False(Rectangle(Vector3.One, 0f, 2f).IsValid);
        Assert.Throws<ArgumentException>(() => new WorldRect(new Vector3[3]));
    }

    /// <summary>Distance in front of the camera, along its view.</summary>
    private static float Depth(BoardScene board, Vector3 point) =>
        Vector3.Dot(point - board.Camera.Transform.Position, board.Camera.Transform.Forward);

    /// <summary>
    /// Lies flat on the XZ plane with its corners in the same order as a projection's, z taking the
    /// part of screen y; width thus becomes Size.X and height Size.Y.
    /// </summary>
    private static WorldRect Rectangle(Vector3 center, float width, float height) => new(
    [
        center + new Vector3(-width / 2f, 0f, -height / 2f),
        center + new Vector3(-width / 2f, 0f, height / 2f),
        center + new Vector3(width / 2f, 0f, height / 2f),
        center + new Vector3(width / 2f, 0f, -height / 2f),
    ]);
}
