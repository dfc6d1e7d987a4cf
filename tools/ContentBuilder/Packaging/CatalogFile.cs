namespace ContentBuilder.Packaging;

/// <summary>A catalog file, version 1: the asset groups of one location.</summary>
public sealed record CatalogFile(int Version, IReadOnlyList<CatalogFileGroup> Groups)
{
    public const int CurrentVersion = 1;

    public const string FileName = "catalog.json";

    public static CatalogFile Of(IEnumerable<PackageGroup> groups) =>
        new(CurrentVersion, [.. groups.Select(CatalogFileGroup.Of)]);
}
