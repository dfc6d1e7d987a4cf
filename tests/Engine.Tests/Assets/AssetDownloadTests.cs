/*
 * Exercises downloading asset groups from a content server into the host's on-disk cache,
 * including sizes, failures, cancelling and clearing. The constructor lists one shipped forest
 * asset and two remote sea assets; a test then writes the catalogs, starts a server on them, and
 * starts a host on its address, in that order. Operations finish while frames run, so a test
 * passes an operation to RunUntilDone before reading its outcome. A TransferGate holds a transfer
 * at a chunk where a test must act in mid-download.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Assets;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class AssetDownloadTests : IDisposable
{
    private const string Forest = "cardset.forest.00001.0";
    private const string Sea = "cardset.sea.00002.0";

    private static readonly byte[] SeaCardSet = Encoding.UTF8.GetBytes("{\"name\":\"sea\"}");
    /// <summary>
    /// Must outlast the first chunk, because the progress test needs a reading strictly between 0
    /// and 1. The fixed seed keeps the bytes, and so their hash, the same in every run.
    /// </summary>
    private static readonly byte[] SeaPicture = Bytes(300_000, seed: 2);

    private readonly TestContent content = new();

    public AssetDownloadTests()
    {
        content
            .Add(AssetLocationKind.Shipped, Forest, Forest + "_CardSet", "json", "cardset.json", SeaCardSet, "CardSet")
            .Add(AssetLocationKind.Remote, Sea, Sea + "_CardSet", "json", "cardset.json", SeaCardSet, "CardSet")
            .Add(AssetLocationKind.Remote, Sea, "sea-picture", "bytes", "pictures/wave.png", SeaPicture, "locale-en");
    }

    /// <summary>
    /// 14 bytes of JSON plus 300,000 of picture: 300,014 for the whole sea group.
    /// </summary>
    private static long SeaSize => SeaCardSet.Length + SeaPicture.Length;

    [Fact]
    public void ARemoteGroupDownloadsWithRisingProgressIntoTheCacheUnderItsHashes()
    {
        using var served = Serve();
        var test = served.Test;
        var assets = test.Host.Assets;
        Assert.Equal(SeaSize, Size(test, Sea));
        Assert.Equal(0, Size(test, Forest));
        Assert.False(assets.FindByKey("sea-picture")!.IsLocal);
        using var gate = new TransferGate(assets);

        var download = assets.DownloadDependencies(Sea);
        var seen = new List<float>();
        TestContent.RunUntilDone(test, download, () =>
        {
            // While a chunk is held, one frame runs so that Progress can take it in, and GoOn then
            // lets the transfer continue. Without GoOn the download would stay held. The short
            // wait returns the loop to its IsDone check when no chunk comes.
            if (gate.ChunkWritten(TimeSpan.FromMilliseconds(5)))
            {
                test.RunFrames(1);
                seen.Add(download.Progress);
                gate.GoOn();
            }
            return download.IsDone;
        });

        Assert.Equal(AssetStatus.Succeeded, download.Status);
        Assert.Null(download.Error);
        Assert.Equal(SeaSize, download.TotalBytes);
        Assert.Equal(1f, download.Progress);
        Assert.Contains(seen, progress => progress is > 0f and < 1f);
        // Equality with the sorted copy means progress did not fall; equal neighbours are allowed.
        Assert.Equal(seen.Order(), seen);
        // Cached files are named by the hash of their content. The expected names are sorted
        // because the comparison goes by position.
        Assert.Equal(new[] { TestContent.Hash(SeaCardSet), TestContent.Hash(SeaPicture) }.Order(StringComparer.Ordinal), CachedFiles(test));
        Assert.True(assets.FindByKey("sea-picture")!.IsLocal);
        Assert.Equal(0, Size(test, Sea));
        Assert.Equal(0, Size(test, Sea + "_CardSet"));
    }

    [Fact]
    public void DownloadingAssetsByKeyFetchesOnlyTheirFilesAndLeavesTheRestOfTheGroupRemote()
    {
        using var served = Serve();
        var test = served.Test;
        var assets = test.Host.Assets;

        var download = assets.DownloadAssets(Sea + "_CardSet");
        TestContent.RunUntilDone(test, download, () => download.IsDone);

        Assert.Equal(AssetStatus.Succeeded, download.Status);
        Assert.Equal([TestContent.Hash(SeaCardSet)], CachedFiles(test));
        Assert.True(assets.FindByKey(Sea + "_CardSet")!.IsLocal);
        Assert.False(assets.FindByKey("sea-picture")!.IsLocal);
        // The 14 cached bytes drop out of the group's size, leaving 300,000.
        Assert.Equal(SeaPicture.Length, Size(test, Sea));

        var unknown = assets.DownloadAssets(Sea + "_CardSet", "no-such-key");
        TestContent.RunUntilDone(test, unknown, () => unknown.IsDone);

        Assert.Equal(AssetStatus.Failed, unknown.Status);
        Assert.Contains("no-such-key", unknown.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void ASizeOrDownloadOfAnUnknownKeyFailsInsteadOfReportingNothingToDo()
    {
        content.WriteCatalogs();
        using var test = content.StartHost();

        var size = test.Host.Assets.GetDownloadSize("cardset.nowhere.99999.0");
        // 'CardSet' is a known label, so the failure shows that one unknown term is enough to fail
        // the request.
        var download = test.Host.Assets.DownloadDependencies("cardset.nowhere.99999.0", "CardSet");
        TestContent.RunUntilDone(test, download);
        TestContent.RunUntilDone(test, size);

        Assert.Equal((AssetStatus.Failed, AssetFailure.UnknownKey), (size.Status, size.Failure));
        Assert.Equal((AssetStatus.Failed, AssetFailure.UnknownKey), (download.Status, download.Failure));
        Assert.Contains("'cardset.nowhere.99999.0'", download.Error);
    }

    [Fact]
    public void AServerStoppedMidDownloadFailsItLeavesNothingCachedAndARetrySucceeds()
    {
        // At 24 MiB the first chunk stays below half of the file, which the progress check relies
        // on.
        var large = Bytes(24 * 1024 * 1024, seed: 3);
        content.Add(AssetLocationKind.Remote, "cardset.large.00003.0", "large", "bytes", "large.bin", large).WriteCatalogs();
        var server = ContentServerProcess.Start(content.ServerRoot);
        using var test = content.StartHost(server.Address);
        var assets = test.Host.Assets;
        ContentServerProcess? restarted = null;
        try
        {
            AssetDownload download;
            // The gate is disposed after server.Stop, so the held transfer resumes against a
            // stopped server. Released earlier, the download might finish first.
            using (var gate = new TransferGate(assets))
            {
                download = assets.DownloadDependencies("large");
                gate.WaitForChunk();
                test.RunFrames(1);
                Assert.InRange(download.Progress, float.Epsilon, 0.5f);
                server.Stop();
            }
            TestContent.RunUntilDone(test, download);

            Assert.Equal((AssetStatus.Failed, AssetFailure.Network), (download.Status, download.Failure));
            Assert.Contains("Unable to load from URL", download.Error);
            // The fetched catalog is the one file left, so neither a finished nor a partial
            // download remains.
            Assert.Equal(["remote-catalog.json"], TestContent.FilesUnder(Path.Combine(test.DataDirectory, "cache", "assets")));
            Assert.Equal(large.Length, Size(test, "large"));
            Assert.True(test.LogLines.Contains("[Assets] Download of 'large'"));

            restarted = server.StartAgain();
            // The host keeps the address it was started with, so the retry relies on the restarted
            // server answering there.
            var retry = assets.DownloadDependencies("large");
            TestContent.RunUntilDone(test, retry);

            Assert.Equal(AssetStatus.Succeeded, retry.Status);
            Assert.Equal([TestContent.Hash(large)], CachedFiles(test));
            Assert.Equal(0, Size(test, "large"));
        }
        finally
        {
            server.Dispose();
            restarted?.Dispose();
        }
    }

    /// <summary>
    /// The catalog gets the size and hash of one array while the server holds another. With
    /// extraBytes 10 it lists 100,000 bytes and 100,010 are served; with 0 the lengths agree and
    /// the hash has to tell them apart.
    /// </summary>
    [Theory]
    [InlineData("the same size, other bytes", 0)]
    [InlineData("more bytes than listed", 10)]
    [InlineData("fewer bytes than listed", -10)]
    public void AFileThatDoesNotMatchTheCatalogFailsAndIsNotCached(string what, int extraBytes)
    {
        var listed = Bytes(100_000, seed: 4);
        var served = Bytes(listed.Length + extraBytes, seed: 5);
        content.Add(AssetLocationKind.Remote, "cardset.forged.00004.0", "forged", "bytes", "forged.bin", served, listed.Length, TestContent.Hash(listed)).WriteCatalogs();
        using var server = ContentServerProcess.Start(content.ServerRoot);
        using var test = content.StartHost(server.Address);

        var download = test.Host.Assets.DownloadDependencies("forged");
        TestContent.RunUntilDone(test, download);

        Assert.True(download.Status == AssetStatus.Failed, what);
        Assert.Equal(AssetFailure.Damaged, download.Failure);
        Assert.Empty(CachedFiles(test));
        Assert.False(test.Host.Assets.FindByKey("forged")!.IsLocal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUnreachableHostFailsTheDownloadWithinTheTimeOutAndTheCatalogCopyIsUsed(bool acceptsButNeverAnswers)
    {
        content.WriteCatalogs();
        using var dataDirectory = new TemporaryDirectory();
        // This first host stores the remote catalog in dataDirectory and is shut down with its
        // server. The second host starts on the same folder and falls back to that copy.
        using (var server = ContentServerProcess.Start(content.ServerRoot))
        using (content.StartHost(server.Address, dataDirectory.Path))
        {
        }
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The system completes connections to a listening socket even when nothing accepts them,
        // so a client connects and waits in vain. The other case uses a port without a listener,
        // where connecting itself fails.
        silent.Start();
        var port = acceptsButNeverAnswers ? ((IPEndPoint)silent.LocalEndpoint).Port : FreePort();

        using var test = content.StartHost($"http://127.0.0.1:{port}", dataDirectory.Path, TimeSpan.FromSeconds(1));
        var download = test.Host.Assets.DownloadDependencies(Sea);
        TestContent.RunUntilDone(test, download);

        Assert.Equal((AssetStatus.Failed, AssetFailure.Network), (download.Status, download.Failure));
        Assert.Contains("Unable to load from URL", download.Error);
        if (acceptsButNeverAnswers)
        {
            Assert.Contains("timed out", download.Error);
        }
        Assert.True(test.LogLines.Contains("[Assets] The remote catalog cannot be fetched"));
        // The sea assets are listed in the remote catalog, so a full size proves that the stored
        // copy was read.
        Assert.Equal(SeaSize, Size(test, Sea));
    }

    [Fact]
    public void AServerRedirectingToAnotherHostIsRefused()
    {
        content.WriteCatalogs();
        using var server = ContentServerProcess.Start(content.ServerRoot);
        using var redirecting = new RedirectingServer(server.Address);

        using var test = content.StartHost(redirecting.Address);

        Assert.True(test.LogLines.Contains("the server redirects to another host"));
        Assert.Equal([Forest + "_CardSet"], test.Host.Assets.Locations.Select(location => location.Key));
    }

    [Fact]
    public void ACancelledDownloadEndsCancelledAndCachesNothingOfTheFileInFlight()
    {
        using var served = Serve();
        var test = served.Test;
        var assets = test.Host.Assets;

        AssetDownload download;
        using (var gate = new TransferGate(assets))
        {
            download = assets.DownloadDependencies("sea-picture");
            gate.WaitForChunk();
            // Cancelling while the chunk is held makes sure that the file is in flight; the gate
            // opens when the block ends.
            download.Cancel();
        }
        TestContent.RunUntilDone(test, download);

        Assert.Equal(AssetStatus.Cancelled, download.Status);
        Assert.DoesNotContain(TestContent.Hash(SeaPicture), CachedFiles(test));
        Assert.Equal(0, TestContent.FilesUnder(test.DataDirectory).Count(f => f.Contains("partial", StringComparison.Ordinal)));
    }

    [Fact]
    public void ClearingTheCacheDeletesTheDownloadedFilesAndTheSizesGoBackToFull()
    {
        using var served = Serve();
        var test = served.Test;
        var assets = test.Host.Assets;
        var shippedBefore = TestContent.FilesUnder(content.ShippedFolder);
        Download(test, Sea);

        // Terms add up here and a file counts once: Sea covers both sea files, CardSet covers one
        // of them again plus the shipped forest card set, which does not count, giving 2.
        Assert.Equal(2, assets.ClearCache(Sea, "CardSet"));
        Assert.Equal(0, assets.ClearCache(Forest));

        Assert.Empty(CachedFiles(test));
        Assert.Equal(SeaSize, Size(test, Sea));
        Download(test, Sea);
        assets.ClearCache();
        Assert.Empty(CachedFiles(test));
        Assert.Equal(SeaSize, Size(test, Sea));
        Assert.Equal(shippedBefore, TestContent.FilesUnder(content.ShippedFolder));
        Assert.True(assets.FindByKey(Forest + "_CardSet")!.IsLocal);
    }

    /// <summary>The catalogs written, the server started on them, and a host on that server.</summary>
    private Served Serve()
    {
        content.WriteCatalogs();
        var server = ContentServerProcess.Start(content.ServerRoot);
        return new Served(server, content.StartHost(server.Address));
    }

    /// <summary>
    /// Insists on success, so that a later check for an empty cache cannot pass merely because
    /// nothing was downloaded.
    /// </summary>
    private static void Download(TestHost test, string terms)
    {
        var download = test.Host.Assets.DownloadDependencies(terms);
        TestContent.RunUntilDone(test, download);
        Assert.Equal(AssetStatus.Succeeded, download.Status);
    }

    /// <summary>
    /// Gives the bytes still to be fetched for the terms, which is 0 once they are local.
    /// </summary>
    private static long Size(TestHost test, string terms)
    {
        var size = test.Host.Assets.GetDownloadSize(terms);
        Assert.False(size.IsDone, "a size is answered on a later frame");
        TestContent.RunUntilDone(test, size);
        Assert.Equal(AssetStatus.Succeeded, size.Status);
        return size.Result;
    }

    private static List<string> CachedFiles(TestHost test)
    {
        // The folder may not exist before a file is cached, and that counts as empty.
        var folder = Path.Combine(test.DataDirectory, "cache", "assets", "files");
        return Directory.Exists(folder) ? TestContent.FilesUnder(folder) : [];
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose an unused port. The probe closes on return, so it no
        // longer listens there.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private static byte[] Bytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    public void Dispose() => content.Dispose();

    private sealed record Served(ContentServerProcess Server, TestHost Test) : IDisposable
    {
        public void Dispose()
        {
            // The host ends first, so it does not lose its server while still running.
            Test.Dispose();
            Server.Dispose();
        }
    }
}
