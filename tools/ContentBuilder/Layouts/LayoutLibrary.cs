using ContentBuilder.Packaging;
using Engine.Assets;

namespace ContentBuilder.Layouts;

/// <summary>
/// The authored board layouts: custom shapes that free games may choose for their card count (labelled
/// "CardLayout", in their own group), and the plain grids adventure levels are played on.
/// </summary>
public static class LayoutLibrary
{
    public const string CustomGroup = "duoset-layouts";

    public const string LevelGroup = Adventure.AdventureGroupBuilder.Name;

    public static IReadOnlyList<(string Name, CardLayoutDocument Layout)> Custom { get; } =
    [
        ("ring-16", CardLayoutDocument.FromRows("#####", "#...#", "#...#", "#...#", "#####")),
        ("cross-20", CardLayoutDocument.FromRows("..##..", "..##..", "######", "######", "..##..", "..##..")),
        ("diamond-24", CardLayoutDocument.FromRows("..##..", ".####.", "######", "######", ".####.", "..##..")),
    ];

    /// <summary>Grids named width × height, and a small diamond for odd counts.</summary>
    public static IReadOnlyList<(string Name, CardLayoutDocument Layout)> Level { get; } =
    [
        .. new[] { (2, 2), (3, 1), (3, 2), (4, 2), (3, 3), (4, 3), (3, 4), (5, 3), (4, 4), (6, 3), (5, 4), (4, 5), (7, 3), (6, 4), (5, 5) }
            .Select(size => ($"{size.Item1}x{size.Item2}", CardLayoutDocument.Full(size.Item1, size.Item2))),
        ("diamond-13", CardLayoutDocument.FromRows("..#..", ".###.", "#####", ".###.", "..#..")),
    ];

    /// <summary>The key of a layout of either list, by its name.</summary>
    public static string Key(string name) =>
        Custom.Any(layout => layout.Name == name) ? KeyIn(CustomGroup, name)
        : Level.Any(layout => layout.Name == name) ? KeyIn(LevelGroup, name)
        : throw new KeyNotFoundException($"There is no layout {name}.");

    /// <summary>The authored custom layouts, then the spare-slot grids for the odd counts the offered ones deal that need them.</summary>
    public static IReadOnlyList<(string Name, CardLayoutDocument Layout)> CustomFor(IEnumerable<int> offeredCounts)
    {
        var authored = Custom.Select(layout => layout.Layout.ToCardLayout()).ToList();
        var spare = SpareSlotLayouts.For(DealtCardCounts.For(offeredCounts), authored);
        return [.. Custom, .. spare.Select(layout => ($"spare-{layout.GetSetCardCount()}-{layout.Width}x{layout.Height}", CardLayoutDocument.From(layout)))];
    }

    public static PackageGroup CustomLayoutGroup(IEnumerable<int> offeredCounts) => new(
        CustomGroup,
        AssetLocationKind.Shipped,
        [.. CustomFor(offeredCounts).Select(layout => Entry(CustomGroup, layout.Name, layout.Layout, [CardLayoutDocument.Label]))]);

    public static IEnumerable<PackageEntry> LevelLayoutEntries() => Level.Select(layout => Entry(LevelGroup, layout.Name, layout.Layout, []));

    private static string KeyIn(string group, string name) => $"{group}_layout-{name}";

    private static PackageEntry Entry(string group, string name, CardLayoutDocument layout, IReadOnlyList<string> labels) =>
        new(KeyIn(group, name), labels, AssetTypes.Json, $"layouts/{name}.json", BuilderJson.Serialize(layout), layout);
}
