using Engine.Assets;

namespace Engine.Tests.Assets;

/// <summary>
/// Holds a download after each chunk it writes until the test lets it go on, so a test can look at the
/// progress of a running download, or stop the server, at a known point instead of racing the transfer.
/// </summary>
internal sealed class TransferGate : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly SemaphoreSlim chunkWritten = new(0);
    private readonly SemaphoreSlim goOn = new(0);
    private readonly AssetSystem assets;

    public TransferGate(AssetSystem assets)
    {
        this.assets = assets;
        assets.AfterDownloadChunk = () =>
        {
            chunkWritten.Release();
            goOn.Wait(Limit);
        };
    }

    /// <summary>True when a chunk was written within <paramref name="wait"/>; the download then waits for <see cref="GoOn"/>.</summary>
    public bool ChunkWritten(TimeSpan wait) => chunkWritten.Wait(wait);

    public void WaitForChunk() => Assert.True(chunkWritten.Wait(Limit), "no chunk of the download arrived");

    public void GoOn() => goOn.Release();

    /// <summary>Lets the download run freely from now on.</summary>
    public void Open()
    {
        assets.AfterDownloadChunk = null;
        goOn.Release(int.MaxValue / 2);
    }

    /// <summary>The semaphores stay undisposed: a worker may still be leaving its last wait.</summary>
    public void Dispose() => Open();
}
