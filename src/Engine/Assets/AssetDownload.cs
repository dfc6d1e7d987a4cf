namespace Engine.Assets;

/// <summary>A download of the files of one or more asset groups that are not on the device yet.</summary>
public sealed class AssetDownload : AssetOperation
{
    private readonly CancellationTokenSource cancellation = new();

    internal AssetDownload(string description, long totalBytes)
        : base(description)
    {
        TotalBytes = totalBytes;
    }

    /// <summary>The bytes this download has to fetch; 0 when everything was on the device already.</summary>
    public long TotalBytes { get; }

    /// <summary>The bytes fetched so far, as of the start of this frame.</summary>
    public long DownloadedBytes { get; private set; }

    /// <summary>0 to 1: bytes fetched over <see cref="TotalBytes"/>; 1 once succeeded.</summary>
    public float Progress => Status == AssetStatus.Succeeded ? 1f : TotalBytes == 0 ? 0f : (float)((double)DownloadedBytes / TotalBytes);

    internal CancellationToken Token => cancellation.Token;

    /// <summary>Stops the download; it ends as cancelled at the start of a later frame. Does nothing once ended.</summary>
    public void Cancel()
    {
        if (!IsDone)
        {
            cancellation.Cancel();
        }
    }

    internal void Report(long downloadedBytes) => DownloadedBytes = Math.Min(downloadedBytes, TotalBytes);

    /// <summary>Releasing a running download stops it: nobody can see its end any more.</summary>
    internal override void Release()
    {
        Cancel();
        base.Release();
    }

    private protected override void OnEnded() => cancellation.Dispose();
}
