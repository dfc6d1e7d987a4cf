/*
 * Runs the metadata loader against a stub web server, a stored offline copy and a shipped copy,
 * and checks which of them supplied the card sets. A test sets the server's reply and the stored
 * copy first, then calls LoadMetadata, and then reads the loaded ids, the offline copy and the
 * log. The order of sources under test is server, offline copy, shipped copy, and a source that
 * delivers something unusable is passed over with an error in the log. The theory covers the
 * combinations of reply and copy; the facts cover redirects, time-outs, restarts and reloads that
 * need their own setup.
 */
using System.Text;
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Testing;
using static Duoset.Tests.Content.MetadataText;

namespace Duoset.Tests.Content;

/// <summary>Where the metadata comes from: the server, its offline copy, or the shipped copy, and when the copy is replaced.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MetadataFallbackTests : GameStaticsTest
{
    /// <summary>
    /// The three texts list different ids, so the loaded ids alone tell which source won: Gamma
    /// means shipped, Beta means the offline copy, and Alpha with Delta means the server.
    /// </summary>
    private static readonly string Shipped = Of(Gamma);
    private static readonly string Copy = Of(Beta);
    private static readonly string Fresh = Of(Alpha, Delta);

    /// <summary>
    /// reply: what the server answers ("down" when nothing listens); copy: the offline copy before the load;
    /// then the ids loaded, the offline copy after it and an error the log must hold (empty for none).
    /// </summary>
    public static TheoryData<string, string, string?, string[], string?, string> Chain => new()
    {
        { "metadata", Fresh, Copy, [Alpha, Delta], Fresh, "" },
        { "metadata", Fresh, null, [Alpha, Delta], Fresh, "" },
        { "down", "", Copy, [Beta], Copy, "Failed to load metadata from URL: " },
        { "down", "", null, [Gamma], null, "Failed to load metadata from URL: " },
        { "status 500", "", Copy, [Beta], Copy, "HTTP 500" },
        { "status 404", "", null, [Gamma], null, "HTTP 404" },
        { "metadata", "", Copy, [Beta], Copy, "empty body" },
        { "html", "<!DOCTYPE html><html><body>Welcome to the host</body></html>", Copy, [Beta], Copy, "The body is not metadata" },
        { "html", "<!DOCTYPE html><html><body>Welcome to the host</body></html>", null, [Gamma], null, "The body is not metadata" },
        { "metadata", Fresh[..(Fresh.Length / 2)], Copy, [Beta], Copy, "The body is not metadata" },
        { "cut off", Fresh, Copy, [Beta], Copy, "Failed to load metadata from URL: " },
        { "metadata", "{\"cardSets\":null}", Copy, [Beta], Copy, "The body is not metadata" },
        { "metadata", "{}", Copy, [Beta], Copy, "The body is not metadata" },
        { "metadata", "[\"cardset.alpha.00001.0\"]", Copy, [Beta], Copy, "The body is not metadata" },
        { "metadata", With(Entry("../../etc/passwd"), Entry(Alpha), Entry("cardset.Beta.00002.0")), Copy, [Alpha], "same", "is not of the form cardset.name.nnnnn.d" },
        { "metadata", "{\"CardSets\":[{\"ID\":\"cardset.alpha.00001.0\",\"AVAILABLE\":false},{\"Id\":\"cardset.delta.00004.0\"}]}", null, [Alpha, Delta], "same", "" },
        { "metadata", With(Entry("../../etc/passwd"), Entry("cardset.Beta.00002.0")), Copy, [Beta], Copy, "The text lists no card set that can be used." },
        { "metadata", With(Entry("../../etc/passwd")), null, [Gamma], null, "The text lists no card set that can be used." },
        { "metadata", "{\"cardSets\":[]}", Copy, [Beta], Copy, "The text lists no card set that can be used." },
        { "not utf-8", Of(Alpha).Replace(Alpha, "cardset.alpha.00001.\u00FF", StringComparison.Ordinal), Copy, [Beta], Copy, "is not valid UTF-8" },
        { "not utf-8", With(Entry(Alpha)[..^1] + ",\"note\":\"\u00FF\"}"), Copy, [Beta], Copy, "byte 51 (0xFF) is not valid UTF-8" },
        { "not utf-8", With(Entry(Alpha)[..^1] + ",\"n\u00FFte\":1}"), null, [Gamma], null, "is not valid UTF-8" },
        { "down", "", "not base64 of metadata", [Gamma], null, "is not a stored String" },
        { "down", "", "{\"cardSets\":[{\"id\":", [Gamma], "{\"cardSets\":[{\"id\":", "ServerFileSource: The text is not JSON" },
    };

    /// <summary>
    /// Walks one row of the chain through a load. A body with some bad ids still counts as
    /// metadata: the row listing "../../etc/passwd", Alpha and "cardset.Beta.00002.0" loads Alpha
    /// alone, stores the body unchanged and logs the rejected form. Once no usable id is left, the
    /// same kind of body is refused, and the offline copy both supplies the list and stays as it
    /// was.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chain))]
    public void TheFirstSourceThatDeliversMetadataWinsAndOnlyMetadataReplacesTheOfflineCopy(
        string reply, string body, string? copyBefore, string[] expected, string? copyAfter, string error)
    {
        using var server = new StubWebServer();
        using var scene = new CardSetDataScene(server.Address, Shipped);
        server.Reply = Reply(reply, body);
        // The server has to start before it is stopped, because the scene needs its address. The
        // using declaration disposes it a second time at the end of the test.
        if (reply == "down")
        {
            server.Dispose();
        }
        StoreCopy(scene, copyBefore);

        scene.LoadMetadata();

        Assert.Equal(expected, scene.Loader.AllCardSets);
        // "same" stands for the body the server sent, which saves repeating long texts in the
        // rows.
        Assert.Equal(copyAfter == "same" ? body : copyAfter, scene.OfflineCopy);
        Assert.NotNull(scene.Loader.Repository);
        // An empty error is a strict expectation: the log may then hold no line at Error level or
        // above, not just none about metadata.
        if (error.Length > 0)
        {
            Assert.True(scene.Test.LogLines.Contains(error, LogLevel.Error), $"No error mentions '{error}'.");
        }
        else
        {
            Assert.DoesNotContain(scene.Test.LogLines.Lines, line => line.Level >= LogLevel.Error);
        }
    }

    /// <summary>
    /// The other server offers perfectly good metadata, so ending up with Beta shows that the
    /// redirect itself is refused and not the content behind it. The unchanged offline copy shows
    /// that nothing from there was stored.
    /// </summary>
    [Fact]
    public void MetadataRedirectedToAnotherHostIsNeitherTakenNorStored()
    {
        using var elsewhere = new StubWebServer { Reply = StubReply.Ok(Fresh) };
        using var server = new StubWebServer { Reply = StubReply.Redirect(elsewhere.Address + "/" + ServerFileSource.MetadataPath) };
        using var scene = new CardSetDataScene(server.Address, Shipped);
        scene.OfflineCopy = Copy;

        scene.LoadMetadata();

        Assert.Equal([Beta], scene.Loader.AllCardSets);
        Assert.Equal(Copy, scene.OfflineCopy);
        Assert.True(scene.Test.LogLines.Contains($"the server redirects to another host, '{elsewhere.Address}'", LogLevel.Error));
    }

    [Fact]
    public void AShippedCopyThatIsNotUtf8IsNoMetadata()
    {
        using var scene = new CardSetDataScene(contentHost: null, shippedMetadata: null);
        // Cuts the closing brace off the entry and opens a "note" string, so that the bad byte
        // lands inside a JSON string value.
        var entry = Encoding.UTF8.GetBytes(Entry(Gamma)[..^1] + ",\"note\":\"");
        // 0xC3 begins a two-byte UTF-8 sequence, but a quote follows it instead of a continuation
        // byte. The text before the entry, {"cardSets":[, is 13 bytes long, so the bad byte has
        // the zero-based position 13 + entry.Length that the log line must name.
        scene.ShipMetadata([.. "{\"cardSets\":["u8, .. entry, 0xC3, .. "\"}]}"u8]);

        scene.LoadMetadata();

        Assert.Empty(scene.Loader.AllCardSets);
        Assert.True(scene.Test.LogLines.Contains($"[TextAssetSource] The shipped metadata file {Path.Join(scene.ShippedFolder, TextAssetSource.ShippedFileName)} is damaged: byte {13 + entry.Length} (0xC3) is not valid UTF-8.", LogLevel.Error));
    }

    /// <summary>
    /// There is no content host, and the shipped text is HTML, so no source can deliver. Listeners
    /// must still hear of the empty list, and the event hands over the very object that AllCardSets
    /// returns, not an equal one.
    /// </summary>
    [Fact]
    public void WithNoSourceDeliveringMetadataTheListIsEmptyTheEventStillFiresAndTheLoaderIsRegistered()
    {
        using var scene = new CardSetDataScene(contentHost: null, shippedMetadata: "<html></html>");
        IReadOnlyList<string>? announced = null;
        scene.Loader.AvailableSetsLoaded += ids => announced = ids;

        scene.LoadMetadata();

        Assert.Empty(scene.Loader.AllCardSets);
        Assert.Null(scene.Loader.Repository);
        Assert.Same(scene.Loader.AllCardSets, announced);
        Assert.Same(scene.Loader, Services.Get<MetadataLoader>());
        Assert.True(scene.Test.LogLines.Contains(
            "[Meta Data Loader] [FATAL] Failed to load metadata json. None of the sources (including fallbacks) provided a valid json text.",
            LogLevel.Error));
    }

    /// <summary>
    /// The list and the repository part ways after a failed reload: AllCardSets becomes empty,
    /// while Repository stays the same object as before.
    /// </summary>
    [Fact]
    public void AFailedReloadEmptiesTheListButKeepsTheRepositoryOfTheLastGoodLoad()
    {
        using var server = new StubWebServer();
        using var scene = new CardSetDataScene(server.Address, shippedMetadata: null);
        server.Reply = StubReply.Ok(Fresh);
        scene.LoadMetadata();
        var good = scene.Loader.Repository;
        // The first load stored its download as the offline copy. Unless that is removed, the
        // reload would fall back to it and succeed despite the 503 reply.
        scene.OfflineCopy = null;
        server.Reply = StubReply.Error(503);

        scene.LoadMetadata();

        Assert.Empty(scene.Loader.AllCardSets);
        Assert.Same(good, scene.Loader.Repository);
    }

    /// <summary>
    /// Both scenes share one data folder, which is the only link between the two starts. The
    /// shipped copy lists Gamma, so finding Alpha and Delta in the second scene proves that they
    /// were read from what the first one stored.
    /// </summary>
    [Fact]
    public void TheNextStartWithoutNetworkLoadsWhatTheLastDownloadDelivered()
    {
        using var data = new TemporaryDirectory("duoset-data");
        using (var server = new StubWebServer())
        {
            using var first = new CardSetDataScene(server.Address, Shipped, data.Path);
            server.Reply = StubReply.Ok(Fresh);
            first.LoadMetadata();
        }
        // Starting a server and stopping it at once yields a well-formed address at which it no
        // longer listens.
        using var unreachable = new StubWebServer();
        var address = unreachable.Address;
        unreachable.Dispose();

        using var second = new CardSetDataScene(address, Shipped, data.Path);
        second.LoadMetadata();

        Assert.Equal([Alpha, Delta], second.Loader.AllCardSets);
    }

    /// <summary>
    /// The stub holds the request open until it is stopped, so the load can end only through the
    /// 300 ms limit given to the scene.
    /// </summary>
    [Fact]
    public void AServerThatNeverAnswersIsGivenUpAfterTheWebTimeOutAndTheCopyIsUsed()
    {
        using var server = new StubWebServer { Reply = StubReply.NoAnswer() };
        using var scene = new CardSetDataScene(server.Address, Shipped, webTimeout: TimeSpan.FromMilliseconds(300));
        scene.OfflineCopy = Copy;

        scene.LoadMetadata();

        Assert.Equal([Beta], scene.Loader.AllCardSets);
        // The client may give up before the stub has counted the request, so the count is read
        // after waiting for at least one. Exactly 1 means the request was sent and had not been
        // repeated by then.
        Assert.Equal(1, server.RequestCountOnceRead(1));
    }

    /// <summary>
    /// Nothing is loaded here; the path is read from the first source, which must be the server.
    /// The host ends in a slash, and the result shows that joining it with the path does not double
    /// that slash.
    /// </summary>
    [Fact]
    public void TheRequestAsksForTheMetadataFileOnTheContentHost()
    {
        using var scene = new CardSetDataScene("http://127.0.0.1:9/", Shipped);

        var server = Assert.IsType<ServerFileSource>(scene.Loader.Sources[0]);

        Assert.Equal("http://127.0.0.1:9/duoset/duoset-metadata.json", server.ServerPath);
    }

    /// <summary>
    /// Turns the first column of a row into a reply. "status 404" is parsed to the number 404 with
    /// an empty body, and "cut off" announces the whole body but sends half of it. "down" gets an
    /// ordinary reply that is never sent, since the caller stops the server before the load. An
    /// unknown word throws, so a mistyped row fails instead of testing something else.
    /// </summary>
    private static StubReply Reply(string kind, string body) => kind switch
    {
        "metadata" or "down" => StubReply.Ok(body),
        "html" => StubReply.Html(body),
        // Each \u00FF of the text stands for one raw byte that is not UTF-8.
        "not utf-8" => StubReply.Raw([.. body.Select(character => (byte)character)]),
        "cut off" => StubReply.CutOff(body, body.Length / 2),
        _ when kind.StartsWith("status ", StringComparison.Ordinal) => StubReply.Error(int.Parse(kind["status ".Length..])),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such reply."),
    };

    /// <summary>A copy that is not metadata is stored raw, as a damaged preference file would hold it.</summary>
    private static void StoreCopy(CardSetDataScene scene, string? copy)
    {
        if (copy == "not base64 of metadata")
        {
            // Writes the preference directly, bypassing the OfflineCopy property. The percent sign
            // is not in the base64 alphabet, so this value cannot be decoded.
            scene.Test.Host.Platform.Preferences.SetString(ServerFileSource.OfflineCacheKey, "%%%");
            return;
        }
        scene.OfflineCopy = copy;
    }
}
