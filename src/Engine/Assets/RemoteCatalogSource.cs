using Engine.Platform;

namespace Engine.Assets;

/// <summary>
/// Gets the remote catalog: fetched from the content server and kept as the last good copy in the cache, or,
/// when the server cannot be reached or sends something that is not a catalog or lists no usable group,
/// that copy.
/// </summary>
internal sealed class RemoteCatalogSource
{
    private readonly ContentAddress? address;
    private readonly string addressProblem;
    private readonly ContentTransfer transfer;
    private readonly DataDirectory data;

    public RemoteCatalogSource(ContentAddress? address, string addressProblem, ContentTransfer transfer, DataDirectory data)
    {
        this.address = address;
        this.addressProblem = addressProblem;
        this.transfer = transfer;
        this.data = data;
    }

    public async Task<CatalogDocument> ReadAsync(LogBuffer log, CancellationToken cancellation)
    {
        if (address is null)
        {
            log.Info($"The remote catalog is not fetched: {addressProblem}.");
            return ReadCopy(log);
        }
        byte[] fetched;
        try
        {
            using var body = new MemoryStream();
            await transfer.CopyAsync(address.Catalog, body, CatalogReader.MaxFileBytes, static (_, _) => { }, cancellation).ConfigureAwait(false);
            fetched = body.ToArray();
        }
        catch (TransferFailedException failure)
        {
            log.Warning($"The remote catalog cannot be fetched ({failure.Message}); the last copy is used.");
            return ReadCopy(log);
        }
        var document = CatalogReader.Read(fetched, "remote catalog", log);
        if (!document.IsUsable)
        {
            return ReadCopy(log);
        }
        // A catalog that leaves no group to offer is no better than the copy of the last good one.
        if (document.Groups.Count == 0)
        {
            log.Warning("The remote catalog lists no usable group; the last copy is kept and used.");
            return ReadCopy(log);
        }
        data.WriteAllBytes(AssetCache.RemoteCatalogCopy, fetched);
        return document;
    }

    private CatalogDocument ReadCopy(LogBuffer log)
    {
        var copy = data.ReadAllBytes(AssetCache.RemoteCatalogCopy);
        return copy is null ? CatalogDocument.Unusable : CatalogReader.Read(copy, "copy of the remote catalog", log);
    }
}
