using System.Security.Cryptography;

namespace Engine.Assets;

/// <summary>
/// Fetches the missing files of a download one after another on a worker thread. Each goes to a partial file
/// of our own naming, is checked against the catalog's size and SHA-256 as it arrives, reaches the disk, and
/// only then is moved into the cache under its hash. A file that fails leaves nothing behind.
/// </summary>
internal sealed class GroupDownloader
{
    private readonly ContentTransfer transfer;
    private readonly AssetCache cache;
    private readonly ContentAddress address;
    private readonly IReadOnlyList<AssetLocation> files;
    private long downloadedBytes;

    public GroupDownloader(ContentTransfer transfer, AssetCache cache, ContentAddress address, IReadOnlyList<AssetLocation> files)
    {
        this.transfer = transfer;
        this.cache = cache;
        this.address = address;
        this.files = files;
    }

    /// <summary>Bytes received so far; read from any thread.</summary>
    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    public async Task<DownloadOutcome> RunAsync(CancellationToken cancellation)
    {
        var stored = new List<string>();
        foreach (var file in files)
        {
            try
            {
                await FetchAsync(file, cancellation).ConfigureAwait(false);
                stored.Add(file.Sha256);
            }
            catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
            {
                return new DownloadOutcome(AssetStatus.Cancelled, AssetFailure.None, "Cancelled.", stored);
            }
            catch (TransferFailedException failure)
            {
                var kind = failure.IsDamage ? AssetFailure.Damaged : AssetFailure.Network;
                return Failed(kind, file, failure.Message, stored);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return Failed(AssetFailure.Storage, file, $"It cannot be stored in the cache ({exception.Message}).", stored);
            }
        }
        return new DownloadOutcome(AssetStatus.Succeeded, AssetFailure.None, null, stored);
    }

    private static DownloadOutcome Failed(AssetFailure failure, AssetLocation file, string why, List<string> stored) =>
        new(AssetStatus.Failed, failure, $"Download of '{file.Key}' (group '{file.Group}') failed: {why}", stored);

    private async Task FetchAsync(AssetLocation file, CancellationToken cancellation)
    {
        var partial = cache.NewPartialPath();
        Directory.CreateDirectory(Path.GetDirectoryName(partial)!);
        var stored = false;
        try
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            await using (var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var address = this.address.FileOf(file);
                var length = await transfer.CopyAsync(address, stream, file.Size, (chunk, count) =>
                {
                    hash.AppendData(chunk, 0, count);
                    Interlocked.Add(ref downloadedBytes, count);
                }, cancellation).ConfigureAwait(false);
                if (length != file.Size)
                {
                    throw new TransferFailedException($"The server sent {length} bytes, not the {file.Size} of the catalog.", isDamage: true);
                }
                if (Convert.ToHexStringLower(hash.GetHashAndReset()) != file.Sha256)
                {
                    throw new TransferFailedException("Its SHA-256 does not match the catalog.", isDamage: true);
                }
                stream.Flush(flushToDisk: true);
            }
            cache.Store(partial, file.Sha256);
            stored = true;
        }
        finally
        {
            if (!stored)
            {
                DeletePartial(partial);
            }
        }
    }

    private static void DeletePartial(string partial)
    {
        try
        {
            File.Delete(partial);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The folder was cleared meanwhile, or the disk fails; the next start removes partial files anyway.
        }
    }
}
