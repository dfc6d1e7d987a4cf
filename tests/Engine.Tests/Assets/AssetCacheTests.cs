/*
 * Checks how the asset system treats its cache on disk when a host starts and when an asset is
 * loaded. The constructor prepares a remote group of two files, and each test lays out a cache
 * directory, by hand or through a first run against a local content server, before starting the
 * host under test. Cached files are named by the hash of their proper contents, so a test damages
 * one by writing other bytes to the same path. Each test gets its own content and data
 * directories, deleted in Dispose.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class AssetCacheTests : IDisposable
{
    private const string Sea = "cardset.sea.00002.0";

    /// <summary>
    /// The lengths matter: the start compares sizes, so the 8-byte file is cut to 3 bytes to be
    /// noticed there, while the 6-byte one is altered without changing its length.
    /// </summary>
    private static readonly byte[] Kept = [1, 2, 3, 4, 5, 6];
    private static readonly byte[] Truncated = [9, 8, 7, 6, 5, 4, 3, 2];

    private readonly TestContent content = new();
    private readonly TemporaryDirectory dataDirectory = new();

    public AssetCacheTests()
    {
        // The catalogs are written last, once both files have been added, so that they list them.
        content
            .Add(AssetLocationKind.Remote, Sea, "kept", "bytes", "kept.bin", Kept)
            .Add(AssetLocationKind.Remote, Sea, "truncated", "bytes", "truncated.bin", Truncated)
            .WriteCatalogs();
    }

    /// <summary>
    /// Has to match the place where the host keeps its cache under the data directory, because the
    /// tests write files there directly.
    /// </summary>
    private string CacheFolder => Path.Combine(dataDirectory.Path, "cache", "assets");

    [Fact]
    public void AtStartCachedFilesOfTheRightSizeCountAsDownloadedAndOthersAreDeleted()
    {
        CacheFromAnEarlierRun();
        File.WriteAllBytes(CachedPath(Truncated), Truncated[..3]);
        // An unfinished download left behind by an earlier run; the file listing below shows that
        // the start removes it too.
        File.WriteAllBytes(Path.Combine(CacheFolder, "partial", "0123abcd"), [1, 2]);

        using var test = content.StartHost(dataDirectory: dataDirectory.Path);

        Assert.True(test.Host.Assets.FindByKey("kept")!.IsLocal);
        Assert.False(test.Host.Assets.FindByKey("truncated")!.IsLocal);
        Assert.True(test.LogLines.Contains("[Assets] The cached file of 'truncated' is 3 bytes, not 8; it is deleted.", LogLevel.Warning));
        Assert.Equal(["files/" + TestContent.Hash(Kept), "remote-catalog.json"], TestContent.FilesUnder(CacheFolder));
        // Only the deleted file still has to be fetched, so the size is its 8 bytes; the 6 bytes
        // of the kept file are not counted.
        var size = test.Host.Assets.GetDownloadSize(Sea);
        TestContent.RunUntilDone(test, size);
        Assert.Equal(Truncated.Length, size.Result);
    }

    [Fact]
    public void ACachedFileChangedInPlaceFailsItsLoadAndIsDeleted()
    {
        CacheFromAnEarlierRun();
        // The same six bytes in reverse order: the size still fits, so only the check of the
        // contents during the load can notice the change.
        File.WriteAllBytes(CachedPath(Kept), [6, 5, 4, 3, 2, 1]);
        using var test = content.StartHost(dataDirectory: dataDirectory.Path);
        Assert.True(test.Host.Assets.FindByKey("kept")!.IsLocal, "the start checks sizes only");

        var load = test.Host.Assets.Load<byte[]>("kept");
        TestContent.RunUntilDone(test, load);

        Assert.Equal((AssetStatus.Failed, AssetFailure.Damaged), (load.Status, load.Failure));
        Assert.False(test.Host.Assets.FindByKey("kept")!.IsLocal);
        Assert.False(File.Exists(CachedPath(Kept)));
    }

    /// <summary>A remote catalog that gives nothing usable, as the server sends it, and the warning it earns.</summary>
    public static TheoryData<string, string> UselessCatalogs => new()
    {
        { "{\"version\":1,\"groups\":[{\"name\":", "[Assets] The remote catalog is not valid JSON" },
        { "{\"version\":1,\"groups\":[{\"name\":\"cardset.sea.00002.0\",\"location\":\"remote\",\"entries\":[]}],\"note\":\"\u00FF\"}", "is not valid UTF-8" },
        { "{\"version\":1,\"groups\":[{\"name\":\"cardset.sea.\u00FF\",\"location\":\"remote\",\"entries\":[]}]}", "is not valid UTF-8" },
        { "{\"version\":1,\"groups\":[]}", "[Assets] The remote catalog lists no usable group; the last copy is kept and used." },
        { "{\"version\":1,\"groups\":[17,{\"name\":\"../up\",\"location\":\"remote\",\"entries\":[]}]}", "lists no usable group" },
    };

    [Theory]
    [MemberData(nameof(UselessCatalogs))]
    public void ARemoteCatalogThatGivesNothingUsableIsLoggedAndTheLastGoodCopyIsUsedAndKept(string catalog, string warning)
    {
        // A first run with a good catalog, started and stopped at once, leaves the copy that the
        // second run has to fall back on.
        using (var server = ContentServerProcess.Start(content.ServerRoot))
        using (content.StartHost(server.Address, dataDirectory.Path))
        {
        }
        var goodCopy = File.ReadAllText(Path.Combine(CacheFolder, "remote-catalog.json"));
        // \u00FF stands for one raw byte that is not UTF-8.
        File.WriteAllBytes(Path.Combine(content.RemoteFolder, "catalog.json"), [.. catalog.Select(character => (byte)character)]);

        // The same data directory is used again, so this host finds the good copy in its cache
        // while the server offers the useless catalog.
        using (var server = ContentServerProcess.Start(content.ServerRoot))
        using (var test = content.StartHost(server.Address, dataDirectory.Path))
        {
            Assert.Equal(["kept", "truncated"], test.Host.Assets.FindByLabel(Sea).Select(location => location.Key));
            Assert.True(test.LogLines.Contains(warning, LogLevel.Warning), $"no warning says '{warning}'");
        }
        // The rejected catalog must not overwrite the copy, or the next start would have nothing
        // good to use.
        Assert.Equal(goodCopy, File.ReadAllText(Path.Combine(CacheFolder, "remote-catalog.json")));
    }

    public void Dispose()
    {
        // The hosts are disposed by the using declarations within the tests, so they have ended
        // before their directories go.
        dataDirectory.Dispose();
        content.Dispose();
    }

    /// <summary>The cache as a run that downloaded everything left it: the catalog copy and a file per hash.</summary>
    private void CacheFromAnEarlierRun()
    {
        Directory.CreateDirectory(Path.Combine(CacheFolder, "files"));
        Directory.CreateDirectory(Path.Combine(CacheFolder, "partial"));
        // The cache stores the server's catalog under a different name, and that copy lets a host
        // started without a server address know the remote assets.
        File.Copy(Path.Combine(content.RemoteFolder, "catalog.json"), Path.Combine(CacheFolder, "remote-catalog.json"));
        File.WriteAllBytes(CachedPath(Kept), Kept);
        File.WriteAllBytes(CachedPath(Truncated), Truncated);
    }

    /// <summary>
    /// Takes the proper contents of a file, not what is on disk, so it still finds the file after a
    /// test has damaged it.
    /// </summary>
    private string CachedPath(byte[] bytes) => Path.Combine(CacheFolder, "files", TestContent.Hash(bytes));
}
