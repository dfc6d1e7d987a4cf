namespace ContentBuilder.Packaging;

/// <summary>A key one asset names, and the catalog type the named asset must have.</summary>
public sealed record AssetReference(string Key, string Type);
