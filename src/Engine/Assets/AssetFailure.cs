namespace Engine.Assets;

/// <summary>Why an asset operation failed.</summary>
public enum AssetFailure
{
    None = 0,

    /// <summary>No asset in the catalogs has the key or labels asked for.</summary>
    UnknownKey = 1,

    /// <summary>The asset is remote and not downloaded (or its shipped file is missing).</summary>
    NotLocal = 2,

    /// <summary>The content server could not be reached, broke off, or answered with an error.</summary>
    Network = 3,

    /// <summary>A file's size or SHA-256 does not match the catalog.</summary>
    Damaged = 4,

    /// <summary>The file's bytes cannot be read as the type asked for.</summary>
    Unreadable = 5,

    /// <summary>A downloaded file could not be written to the cache.</summary>
    Storage = 6,
}
