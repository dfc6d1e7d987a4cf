using Brookmere.Duoset;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Duoset.Tests.Screens;
using Engine.Core;

namespace Duoset.Tests.Shell;

/// <summary>
/// A content server that is slow to send a set's pictures does not keep the menu covered: the start-up cover
/// clears once the rows show the sets on the device, and the server's set joins its row when it comes.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SlowContentServerTests : GameStaticsTest
{
    private const string Faraway = "cardset.faraway.00007.0";

    [Fact]
    public void TheCoverClearsOverTheShippedSetsAndTheServersSetJoinsTheRowWhenItComes()
    {
        using var remote = new ShippedContentFolder();
        remote
            .Add(Faraway, $"{Faraway}_signature", "texture", "signature.png", ShippedContentFolder.Png())
            .Add(Faraway, $"{Faraway}_feature", "texture", "feature.png", ShippedContentFolder.Png())
            .Add(Faraway, Faraway, "json", "display-data.json", MenuTable.Json(MenuTable.DisplayData(Faraway, $"{Faraway}_signature", [12])))
            .WriteCatalog("remote");
        // The shipped set is not news, so the news row holds the server's set alone and shows nothing until it comes.
        var metadata = MetadataText.With(MetadataText.Entry(GameplayTable.Tiles, available: false), MetadataText.Entry(Faraway));
        using var server = new HeldContentServer(remote.Path, metadata, heldGroup: Faraway);
        using var game = new BootedGame(contentHost: server.Address);

        game.RunUntilMenuTakesInput();

        var collection = game.Test.Host.FindObjectOfType<MyCollectionDisplayRow>(includeInactive: true)!;
        var news = game.Test.Host.FindObjectOfType<NewsDisplayRow>(includeInactive: true)!;
        Assert.Equal([GameplayTable.Tiles], SetsIn(collection));
        Assert.Empty(SetsIn(news));
        Assert.False(game.Test.LogLines.Contains("covered the screen for over"));

        server.Release();
        RealTime.RunUntil(game.Test, () => SetsIn(collection).Count == 2 && SetsIn(news).Count == 1, "the server's set to join the rows");

        Assert.Equal([GameplayTable.Tiles, Faraway], SetsIn(collection));
        Assert.Equal([Faraway], SetsIn(news));
        Assert.True(news.GameObject.ActiveSelf);
        Assert.False(game.Test.LogLines.Contains("has no display data"));
    }

    private static List<string?> SetsIn(IDisplayRow row) =>
        [.. row.Tiles.Select(static tile => tile.GetComponent<CardSetScreenTrigger>()?.CardSet?.CardSetID)];
}
