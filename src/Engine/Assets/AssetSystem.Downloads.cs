namespace Engine.Assets;

public sealed partial class AssetSystem
{
    /// <summary>
    /// The bytes still to download for the groups of the assets addressed by every one of <paramref name="terms"/>:
    /// 0 when they are all on the device; a failure (never 0) when nothing matches.
    /// </summary>
    public AssetOperation<long> GetDownloadSize(params IReadOnlyList<string> terms)
    {
        var matched = Match(terms);
        var operation = new AssetOperation<long>($"download size of {Describe(terms)}");
        if (matched.Count == 0)
        {
            Defer(() => operation.Fail(AssetFailure.UnknownKey, NoMatch(terms)));
            return operation;
        }
        var size = TotalSize(MissingFiles(matched));
        Defer(() => operation.Succeed(size));
        return operation;
    }

    /// <summary>The bytes still to download for the group of <paramref name="location"/>.</summary>
    public AssetOperation<long> GetDownloadSize(AssetLocation location)
    {
        ArgumentNullException.ThrowIfNull(location);
        var operation = new AssetOperation<long>($"download size of '{location.Key}'");
        var size = TotalSize(MissingFiles([location]));
        Defer(() => operation.Succeed(size));
        return operation;
    }

    /// <summary>
    /// Downloads every file still missing from the groups of the assets addressed by every one of
    /// <paramref name="terms"/> (a group's name addresses all of it). Files are checked against the catalog
    /// before they enter the cache.
    /// </summary>
    public AssetDownload DownloadDependencies(params IReadOnlyList<string> terms)
    {
        var matched = Match(terms);
        var description = $"download of {Describe(terms)}";
        if (matched.Count == 0)
        {
            var unknown = new AssetDownload(description, 0);
            Defer(() => unknown.Fail(AssetFailure.UnknownKey, NoMatch(terms)));
            return unknown;
        }
        return StartDownload(description, MissingFiles(matched));
    }

    /// <summary>
    /// Downloads the files of the assets with exactly these <paramref name="keys"/>, and not the rest of their
    /// groups: what a screen needs to show a remote group (its name and pictures) before the whole group is fetched.
    /// </summary>
    public AssetDownload DownloadAssets(params IReadOnlyList<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var catalog = RequireCatalog();
        var description = $"download of the assets {Describe(keys)}";
        var locations = new List<AssetLocation>(keys.Count);
        foreach (var key in keys)
        {
            if (catalog.FindByKey(key) is not { } location)
            {
                var unknown = new AssetDownload(description, 0);
                Defer(() => unknown.Fail(AssetFailure.UnknownKey, $"No asset in the catalogs has the key '{key}'."));
                return unknown;
            }
            locations.Add(location);
        }
        return StartDownload(description, [.. locations.Where(static l => l.Kind == AssetLocationKind.Remote && !l.IsLocal).DistinctBy(static l => l.Sha256)]);
    }

    private AssetDownload StartDownload(string description, List<AssetLocation> files)
    {
        var download = new AssetDownload(description, TotalSize(files));
        if (files.Count == 0)
        {
            Defer(download.Succeed);
        }
        else if (contentAddress is null)
        {
            Defer(() => download.Fail(AssetFailure.Network, $"Unable to load from URL: {contentAddressProblem}."));
        }
        else
        {
            var downloader = new GroupDownloader(transfer, cache, contentAddress, files);
            var token = CancellationTokenSource.CreateLinkedTokenSource(download.Token, shutdown.Token);
            var running = Task.Run(() => downloader.RunAsync(token.Token));
            Start(running, outcome =>
            {
                token.Dispose();
                EndDownload(download, downloader, outcome);
            }, () => download.Report(downloader.DownloadedBytes));
        }
        return download;
    }

    /// <summary>
    /// Deletes the cached files of the groups of the assets addressed by every one of <paramref name="terms"/>;
    /// returns how many files went. Shipped files are never touched.
    /// </summary>
    public int ClearCache(params IReadOnlyList<string> terms)
    {
        var matched = Match(terms);
        if (matched.Count == 0)
        {
            host.Log.Warning($"{LogPrefix}Nothing to clear: {NoMatch(terms)}");
            return 0;
        }
        var deleted = 0;
        foreach (var location in RemoteFilesOf(matched))
        {
            deleted += cache.Delete(location.Sha256) ? 1 : 0;
        }
        host.Log.Info($"{LogPrefix}Cleared {deleted} cached files of {Describe(terms)}.");
        return deleted;
    }

    /// <summary>Deletes every downloaded asset file.</summary>
    public void ClearCache()
    {
        RequireCatalog();
        cache.DeleteAll();
        host.Log.Info($"{LogPrefix}Cleared the whole asset cache.");
    }

    private void EndDownload(AssetDownload download, GroupDownloader downloader, DownloadOutcome outcome)
    {
        foreach (var hash in outcome.StoredHashes)
        {
            cache.Admit(hash);
        }
        download.Report(downloader.DownloadedBytes);
        switch (outcome.Status)
        {
            case AssetStatus.Succeeded:
                download.Succeed();
                break;
            case AssetStatus.Cancelled:
                download.EndCancelled();
                break;
            default:
                host.Log.Warning($"{LogPrefix}{outcome.Error}");
                download.Fail(outcome.Failure, outcome.Error!);
                break;
        }
    }

    /// <summary>The remote files of the matched assets' groups, each file once.</summary>
    private List<AssetLocation> RemoteFilesOf(IEnumerable<AssetLocation> matched) =>
        [.. catalog.GroupsOf(matched).Where(static l => l.Kind == AssetLocationKind.Remote).DistinctBy(static l => l.Sha256)];

    private List<AssetLocation> MissingFiles(IEnumerable<AssetLocation> matched) =>
        RemoteFilesOf(matched).FindAll(static l => !l.IsLocal);

    private static long TotalSize(List<AssetLocation> files) => files.Sum(static l => l.Size);

    private static string NoMatch(IReadOnlyList<string> terms) => $"No asset in the catalogs is addressed by {Describe(terms)}.";
}
