namespace Engine.Assets;

/// <summary>One checked group of a catalog file, with the entries that passed.</summary>
internal sealed record CatalogGroupData(string Name, AssetLocationKind Kind, IReadOnlyList<CatalogEntryData> Entries);
