/*
 * Checks how downloaded assets kept on disk are judged when a host starts and when an asset is
 * loaded. The constructor publishes two remote files under one label, and each test prepares the
 * cache folder either by hand or through an earlier host run. A new host over the same data
 * directory then shows what it keeps, deletes or reports. Start-up compares file sizes, while
 * loading also detects changed content.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class AssetCacheTests : IDisposable
{
    private const string Sea = "cardset.sea.00002.0";

    /// <summary>
    /// The lengths differ and matter: 6 bytes here and 8 below, the latter appearing in the
    /// expected warning and download size.
    /// </summary>
    private static readonly byte[] Kept = [1, 2, 3, 4, 5, 6];
    private static readonly byte[] Truncated = [9, 8, 7, 6, 5, 4, 3, 2];

    private readonly TestContent content = new();
    private readonly TemporaryDirectory dataDirectory = new();

    public AssetCacheTests()
    {
        content
            .Add(AssetLocationKind.Remote, Sea, "kept", "bytes", "kept.bin", Kept)
            .Add(AssetLocationKind.Remote, Sea, "truncated", "bytes", "truncated.bin", Truncated)
            .WriteCatalogs();
    }

    /// <summary>
    /// Has to match the place where the host keeps its cache below the data directory, or the
    /// prepared files would go unnoticed.
    /// </summary>
    private string CacheFolder => Path.Combine(dataDirectory.Path, "cache", "assets");

    [Fact]
    public void AtStartCachedFilesOfTheRightSizeCountAsDownloadedAndOthersAreDeleted()
    {
        CacheFromAnEarlierRun();
        // Three of eight bytes remain, so the size check fails; the stray partial file written
        // next must vanish as well.
        File.WriteAllBytes(CachedPath(Truncated), Truncated[..3]);
        File.WriteAllBytes(Path.Combine(CacheFolder, "partial", "0123abcd"), [1, 2]);

        using var test = content.StartHost(dataDirectory: dataDirectory.Path);

        Assert.True(test.Host.Assets.FindByKey("kept")!.IsLocal);
        Assert.False(test.Host.Assets.FindByKey("truncated")!.IsLocal);
        Assert.True(test.LogLines.Contains("[Assets] The cached file of 'truncated' is 3 bytes, not 8; it is deleted.", LogLevel.Warning));
        Assert.Equal(["files/" + TestContent.Hash(Kept), "remote-catalog.json"], TestContent.FilesUnder(CacheFolder));
        var size = test.Host.Assets.GetDownloadSize(Sea);
        TestContent.RunUntilDone(test, size);
        // The full 8 bytes are due again, not the missing 5, because the short file was deleted.
        Assert.Equal(Truncated.Length, size.Result);
    }

    [Fact]
    public void ACachedFileChangedInPlaceFailsItsLoadAndIsDeleted()
    {
        CacheFromAnEarlierRun();
        // The replacement has the same six-byte length, so it passes the check at start and is
        // caught when loaded.
        File.WriteAllBytes(CachedPath(Kept), [6, 5, 4, 3, 2, 1]);
        using var test = content.StartHost(dataDirectory: dataDirectory.Path);
        Assert.True(test.Host.Assets.FindByKey("kept")!.IsLocal, "the start checks sizes only");

        var load = test.Host.Assets.Load<byte[]>("kept");
        TestContent.RunUntilDone(test, load);

        Assert.Equal((AssetStatus.Failed, AssetFailure.Damaged), (load.Status, load.Failure));
        Assert.False(test.Host.Assets.FindByKey("kept")!.IsLocal);
        Assert.False(File.Exists(CachedPath(Kept)));
    }

    [Fact]
    public void ABrokenRemoteCatalogIsLoggedAndTheLastGoodCopyIsUsedAndKept()
    {
        // Starting and disposing a host is enough to store the catalog copy. The host is disposed
        // before the server it talks to.
        using (var server = ContentServerProcess.Start(content.ServerRoot))
        using (content.StartHost(server.Address, dataDirectory.Path))
        {
        }
        var goodCopy = File.ReadAllText(Path.Combine(CacheFolder, "remote-catalog.json"));
        // The JSON breaks off midway, so the server answers but its catalog cannot be parsed.
        content.WriteRemoteCatalog("{\"version\":1,\"groups\":[{\"name\":");

        using (var server = ContentServerProcess.Start(content.ServerRoot))
        using (var test = content.StartHost(server.Address, dataDirectory.Path))
        {
            Assert.Equal(["kept", "truncated"], test.Host.Assets.FindByLabel(Sea).Select(location => location.Key));
            Assert.True(test.LogLines.Contains("[Assets] The remote catalog is not valid JSON", LogLevel.Warning));
        }
        // The stored copy must be unchanged, so that a later start can still fall back on it.
        Assert.Equal(goodCopy, File.ReadAllText(Path.Combine(CacheFolder, "remote-catalog.json")));
    }

    public void Dispose()
    {
        dataDirectory.Dispose();
        content.Dispose();
    }

    /// <summary>The cache as a run that downloaded everything left it: the catalog copy and a file per hash.</summary>
    private void CacheFromAnEarlierRun()
    {
        Directory.CreateDirectory(Path.Combine(CacheFolder, "files"));
        Directory.CreateDirectory(Path.Combine(CacheFolder, "partial"));
        // The published catalog is stored under another name in the cache, where the host looks
        // for its last good copy.
        File.Copy(Path.Combine(content.RemoteFolder, "catalog.json"), Path.Combine(CacheFolder, "remote-catalog.json"));
        File.WriteAllBytes(CachedPath(Kept), Kept);
        File.WriteAllBytes(CachedPath(Truncated), Truncated);
    }

    /// <summary>
    /// Cached files are named by the hash of their intended content, so a test can damage one while
    /// its path stays the same.
    /// </summary>
    private string CachedPath(byte[] bytes) => Path.Combine(CacheFolder, "files", TestContent.Hash(bytes));
}
