using Brookmere.Duoset.CardLayout;

namespace ContentBuilder.Layouts;

/// <summary>
/// Grids with a few slots left open, for odd card counts whose own shapes leave the cards small on some boards
/// (eleven cards have only a row or a column): the near-full shapes of the next even count, one corner more left
/// open. They are shipped as custom layouts, and the game chooses among them by shape as among its own; one is
/// shipped only where it never shows the cards smaller than before.
/// </summary>
public static class SpareSlotLayouts
{
    /// <summary>Cards smaller than this share of the next even count's are too small.</summary>
    private const float SmallestShare = 0.8f;

    /// <summary>The boards a game may be played on, from twice as tall as wide to twice as wide as tall.</summary>
    private static readonly float[] BoardAspects = [.. Enumerable.Range(0, 31).Select(step => 0.5f + step * 0.05f)];

    /// <summary>The corners a shape leaves open, in order: the first two are those the game's own shapes drop.</summary>
    private static readonly Func<CardLayout, (int X, int Y)>[] Corners =
    [
        layout => (0, layout.Height - 1),
        layout => (layout.Width - 1, 0),
        layout => (layout.Width - 1, layout.Height - 1),
        layout => (0, 0),
    ];

    public static IReadOnlyList<CardLayout> For(IReadOnlyList<int> dealtCounts, IReadOnlyList<CardLayout> authored) =>
        [.. dealtCounts.Where(count => count % 2 == 1 && FallsShort(count, authored)).SelectMany(count => SafeShapes(count, authored))];

    private static bool FallsShort(int cardCount, IReadOnlyList<CardLayout> authored) =>
        BoardAspects.Any(aspect => CellSize(Choose(cardCount, aspect, authored, []), aspect) < SmallestShare * CellSize(Choose(cardCount + 1, aspect, authored, []), aspect));

    /// <summary>The next even count's shapes, dropping any that the choice by shape would take where it shows smaller cards.</summary>
    private static List<CardLayout> SafeShapes(int cardCount, IReadOnlyList<CardLayout> authored)
    {
        var shapes = NearFullShapes(cardCount);
        while (BoardAspects.Where(aspect => Worse(cardCount, aspect, authored, shapes)).Select(aspect => (float?)aspect).FirstOrDefault() is { } worse)
        {
            shapes.Remove(Choose(cardCount, worse, authored, shapes));
        }
        return shapes;
    }

    /// <summary>Whether the choice with the shapes shows the cards smaller than the choice without them, beyond rounding.</summary>
    private static bool Worse(int cardCount, float aspect, IReadOnlyList<CardLayout> authored, List<CardLayout> shapes) =>
        CellSize(Choose(cardCount, aspect, authored, shapes), aspect) < CellSize(Choose(cardCount, aspect, authored, []), aspect) * 0.999f;

    /// <summary>The next count's shapes that are no longer than three times their breadth and would leave less than a row open.</summary>
    private static List<CardLayout> NearFullShapes(int cardCount)
    {
        var next = new List<CardLayout>();
        CardLayoutProvider.GetFallbackLayouts(cardCount + 1, next);
        var shapes = new List<CardLayout>();
        foreach (var shape in next)
        {
            var shorter = Math.Min(shape.Width, shape.Height);
            var open = shape.Width * shape.Height - cardCount;
            if (Math.Max(shape.Width, shape.Height) <= 3 * shorter && open < shorter && open <= Corners.Length)
            {
                shapes.Add(WithOneMoreCornerOpen(shape));
            }
        }
        return shapes;
    }

    private static CardLayout WithOneMoreCornerOpen(CardLayout shape)
    {
        var copy = new CardLayout(shape.Width, shape.Height, false);
        for (var y = 0; y < shape.Height; y++)
        {
            for (var x = 0; x < shape.Width; x++)
            {
                copy.SetElement(x, y, shape.GetElement(x, y));
            }
        }
        var corner = Corners.Select(at => at(copy)).First(at => copy.GetElement(at.X, at.Y));
        copy.SetElement(corner.X, corner.Y, false);
        return copy;
    }

    /// <summary>The game's own choice: its shapes, then the custom ones of that count in shipping order, by closest shape.</summary>
    private static CardLayout Choose(int cardCount, float aspect, IReadOnlyList<CardLayout> authored, IReadOnlyList<CardLayout> spare)
    {
        var candidates = new List<CardLayout>();
        CardLayoutProvider.GetFallbackLayouts(cardCount, candidates);
        candidates.AddRange(authored.Concat(spare).Where(layout => layout.GetSetCardCount() == cardCount));
        return CardLayoutProvider.GetLayoutForAspectRatio(candidates, aspect);
    }

    /// <summary>A cell's edge in a board of height 1: the grid fills the board's width or its height.</summary>
    private static float CellSize(CardLayout layout, float aspect) => MathF.Min(aspect / layout.Width, 1f / layout.Height);
}
