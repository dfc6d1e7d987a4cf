namespace Engine.Assets;

/// <summary>
/// One asset as the catalog describes it. Besides its own labels it carries its group's name as a label, so
/// a look-up by a group's name finds every asset of that group. Read on the main thread.
/// </summary>
public sealed class AssetLocation
{
    private readonly IAssetFileSource files;
    private readonly string[] labels;

    internal AssetLocation(string group, AssetLocationKind kind, CatalogEntryData entry, IAssetFileSource files)
    {
        Group = group;
        Kind = kind;
        Key = entry.Key;
        Type = entry.Type;
        File = entry.File;
        Size = entry.Size;
        Sha256 = entry.Sha256;
        labels = [.. entry.Labels.Append(group).Distinct(StringComparer.Ordinal)];
        this.files = files;
    }

    /// <summary>The name of the asset group it belongs to.</summary>
    public string Group { get; }

    public AssetLocationKind Kind { get; }

    /// <summary>Its address, unique across all catalogs.</summary>
    public string Key { get; }

    /// <summary>Its labels, the group's name included.</summary>
    public IReadOnlyList<string> Labels => labels;

    /// <summary>What it holds ("bytes", "text", "json", "texture", "audio" or a name the game registers a loader for).</summary>
    public string Type { get; }

    /// <summary>The size of its file in bytes.</summary>
    public long Size { get; }

    /// <summary>The SHA-256 of its file as 64 lower-case hex digits.</summary>
    public string Sha256 { get; }

    /// <summary>Whether its file is on the device and checked: shipped and present, or downloaded and verified.</summary>
    public bool IsLocal => files.HasFile(this);

    /// <summary>Its file relative to its group's folder.</summary>
    internal string File { get; }

    /// <summary>Where its file is kept on the device.</summary>
    internal IAssetFileSource Files => files;

    /// <summary>Whether <paramref name="term"/> is its key or one of its labels.</summary>
    public bool IsAddressedBy(string term) => Key == term || HasLabel(term);

    public bool HasLabel(string label) => Array.IndexOf(labels, label) >= 0;

    public override string ToString() => $"{Key} ({Type}, group {Group})";
}
