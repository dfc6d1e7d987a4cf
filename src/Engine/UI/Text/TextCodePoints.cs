namespace Engine.UI.Text;

/// <summary>
/// The characters glyph atlases hold: ASCII, Latin-1 Supplement and Latin Extended-A (every letter of English,
/// French, Italian, German and Spanish), the quotes, dashes and marks their texts use, the euro and a check mark.
/// </summary>
public static class TextCodePoints
{
    private static readonly int[] Marks =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC, 0x2713,
    ];

    private static readonly int[] Points = Build();

    public static ReadOnlySpan<int> All => Points;

    public static bool Contains(int codePoint) =>
        codePoint is >= 0x20 and <= 0x7E or >= 0xA0 and <= 0x17F || Array.IndexOf(Marks, codePoint) >= 0;

    private static int[] Build()
    {
        var points = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            points.Add(c);
        }
        for (var c = 0xA0; c <= 0x17F; c++)
        {
            points.Add(c);
        }
        points.AddRange(Marks);
        return [.. points];
    }
}
