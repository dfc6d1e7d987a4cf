/*
 * Serves the remote part of the built library from a real server process and reads it back over
 * HTTP. xunit creates the class anew for each test, so each has its own server, stopped in
 * Dispose. One test fetches and parses the metadata directly; the other points a game host at the
 * server, compares sizes and downloads one set.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.DataLoading;
using ContentBuilder.CardSets;
using ContentBuilder.Packaging;
using Engine.Assets;

namespace ContentBuilder.Tests;

/// <summary>The remote part served by our content server, as the game finds, sizes and downloads it.</summary>
[Collection(BuiltLibraryCollection.Name)]
public sealed class RemoteContentTests(BuiltLibrary library) : IDisposable
{
    /// <summary>
    /// Must be the id of a remote set, since its download is expected to succeed.
    /// </summary>
    private const string Pocket = "cardset.weatherpocket.10013.0";

    private readonly ContentServerProcess server = new(Path.Combine(library.Output, OutputLayout.Remote));

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task The_server_serves_the_metadata_where_the_game_asks_for_it()
    {
        using var client = new HttpClient();
        var text = await client.GetStringAsync(new Uri($"{server.Address}/duoset/{OutputLayout.MetadataFile}"));
        var problems = new List<string>();
        Assert.Equal(library.Package.ServerMetadata.CardSets, MetadataReader.Read(text, problems)?.CardSets);
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_remote_set_is_found_with_its_full_size_and_one_downloads_and_loads()
    {
        // Disposed when the method ends, and so before the server it talks to.
        using var game = new GameContentHost(library.Shipped, server.Address);
        Assert.All(library.Package.Groups.Where(group => group.Location == AssetLocationKind.Remote), group =>
        {
            Assert.Single(game.Assets.FindMatching(group.Name, CardSetKeys.CardSetLabel));
            // Sizes are asked for before the download, because a downloaded set reports 0
            // afterwards.
            var size = game.Finish(game.Assets.GetDownloadSize(group.Name));
            Assert.Equal(group.Entries.Sum(entry => (long)entry.Bytes.Length), size.Result);
        });
        var download = game.Finish(game.Assets.DownloadDependencies(Pocket));
        Assert.True(download.Status == AssetStatus.Succeeded, download.ToString());
        var cardSet = game.Finish(game.Assets.Load<CardSetDocument>(new CardSetKeys(Pocket).CardSet));
        Assert.True(cardSet.Status == AssetStatus.Succeeded, cardSet.ToString());
        // Nothing left to fetch shows that the downloaded files were kept.
        Assert.Equal(0, game.Finish(game.Assets.GetDownloadSize(Pocket)).Result);
    }
}
