using Brookmere.Duoset;
using ContentBuilder.Packaging;

namespace ContentBuilder.Tests;

/// <summary>Copies of a package with one part changed, to show that validation notices it.</summary>
internal static class PackageEdits
{
    public static ContentPackage WithGroups(this ContentPackage package, IEnumerable<PackageGroup> groups) =>
        new([.. groups], package.ServerMetadata, package.ShippedMetadata, package.ReviewFiles);

    /// <summary>The record of the asset <paramref name="key"/> replaced by what <paramref name="change"/> makes of it.</summary>
    public static ContentPackage WithDocument<T>(this ContentPackage package, string key, Func<T, IContentDocument> change)
        where T : class, IContentDocument =>
        package.WithGroups(package.Groups.Select(group => group with
        {
            Entries = [.. group.Entries.Select(entry => entry.Key == key ? entry with { Document = change((T)entry.Document!) } : entry)],
        }));

    public static ContentPackage WithServerMetadata(this ContentPackage package, IEnumerable<CardSetMetaData> cardSets) =>
        new(package.Groups, new MetadataRepository([.. cardSets]), package.ShippedMetadata, package.ReviewFiles);

    public static ContentPackage WithShippedMetadata(this ContentPackage package, IEnumerable<CardSetMetaData> cardSets) =>
        new(package.Groups, package.ServerMetadata, new MetadataRepository([.. cardSets]), package.ReviewFiles);
}
