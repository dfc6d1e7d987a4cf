namespace Engine.Assets;

/// <summary>How a group download ended, and the files it stored in the cache before that (all of them on success).</summary>
internal sealed record DownloadOutcome(AssetStatus Status, AssetFailure Failure, string? Error, IReadOnlyList<string> StoredHashes);
