using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.LayoutModifier;
using Duoset.Tests.Scenes;
using Engine.Core;

namespace Duoset.Tests.Board.Modifiers;

/// <summary>
/// The real gameplay table, headless, dealt on a board of a fixed shape given as rows of "X" (a slot) and "."
/// (a hole), top row first, with a level that may carry a layout modifier. Each card is named by the cell it was
/// dealt to, "column,row", so a test can state where every card must end up.
/// </summary>
internal sealed class ModifiedTable : IDisposable
{
    private readonly Dictionary<GameObject, string> names = [];

    public ModifiedTable(string? dataDirectory = null) => Table = new GameplayTable(dataDirectory);

    public GameplayTable Table { get; }

    public CardLayouter Layouter => Table.Layouter;

    public GameObject?[,] Grid => Layouter.LayoutedCards!;

    public LayoutModifierSystem System => Table.Test.Host.FindObjectOfType<LayoutModifierSystem>()!;

    public static CardLayout Mask(params string[] rowsFromTop)
    {
        var layout = new CardLayout(rowsFromTop[0].Length, rowsFromTop.Length, false);
        for (var row = 0; row < rowsFromTop.Length; row++)
        {
            for (var column = 0; column < rowsFromTop[row].Length; column++)
            {
                layout.SetElement(column, rowsFromTop.Length - 1 - row, rowsFromTop[row][column] == 'X');
            }
        }
        return layout;
    }

    /// <summary>Deals on <paramref name="mask"/> and names the cards; <paramref name="modifier"/> is the level's.</summary>
    public void Start(CardLayout mask, LayoutModifierBase? modifier = null, bool resume = false)
    {
        var level = new TemplateLevel([new CardLayoutAsset(mask)]) { LayoutModifier = modifier };
        Table.Start(mask.GetSetCardCount(), resume, level: level);
        if (!resume)
        {
            // The board takes the level's shape even where the layout choice would pick another.
            Layouter.PositionCardsInLayout(mask, [.. Table.Spawner.Cards.Select(card => card.GameObject)]);
            Layouter.SaveCurrentCardLayout();
        }
        NameCards();
    }

    /// <summary>The board row by row from the top, each cell the name of its card or "---".</summary>
    public string[] Rows()
    {
        var grid = Grid;
        var rows = new string[grid.GetLength(1)];
        for (var y = 0; y < rows.Length; y++)
        {
            var cells = new string[grid.GetLength(0)];
            for (var x = 0; x < cells.Length; x++)
            {
                cells[x] = grid[x, y] is { } card ? names[card] : "---";
            }
            rows[rows.Length - 1 - y] = string.Join(" ", cells);
        }
        return rows;
    }

    public GameObject CardNamed(string name) => names.First(pair => pair.Value == name).Key;

    /// <summary>Takes a card off the board as a collect would, leaving its cell empty.</summary>
    public void Collect(int x, int y)
    {
        var card = Grid[x, y]!;
        Layouter.RemoveCard(card);
        card.SetActive(false);
    }

    /// <summary>Every card lies in its cell's place again.</summary>
    public void AssertCardsRestInTheirCells()
    {
        var grid = Grid;
        for (var x = 0; x < grid.GetLength(0); x++)
        {
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                if (grid[x, y] is { } card)
                {
                    var expected = Layouter.GetCardLocalPosition(x, y);
                    Assert.True(Vector3.Distance(expected, card.Transform.LocalPosition) < 1e-3f, $"{names[card]} lies at {card.Transform.LocalPosition}, not in cell {x},{y} at {expected}.");
                }
            }
        }
    }

    public void Dispose() => Table.Dispose();

    private void NameCards()
    {
        names.Clear();
        var grid = Grid;
        for (var x = 0; x < grid.GetLength(0); x++)
        {
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                if (grid[x, y] is { } card)
                {
                    names[card] = $"{x},{y}";
                }
            }
        }
    }
}
