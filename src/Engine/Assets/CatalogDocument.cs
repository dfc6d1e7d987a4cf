namespace Engine.Assets;

/// <summary>What a catalog file held: its groups, or nothing when the file as a whole was unusable.</summary>
internal sealed record CatalogDocument(bool IsUsable, IReadOnlyList<CatalogGroupData> Groups)
{
    public static CatalogDocument Unusable { get; } = new(false, []);
}
