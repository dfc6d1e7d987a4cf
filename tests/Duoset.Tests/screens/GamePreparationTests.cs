/*
 * Plays through the way from the menu to a dealt game: card count, saved game and player seats.
 * Each test opens the menu on its own MenuTable, goes through the detail view or the avatars as
 * needed, and compares what was chosen with what the spawner, the session, the save file or the
 * player manager holds afterwards. WaitForTable must come between starting a game and reading its
 * cards, since these exist only once the gameplay scene has dealt.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.UI.Widgets;

namespace Duoset.Tests.Screens;

[Collection(GameStaticsCollection.Name)]
public sealed class GamePreparationTests : GameStaticsTest
{
    [Fact]
    public void A_free_game_started_from_the_detail_view_deals_exactly_the_chosen_card_count()
    {
        using var table = new MenuTable();
        table.OpenMenu();
        table.OpenDetailView<MyCollectionDisplayRow>();
        var detail = table.Detail;
        // Without a saved game the detail view offers only the start button; the test for
        // continuing checks the opposite state.
        Assert.True(detail.StartPlayingButton!.GameObject.ActiveInHierarchy);
        Assert.False(detail.ContinueButton!.GameObject.ActiveInHierarchy);
        Assert.Equal(MenuTable.TupleCount, detail.CardSetOverview!.DisplayInstances.Count);

        table.Pointer.Click(detail.StartPlayingButton);
        table.Test.RunFrames(10);
        var preparation = table.Preparation;
        Assert.True(preparation.HasFocus);
        // Single also fails if twelve is offered twice or not at all.
        var twelve = preparation.CardCountSelection!.Selectors.Single(selector => selector.CardCount == 12);
        table.Pointer.Click(twelve.Toggle!);
        table.Pointer.Click(preparation.StartButton!);
        table.WaitForTable();

        Assert.Equal(12, table.Spawner.Cards.Count);
        Assert.Equal(MenuTable.Tiles, Services.Get<SessionInfo>().CardSetID);
        Assert.False(Services.Get<SessionInfo>().LoadFromDisk);
    }

    [Fact]
    public void A_first_game_preselects_the_smallest_count_above_eight_and_the_players_choice_is_kept_from_then_on()
    {
        using var table = new MenuTable();
        table.OpenMenu();
        table.OpenDetailView<MyCollectionDisplayRow>();
        table.Show(MenuPanels.GamePreparation);
        var selection = table.Preparation.CardCountSelection!;
        // The set offers 8, 12 and 24, so the smallest count above eight is 12.
        Assert.Equal([12], selection.Selectors.Where(selector => selector.IsOn).Select(selector => selector.CardCount));

        table.Pointer.Click(selection.Selectors.Single(selector => selector.CardCount == 24).Toggle!);
        // The panel is closed without starting a game, so the count must be kept by the choice
        // itself.
        MenuPanels.GamePreparation.RequestClose();
        table.Test.RunSeconds(1f);
        table.Show(MenuPanels.GamePreparation);

        Assert.Equal([24], selection.Selectors.Where(selector => selector.IsOn).Select(selector => selector.CardCount));
        Assert.True(table.Preparation.StartPreparedGame());
        table.WaitForTable();
        Assert.Equal(24, table.Spawner.Cards.Count);
    }

    [Fact]
    public void Continue_in_the_detail_view_restores_the_saved_game_of_the_set()
    {
        using var table = new MenuTable();
        table.OpenMenu();
        table.OpenDetailView<MyCollectionDisplayRow>();
        table.Show(MenuPanels.GamePreparation);
        var preparation = table.Preparation;
        // Eight differs from the preselected twelve, so a continued game that dealt the default
        // count would be noticed.
        table.Pointer.Click(preparation.CardCountSelection!.Selectors.Single(selector => selector.CardCount == 8).Toggle!);
        Assert.True(preparation.StartPreparedGame());
        table.WaitForTable();
        // Sorted by pair and card, so the later comparison asks for the same cards whatever order
        // the spawner lists them in. Positions on the table are not compared.
        var dealt = table.Spawner.Cards.Select(card => (card.TupleID, card.CardID)).Order().ToList();
        // The save must already exist here, before the menu is loaded again and the gameplay scene
        // is gone.
        Assert.True(Services.Get<SaveFile>().HasSaveSession(MenuTable.Tiles, adventureMode: false));

        table.OpenMenu();
        Assert.Equal([MenuTable.Tiles], table.Find<RecentlyPlayedDisplayRow>().Tiles.Select(tile => tile.GetComponent<CardSetScreenTrigger>()!.CardSet!.CardSetID));
        Assert.True(table.Find<RecentlyPlayedDisplayRow>().Tiles[0].GetComponent<DisplayBlueprintSaveData>()!.SaveIconDisplay!.ActiveSelf);
        table.OpenDetailView<RecentlyPlayedDisplayRow>();
        var detail = table.Detail;
        Assert.False(detail.StartPlayingButton!.GameObject.ActiveInHierarchy);
        Assert.True(detail.NewGameButton!.GameObject.ActiveInHierarchy);
        table.Pointer.Click(detail.ContinueButton!);
        table.WaitForTable();

        Assert.True(Services.Get<SessionInfo>().LoadFromDisk);
        // LoadFromDisk alone shows only what was asked for; equal cards show that the saved deal
        // was really restored.
        Assert.Equal(dealt, table.Spawner.Cards.Select(card => (card.TupleID, card.CardID)).Order().ToList());
    }

    [Fact]
    public void The_first_seat_taken_at_start_is_not_written_to_the_save_file_but_an_added_player_is()
    {
        using var table = new MenuTable();
        table.OpenMenu();
        var saveFile = Services.Get<SaveFile>();
        var players = table.Find<MenuAvatars>().Players!;

        Assert.Single(players.Players);
        Assert.Empty(saveFile.RecentPlayerAvatars);

        players.AddPlayer();
        // The saved avatars are indexed by seat, so the second player is found at index 1.
        Assert.Equal(players.Players[1].ID, saveFile.RecentPlayerAvatars[1]);
    }

    [Fact]
    public void The_players_prepared_are_seated_in_the_game_in_order()
    {
        using var table = new MenuTable();
        table.OpenMenu();
        table.OpenDetailView<MyCollectionDisplayRow>();
        table.Show(MenuPanels.GamePreparation);
        var seats = table.Preparation.PlayerSeats!;
        Assert.Single(seats.Seats, seat => seat.GameObject.ActiveSelf);
        table.Pointer.Click(seats.AddPlayerButton!);
        table.Test.RunFrames(2);
        var second = seats.Seats[1];
        table.Pointer.Click(second.Button!);
        table.Test.RunSeconds(1f);
        var selection = table.AvatarSelection;
        Assert.True(selection.HasFocus);
        // Takes an avatar that is free and is not the one the second seat already shows, so the
        // click has to change something.
        var chosen = selection.PageDisplay!.Selectors.First(selector => selector.Button!.Interactable && selector.DisplayedAvatar!.ID != second.DisplayedAvatar!.ID);
        var firstAvatar = seats.Players!.Players[0].ID;
        // The first player's avatar is taken and must not be selectable. The null check lets
        // selectors without an avatar pass through the search.
        Assert.False(selection.PageDisplay.Selectors.Single(selector => selector.DisplayedAvatar?.ID == firstAvatar).Button!.Interactable);
        table.Pointer.Click(chosen.Button!);
        table.Test.RunFrames(10);
        // Picking an avatar closes the selection by itself and gives the focus back to the
        // preparation panel.
        Assert.Equal(Oakhollow.Panelwise.PanelState.Closed, selection.State);
        Assert.True(table.Preparation.HasFocus);

        table.Preparation.StartPreparedGame();
        table.WaitForTable();

        // The lists are compared in order, so swapped seats fail as well as wrong avatars.
        Assert.Equal([firstAvatar, chosen.DisplayedAvatar!.ID], Services.Get<PlayerManager>().Players.Select(player => player.ID));
    }
}
