/*
 * Turns a package group into its catalog form: entries keep their order, and every location but
 * Shipped becomes "remote".
 */
using Engine.Assets;

namespace ContentBuilder.Packaging;

/// <summary>One group of a catalog file.</summary>
public sealed record CatalogFileGroup(string Name, string Location, IReadOnlyList<CatalogFileEntry> Entries)
{
    public static CatalogFileGroup Of(PackageGroup group) => new(
        group.Name,
        group.Location == AssetLocationKind.Shipped ? "shipped" : "remote",
        [.. group.Entries.Select(CatalogFileEntry.Of)]);
}
