using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// The game's content as asset groups: the shipped catalog and the remote one, look-ups by key and label,
/// download sizes, downloads into a verified cache, typed loads and releases. Work runs off the main thread;
/// every operation ends at the start of a later frame, on the main thread. The catalog format is described
/// in this folder's README.
/// </summary>
public sealed partial class AssetSystem : IDisposable
{
    internal const string LogPrefix = "[Assets] ";

    private readonly EngineHost host;
    private readonly ShippedContent shipped;
    private readonly AssetCache cache;
    private readonly ContentAddress? contentAddress;
    private readonly string contentAddressProblem;
    private readonly ContentTransfer transfer;
    private readonly List<PendingWork> pending = [];
    private readonly CancellationTokenSource shutdown = new();
    private AssetOperation? initialization;
    private AssetCatalog catalog = AssetCatalog.Empty;
    private bool disposed;

    internal AssetSystem(EngineHost host)
    {
        this.host = host;
        shipped = new ShippedContent(host.Options.ShippedContentDirectory);
        cache = new AssetCache(host.Platform.Files);
        contentAddress = ContentAddress.TryCreate(host.Options.ContentHost, host.Options.ContentAssetsPath, out contentAddressProblem);
        transfer = new ContentTransfer(host.Platform.Web.Http, host.Platform.Web.Timeout);
        Loaders = new AssetLoaderRegistry(host.Log);
    }

    /// <summary>Which catalog types load as which values; the game adds its own here.</summary>
    public AssetLoaderRegistry Loaders { get; }

    /// <summary>True once <see cref="Initialize"/> has ended and the catalogs can be searched.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Every asset of the catalogs, in catalog order.</summary>
    public IReadOnlyList<AssetLocation> Locations => RequireCatalog().Locations;

    /// <summary>Tests pause a download here: it runs on the worker after each chunk written.</summary>
    internal Action? AfterDownloadChunk
    {
        get => transfer.AfterChunk;
        set => transfer.AfterChunk = value;
    }

    /// <summary>
    /// Reads the shipped catalog, fetches the remote one (or takes its last good copy) and checks the cache.
    /// Broken catalogs and entries are logged and skipped, so this always succeeds. Later calls return the same operation.
    /// </summary>
    public AssetOperation Initialize()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (initialization is not null)
        {
            return initialization;
        }
        var operation = new AssetOperation<int>("initialize the asset system");
        initialization = operation;
        var log = new LogBuffer();
        var reading = Task.Run(() => ReadCatalogsAsync(log, shutdown.Token));
        Start(reading, read =>
        {
            log.WriteTo(host.Log);
            catalog = read;
            IsInitialized = true;
            host.Log.Info($"{LogPrefix}{read.Locations.Count} assets in the catalogs.");
            operation.Succeed(read.Locations.Count);
        });
        return operation;
    }

    /// <summary>The asset with this key, or null.</summary>
    public AssetLocation? FindByKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return RequireCatalog().FindByKey(key);
    }

    /// <summary>The assets that carry <paramref name="label"/> (a group's name is a label of all its assets).</summary>
    public IReadOnlyList<AssetLocation> FindByLabel(string label)
    {
        ArgumentNullException.ThrowIfNull(label);
        return RequireCatalog().FindByLabel(label);
    }

    /// <summary>The assets addressed by every one of <paramref name="terms"/>, each a key or a label, in catalog order.</summary>
    public IReadOnlyList<AssetLocation> FindMatching(params IReadOnlyList<string> terms) => Match(terms);

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        shutdown.Cancel();
        // Let workers delete their partial files before the host's folders may go away.
        var workers = pending.Select(static work => work.Worker).ToArray();
        Task.WaitAny([Task.WhenAll(workers)], TimeSpan.FromSeconds(5));
        pending.Clear();
        shutdown.Dispose();
    }

    /// <summary>Frame step 1: finished work is published in the order it was started.</summary>
    internal void Poll()
    {
        var frame = host.Time.FrameCount;
        for (var i = 0; i < pending.Count;)
        {
            var work = pending[i];
            if (work.StartFrame >= frame || !work.Poll())
            {
                i++;
                continue;
            }
            pending.RemoveAt(i);
            work.Publish();
        }
    }

    private async Task<AssetCatalog> ReadCatalogsAsync(LogBuffer log, CancellationToken cancellation)
    {
        var shippedBytes = shipped.ReadCatalog(log);
        var shippedCatalog = shippedBytes is null ? CatalogDocument.Unusable : CatalogReader.Read(shippedBytes, "shipped catalog", log);
        var remoteCatalog = await new RemoteCatalogSource(contentAddress, contentAddressProblem, transfer, host.Platform.Files)
            .ReadAsync(log, cancellation).ConfigureAwait(false);
        var merged = AssetCatalog.Merge(shippedCatalog, remoteCatalog, shipped, cache, log);
        shipped.Survey(merged.Locations.Where(static l => l.Kind == AssetLocationKind.Shipped), log);
        cache.Survey(merged.Locations.Where(static l => l.Kind == AssetLocationKind.Remote), log);
        return merged;
    }

    private void Start<TOutcome>(Task<TOutcome> worker, Action<TOutcome> publish, Action? eachFrame = null) =>
        pending.Add(PendingWork.For(host.Time.FrameCount, worker, publish, eachFrame));

    /// <summary>Ends an operation at the next frame, for answers known at once.</summary>
    private void Defer(Action publish) => pending.Add(PendingWork.Deferred(host.Time.FrameCount, publish));

    private AssetCatalog RequireCatalog()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!IsInitialized)
        {
            throw new InvalidOperationException("The asset system is not initialized: call Initialize and wait for it first.");
        }
        return catalog;
    }

    private List<AssetLocation> Match(IReadOnlyList<string> terms)
    {
        ArgumentNullException.ThrowIfNull(terms);
        if (terms.Count == 0 || terms.Any(static term => term is null))
        {
            throw new ArgumentException("At least one key or label, and no null, is needed.", nameof(terms));
        }
        return RequireCatalog().FindMatching(terms);
    }

    private static string Describe(IReadOnlyList<string> terms) => string.Join(" + ", terms.Select(static term => $"'{term}'"));
}
