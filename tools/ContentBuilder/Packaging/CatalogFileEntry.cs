using System.Security.Cryptography;

namespace ContentBuilder.Packaging;

/// <summary>One asset of a catalog file, with the size and hash the game checks its file against.</summary>
public sealed record CatalogFileEntry(string Key, IReadOnlyList<string> Labels, string Type, string File, long Size, string Sha256)
{
    public static CatalogFileEntry Of(PackageEntry entry) => new(
        entry.Key,
        entry.Labels,
        entry.Type,
        entry.File,
        entry.Bytes.Length,
        Convert.ToHexStringLower(SHA256.HashData(entry.Bytes.Span)));
}
