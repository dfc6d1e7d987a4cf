namespace ContentBuilder.Packaging;

/// <summary>
/// One asset of a group as it goes into a catalog: its key, labels, catalog type, file path inside the group's
/// folder and bytes. <see cref="Document"/> is the record the bytes were written from, when the builder made one,
/// so validation can follow what it refers to.
/// </summary>
public sealed record PackageEntry(string Key, IReadOnlyList<string> Labels, string Type, string File, ReadOnlyMemory<byte> Bytes, IContentDocument? Document = null);
