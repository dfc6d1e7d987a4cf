using System.Text.Json.Serialization;
using ContentBuilder.Packaging;

namespace ContentBuilder.Layouts;

/// <summary>
/// A grid mask of width × height slots; slot (x, y) is element x + y × width, column 0 at the left, row 0 at the
/// bottom; true slots hold a card.
/// </summary>
public sealed record CardLayoutDocument(int Width, int Height, IReadOnlyList<bool> Layout) : IContentDocument
{
    /// <summary>The label of the custom layouts free games choose from.</summary>
    public const string Label = "CardLayout";

    [JsonIgnore]
    public int SetCardCount => Layout.Count(slot => slot);

    /// <summary>A layout drawn as text, the top row first: '#' holds a card, '.' is left empty.</summary>
    public static CardLayoutDocument FromRows(params string[] rows)
    {
        var width = rows[0].Length;
        if (rows.Any(row => row.Length != width || row.Any(cell => cell is not ('#' or '.'))))
        {
            throw new ArgumentException("Every row must be as wide as the first and hold only '#' and '.'.", nameof(rows));
        }
        return new CardLayoutDocument(width, rows.Length, [.. rows.Reverse().SelectMany(row => row.Select(cell => cell == '#'))]);
    }

    /// <summary>Every slot of a width × height grid holds a card.</summary>
    public static CardLayoutDocument Full(int width, int height) => FromRows([.. Enumerable.Repeat(new string('#', width), height)]);

    public static CardLayoutDocument From(Brookmere.Duoset.CardLayout.CardLayout layout) =>
        new(layout.Width, layout.Height, [.. Enumerable.Range(0, layout.Width * layout.Height).Select(slot => layout.GetElement(slot % layout.Width, slot / layout.Width))]);

    /// <summary>The mask as the game holds it, to ask the game's own layout choice about it.</summary>
    public Brookmere.Duoset.CardLayout.CardLayout ToCardLayout()
    {
        var layout = new Brookmere.Duoset.CardLayout.CardLayout(Width, Height, false);
        for (var slot = 0; slot < Layout.Count; slot++)
        {
            layout.SetElement(slot % Width, slot / Width, Layout[slot]);
        }
        return layout;
    }

    public IEnumerable<AssetReference> References() => [];

    public IEnumerable<string> Problems(IContentLookup content)
    {
        if (Width < 1 || Height < 1 || Layout.Count != Width * Height)
        {
            yield return $"a {Width} × {Height} layout needs {Width * Height} slots, not {Layout.Count}";
        }
        if (SetCardCount == 0)
        {
            yield return "no slot holds a card";
        }
    }
}
