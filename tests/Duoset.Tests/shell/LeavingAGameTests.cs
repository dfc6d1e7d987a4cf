/*
 * Plays short games in a booted program and checks what remains on screen, in the save and in
 * static state after leaving, replaying or resuming. A test boots, waits until the menu takes
 * input, starts a game directly or through the menu screens with StartFrom, and usually clicks a
 * button through UiInput and runs until a condition holds. PanelManager, SharedUIData, Services
 * and SetupCompleteState are reached statically, so the tests must not run beside others that use
 * them; the shared collection sees to that.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Testing;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Shell;

/// <summary>Leaving a game by its save-and-quit button, replaying it and coming back to it, through the real loader.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LeavingAGameTests : GameStaticsTest
{
    /// <summary>
    /// The two ways into a game that StartFrom can take. Continuing needs a saved game, so that way
    /// starts and leaves one first.
    /// </summary>
    public enum Origin
    {
        GamePreparation,
        DetailViewContinue,
    }

    /// <summary>
    /// Panels are listed from the bottom of the stack to the top, so the last entry is the screen
    /// that must come back to the front. Continuing does not pass through the preparation panel, so
    /// its list is one shorter.
    /// </summary>
    public static TheoryData<Origin, Identifier[]> ReturnScreens => new()
    {
        { Origin.GamePreparation, [MenuPanels.MainMenu, MenuPanels.DetailView, MenuPanels.GamePreparation] },
        { Origin.DetailViewContinue, [MenuPanels.MainMenu, MenuPanels.DetailView] },
    };

    [Theory]
    [MemberData(nameof(ReturnScreens))]
    public void SaveAndQuitSavesTheGameAndComesBackToTheScreenItWasStartedFrom(Origin origin, Identifier[] expected)
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        StartFrom(game, origin);
        var collected = game.CollectOneTuple();

        PressSaveAndQuit(game);
        RunUntilTopMost(game, expected[^1]);

        Assert.Equal(expected, PanelManager.OpenPanels);
        Assert.True(PanelManager.AvailablePanels[expected[^1]].HasFocus);
        Assert.Null(SharedUIData.MenusToSkip);
        // The collected tuple must be counted at index 0 and be gone from the saved cards. The
        // count is 1 for both origins because the game StartFrom plays beforehand collects
        // nothing. The saved list may hold null entries, hence the null-conditional access below.
        Assert.True(Services.Get<SaveFile>().TryGetRegularSession(GameplayTable.Tiles, out var saved));
        Assert.Equal(1, saved.MatchedTuples[0]);
        Assert.DoesNotContain(saved.SpawnedCardSaveIDs!, card => card?.TupleID == collected);
    }

    [Fact]
    public void AScreenToReopenThatCannotLoadLeavesTheMenuAtTheScreenBeforeItWithALogLineAndTheCurtainCleared()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        StartFrom(game, Origin.GamePreparation);
        // The detail view has nothing to show once the set it was about is gone.
        SharedUIData.CurrentCardSetUIData = null;

        PressSaveAndQuit(game);
        // The warning is awaited first because it shows that the reopening was tried; a lone main
        // menu would look the same had nothing been attempted.
        RealTime.RunUntil(game.Test, () => game.Test.LogLines.Lines.Any(line => line.Level == LogLevel.Warning && line.Message.Contains("[Main Menu Load Trigger]", StringComparison.Ordinal)), "the failed screen to be logged");
        game.RunUntilMenuTakesInput();

        // The preparation panel sat above the detail view, so it is dropped along with it: of
        // three screens, one remains.
        Assert.Equal([MenuPanels.MainMenu], PanelManager.OpenPanels);
        Assert.Null(SharedUIData.MenusToSkip);
    }

    [Fact]
    public void PlayAgainAfterALossDealsTheSameGameWithTheSamePlayersAndTheirAvatarsOnTheHud()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        PlayerManager.SeatPlayersForNextGame(["face03", "face07", "face11"]);
        game.StartGame(cardCount: 12);
        // Kept so that the wait below can tell the new deal from the old game, whose state is a
        // TurnManager as well.
        var first = game.Test.Host.FindObjectOfType<TurnManager>()!;
        game.CollectOneTuple();
        var popup = game.Test.Host.FindObjectOfType<LossPopup>()!;
        popup.Show(LossPopup.TurnLimitReachedID);
        game.Test.RunFrames(2);

        new UiInput(game.Test).Click(popup.NewGameButton!);
        RealTime.RunUntil(game.Test, () => game.Test.Host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager turns && turns != first && game.IsSettled(), "the game to be dealt again");
        game.Test.RunSeconds(3f);

        var players = Services.Get<PlayerManager>();
        Assert.Equal(["face03", "face07", "face11"], players.Players.Select(player => player.ID));
        var displays = game.Test.Host.FindObjectOfType<HUDPlayerDisplayManager>()!;
        Assert.Equal(3, displays.PlayerCount);
        for (var id = 0; id < 3; id++)
        {
            var icon = displays.GetPlayerDisplay(id).IconDisplay!;
            Assert.False(icon.ShowsPlaceholder);
            Assert.Same(players.Players[id].IconSmall.Texture, icon.Icon);
            Assert.Equal(0, displays.GetPlayerDisplay(id).PairCount);
        }
        var session = Services.Get<SessionInfo>();
        // The replay is dealt afresh, not read from the save, so the tuple collected before the
        // loss is back and the count is the full 12 again.
        Assert.False(session.LoadFromDisk);
        Assert.Equal(12, game.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);
    }

    /// <summary>
    /// The game starts from the preparation screen, which save-and-quit would reopen, yet this
    /// button must leave one panel. The extra frames at the end give a late reopening the chance to
    /// show.
    /// </summary>
    [Fact]
    public void TheLossPopUpsMenuButtonLeavesForTheMainMenuAlone()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        StartFrom(game, Origin.GamePreparation);
        var popup = game.Test.Host.FindObjectOfType<LossPopup>()!;
        popup.Show(LossPopup.BombExplodedID);
        game.Test.RunFrames(2);

        new UiInput(game.Test).Click(popup.MenuButton!);
        game.RunUntilMenuTakesInput();
        game.Test.RunFrames(5);

        Assert.Equal([MenuPanels.MainMenu], PanelManager.OpenPanels);
    }

    [Fact]
    public void AResumedGameShowsItsRestoredPairCountAtOnce()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        game.StartGame(cardCount: 8);
        game.CollectOneTuple();
        game.ReturnToMenu();

        game.StartGame(cardCount: 8, resume: true);

        // The test runs no frames of its own after StartGame returns, so the count has to be
        // restored by then.
        var display = game.Test.Host.FindObjectOfType<HUDPlayerDisplayManager>()!.GetPlayerDisplay(0);
        Assert.Equal(1, display.PairCount);
        Assert.Equal(1, display.Stack!.StackCardAnimations.Count(card => card.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheHudStopsListeningToTheSetUpOnceTheGameIsLeft()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        game.StartGame(cardCount: 8);
        // Without this check the zero below would also pass if nothing had ever listened.
        Assert.NotEqual(0, SetupCompleteState.ListenerCount);

        game.ReturnToMenu();

        Assert.Equal(0, SetupCompleteState.ListenerCount);
    }

    [Fact]
    public void TabInAGameGoesToTheCardsNotToTheSaveAndQuitButton()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        game.StartGame(cardCount: 8);

        new UiInput(game.Test).Press(Key.Tab);
        game.Test.RunFrames(2);

        Assert.Null(game.Test.Host.UiEvents.Selected);
        Assert.NotNull(game.Test.Host.FindObjectOfType<KeyboardCardBehaviour>()!.Focused);
    }

    /// <summary>
    /// Goes through the real menu screens, so that the way back is recorded as it is in play, and
    /// returns once the turn state is reached and the game has settled. The caller must have waited
    /// for the menu to take input.
    /// </summary>
    private static void StartFrom(BootedGame game, Origin origin)
    {
        if (origin == Origin.DetailViewContinue)
        {
            // A saved game to continue.
            game.StartGame(cardCount: 8);
            game.ReturnToMenu();
        }
        MenuPanels.ShowDetailView(SharedUIData.GetCachedData(GameplayTable.Tiles)!);
        RunUntilTopMost(game, MenuPanels.DetailView);
        var detail = game.Test.Host.FindObjectOfType<DetailViewPanel>()!;
        if (origin == Origin.DetailViewContinue)
        {
            new UiInput(game.Test).Click(detail.ContinueButton!);
        }
        else
        {
            MenuPanels.GamePreparation.RequestShow();
            RunUntilTopMost(game, MenuPanels.GamePreparation);
            Assert.True(game.Test.Host.FindObjectOfType<GamePreperationPanel>()!.StartPreparedGame());
        }
        RealTime.RunUntil(game.Test, () => game.Test.Host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager && game.IsSettled(), "the game to be set and clear");
        game.Test.RunSeconds(3f);
    }

    private static void PressSaveAndQuit(BootedGame game) =>
        new UiInput(game.Test).Click(game.Test.Host.FindObjectOfType<SaveAndQuitButton>()!.Button!);

    /// <summary>
    /// Being on top is not enough, because a panel may still be moving or lack focus. The order of
    /// the conditions matters: the panel is looked up by key only after it is known to be the
    /// topmost one.
    /// </summary>
    private static void RunUntilTopMost(BootedGame game, Identifier panel) =>
        RealTime.RunUntil(
            game.Test,
            () => game.IsSettled() && PanelManager.TopMostPanel == panel && !PanelManager.AnyPanelInTransition && PanelManager.AvailablePanels[panel].HasFocus,
            "the panel " + panel + " to come to the front");
}
