namespace ContentBuilder.Themes;

/// <summary>The card counts a set offers for a free game: the usual steps that its faces can fill, in pairs.</summary>
public static class CardCountLadder
{
    private static readonly int[] Steps = [8, 12, 16, 20, 24, 32, 40, 48];

    public static IReadOnlyList<int> For(int faceCount) => [.. Steps.Where(count => count <= faceCount * 2)];
}
