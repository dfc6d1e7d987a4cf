namespace ContentBuilder.Packaging;

/// <summary>A record the builder writes as an asset, able to say which other assets and texts it needs.</summary>
public interface IContentDocument
{
    /// <summary>The assets this one names, each with the catalog type it must have.</summary>
    IEnumerable<AssetReference> References();

    /// <summary>The combined string-table keys this one names.</summary>
    IEnumerable<string> TextKeys() => [];

    /// <summary>What is wrong inside the record, given the other assets of the content.</summary>
    IEnumerable<string> Problems(IContentLookup content) => [];
}
