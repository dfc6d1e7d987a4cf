/*
 * Checks what the main menu shows once OpenMenu has run its scene until the rows are filled.
 * MenuTable's content lists three sets of which only the tiles are complete, so the rows have to
 * drop two and log why. Other tests cover the order of loading, the display data shared between
 * rows and the log prefix made from a row's class name. TileSets turns a row's tiles into set IDs
 * for the comparisons.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.DataLoading;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Screens;

[Collection(GameStaticsCollection.Name)]
public sealed class MainMenuTests : GameStaticsTest
{
    [Fact]
    public void The_rows_show_a_tile_per_set_of_their_service_and_leave_out_sets_without_display_data_or_pictures()
    {
        using var table = new MenuTable();
        table.OpenMenu();

        // The service still lists all three sets, so the leaving out happens in the rows.
        Assert.Equal([MenuTable.Tiles, MenuTable.NoPicture, MenuTable.NoDisplayData], Services.Get<IMyCollectionService>().CardSetIDs);
        Assert.Equal([MenuTable.Tiles], TileSets(table.Find<MyCollectionDisplayRow>().Tiles));
        Assert.Equal([MenuTable.Tiles], TileSets(table.Find<NewsDisplayRow>().Tiles));
        Assert.True(table.Find<MyCollectionDisplayRow>().GameObject.ActiveInHierarchy);
        var log = string.Join("\n", table.Test.LogLines.Lines);
        // The set without its picture is logged twice: by the row that drops it and by the shared
        // data that names the missing picture.
        Assert.Contains($"[My Collection Display Row] The card set '{MenuTable.NoPicture}' has no display data", log, StringComparison.Ordinal);
        Assert.Contains($"[Shared UI Data] Failed to load ui data for ID '{MenuTable.NoPicture}': the picture '{MenuTable.NoPicture}_signature' is missing", log, StringComparison.Ordinal);
        Assert.Contains($"[Shared UI Data] Failed to load ui data for ID '{MenuTable.NoDisplayData}'", log, StringComparison.Ordinal);
        // Nothing is played yet: the recently played row hides itself.
        Assert.Empty(table.Find<RecentlyPlayedDisplayRow>().Tiles);
        Assert.False(table.Find<RecentlyPlayedDisplayRow>().GameObject.ActiveSelf);
        var tile = table.Find<MyCollectionDisplayRow>().Tiles[0];
        Assert.False(tile.GetComponent<CardSetScreenTrigger>()!.NeedsDownload);
    }

    [Fact]
    public void The_avatars_pictures_wait_until_the_rows_are_filled()
    {
        using var table = new MenuTable();
        // Null means that the menu never reported its rows as filled. Assert.False rejects null as
        // well as true, so a missing event fails the test too.
        var avatarsInWhenRowsFilled = (bool?)null;
        // The menu object exists only once its scene is loaded, so the handler for its Loaded
        // event has to be attached from here.
        table.Test.Host.Scenes.Loaded += scene =>
        {
            if (table.Test.Host.FindObjectOfType<MainMenu>() is { } menu && avatarsInWhenRowsFilled is null)
            {
                // The assignment keeps the first answer; a later Loaded event cannot overwrite it.
                menu.Loaded += () => avatarsInWhenRowsFilled ??= table.Find<MenuAvatars>().Players is not null;
            }
        };

        table.OpenMenu();

        Assert.False(avatarsInWhenRowsFilled);
        Assert.NotNull(table.Find<MenuAvatars>().Players);
    }

    [Fact]
    public void Display_data_of_a_set_is_loaded_once_however_many_rows_show_it()
    {
        using var table = new MenuTable();
        table.OpenMenu();

        // The tiles set stands in both the collection row and the news row, yet the cache may hold
        // only one entry for it.
        Assert.Single(SharedUIData.CachedUIData, data => data.CardSetID == MenuTable.Tiles);
        Assert.Same(table.Find<MyCollectionDisplayRow>().Tiles[0].GetComponent<CardSetScreenTrigger>()!.CardSet, SharedUIData.GetCachedData(MenuTable.Tiles));
    }

    /// <summary>
    /// A run of capitals stays one word: UIDataRow becomes "UI Data Row", not "U I Data Row".
    /// </summary>
    [Theory]
    [InlineData("MyCollectionDisplayRow", "[My Collection Display Row] ")]
    [InlineData("RecentlyPlayedDisplayRow", "[Recently Played Display Row] ")]
    [InlineData("UIDataRow", "[UI Data Row] ")]
    public void A_rows_log_prefix_is_its_class_name_in_words(string className, string prefix) =>
        Assert.Equal(prefix, DisplayRow<IMyCollectionService>.PrefixOf(className));

    private static List<string> TileSets(IReadOnlyList<Engine.Core.GameObject> tiles) =>
        [.. tiles.Select(tile => tile.GetComponent<CardSetScreenTrigger>()!.CardSet!.CardSetID)];
}
