/*
 * Checks the grid helpers and the layout data type without running a layouter. The helpers take a
 * two-dimensional array of card objects, indexed column first, in which null is an empty cell.
 * Cards are real scene objects with meshes, because the centre is computed from rendered bounds.
 * xunit creates a new instance for each test case, so the host and scene are not shared between
 * tests.
 */
using System.Numerics;
using Brookmere.Duoset.CardLayout;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Duoset.Tests.Board;

public sealed class CardLayoutUtilityTests : IDisposable
{
    private readonly TestHost test = new();
    private readonly Engine.Scenes.Scene scene;

    public CardLayoutUtilityTests() => scene = test.EmptyScene();

    [Fact]
    public void TheExtentsSpanTheOccupiedCellsOnly()
    {
        var grid = new GameObject?[5, 4];
        Assert.Equal(Vector2Int.Zero, CardLayoutUtility.GetLayoutExtends(grid));

        // The occupied columns run from 1 to 3 and the rows from 0 to 2, so both extents are 3
        // although the grid is 5 by 4.
        grid[1, 0] = Card(Vector3.Zero);
        grid[3, 2] = Card(Vector3.Zero);

        Assert.Equal(new Vector2Int(3, 3), CardLayoutUtility.GetLayoutExtends(grid));
    }

    [Fact]
    public void TheCenterIsThatOfTheBoxAroundTheDrawnCards()
    {
        var grid = new GameObject?[3, 3];
        grid[0, 0] = Card(new Vector3(-2f, 0f, 1f));
        grid[2, 1] = Card(new Vector3(4f, 0f, 5f));

        var center = CardLayoutUtility.GetLayoutCenter(grid);

        // With unit-sized cards the box spans -2.5 to 4.5 along X and 0.5 to 5.5 along Z, which
        // puts its centre at (1, 0, 3).
        Assert.True(Vector3.Distance(new Vector3(1f, 0f, 3f), center) < 1e-5f, $"{center}");
    }

    [Fact]
    public void TheCenterNeedsCardsWithMeshRenderers()
    {
        var empty = new GameObject?[2, 2];
        Assert.Equal("No valid cards for layout center calculation found. (Parameter 'grid')",
            Assert.Throws<ArgumentException>(() => CardLayoutUtility.GetLayoutCenter(empty)).Message);

        // A card without a renderer raises a different exception type than a grid without cards,
        // and Assert.Throws accepts only the exact type.
        empty[1, 1] = scene.CreateObject("bare card");
        Assert.StartsWith("Cards must contain a mesh renderer for bounds calculation.",
            Assert.Throws<ArgumentNullException>(() => CardLayoutUtility.GetLayoutCenter(empty)).Message);
    }

    [Fact]
    public void ALayoutAddressesItsSlotsRowByRowAndRefusesCellsOutsideIt()
    {
        var layout = new CardLayout(3, 2, false);
        layout.SetElement(2, 0, true);
        layout.SetElement(0, 1, true);

        Assert.Equal(2, layout.GetSetCardCount());
        Assert.True(layout.GetElement(2, 0));
        Assert.False(layout.GetElement(1, 1));
        Assert.Equal(1.5f, layout.AspectRatio);
        // Row 1 starts after the three slots of row 0: 1 × 3 + 0 = 3.
        Assert.Equal(3, CardLayoutUtility.To1D(0, 1, 3, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => layout.GetElement(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => layout.SetElement(0, 2, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => new CardLayout(0, 2, true));
    }

    [Fact]
    public void ANewLayoutAssetHoldsOneSetSlotAndAMissingOneNoLayout()
    {
        CardLayout? fromNew = new CardLayoutAsset();
        // The conversion operator is called on a null asset here and must pass the null on.
        CardLayout? fromMissing = (CardLayoutAsset?)null;

        Assert.Equal((1, 1, 1), (fromNew!.Width, fromNew.Height, fromNew.GetSetCardCount()));
        Assert.Null(fromMissing);
    }

    public void Dispose() => test.Dispose();

    private GameObject Card(Vector3 position)
    {
        var card = scene.CreateObject("card");
        card.Transform.Position = position;
        // The renderer sits on a child, so the bounds lookup has to search below the card object.
        card.CreateChild("model").AddComponent<MeshRenderer>().Mesh = Mesh.CreateBox(new Vector3(1f, 0.02f, 1f));
        return card;
    }
}
