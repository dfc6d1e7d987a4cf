namespace Engine.Assets;

/// <summary>One checked entry of a catalog file: every field has passed <see cref="CatalogReader"/>'s rules.</summary>
internal sealed record CatalogEntryData(string Key, IReadOnlyList<string> Labels, string Type, string File, long Size, string Sha256);
