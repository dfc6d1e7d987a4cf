/*
 * Starts games that cannot be dealt and checks who is told. A game started from the menu ends in a
 * pop-up whose button leads back, while one started through CommandLineGame ends the run with a
 * reason. The turning point is the menu: once it has opened, a command line's run also shows the
 * pop-up. The tests wait for the pop-up's panel or for the quit request, since such a game never
 * reaches its turns.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Testing;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Shell;

/// <summary>
/// A game whose card set cannot be played: from the menu the player is told and led back to it; started from the
/// command line, the run ends with the reason instead of waiting for ever in front of an empty table.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CardSetFailureTests : GameStaticsTest
{
    /// <summary>
    /// The first set exists but has fewer than 40 cards; the second does not exist, so even 12
    /// cards fail. The last column is a part of the reason shown.
    /// </summary>
    public static TheoryData<string, int, string> UnplayableGames => new()
    {
        { GameplayTable.Tiles, 40, "too few for 40 cards" },
        { "cardset.absent.00404.0", 12, "Failed to load card set: 'cardset.absent.00404.0'" },
    };

    [Theory]
    [MemberData(nameof(UnplayableGames))]
    public void FromTheMenuAPopUpOverTheClearedTableSaysSoAndItsButtonLeadsBackToTheMenu(string cardSetID, int cardCount, string reason)
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();

        // Calls the navigation directly, because BootedGame.StartGame waits for the turns to run,
        // a state this game never reaches.
        Assert.True(GameNavigation.StartGame(SessionInfo.Create(cardSetID, cardCount, loadFromDisk: false, assistEnabled: false)));
        RealTime.RunUntil(game.Test, () => PopUp()?.State == PanelState.Foreground && game.IsSettled(), "the pop-up over a clear table");

        var popUp = game.Test.Host.FindObjectOfType<CardSetFailurePopUp>()!;
        Assert.Contains(reason, popUp.ShownReason, StringComparison.Ordinal);
        // The state machine must still be at loading the set: a failed load must not go on to
        // dealing.
        Assert.IsType<CardSetLoader>(game.Test.Host.FindObjectOfType<GameStateMachine>()!.CurrentState);
        Assert.False(game.Test.LogLines.Contains("covered the screen for over"));
        Assert.False(game.Test.Host.QuitRequested);

        new UiInput(game.Test).Click(popUp.MenuButton!);
        game.RunUntilMenuTakesInput();

        Assert.Equal([PersistentScene.Name, MainMenuScene.SceneName], game.LoadedScenes());
    }

    [Fact]
    public void AGameTheCommandLineStartedEndsTheRunWithTheReasonAndShowsNoPopUp()
    {
        using var table = new GameplayTable();
        var run = CommandLineGame.Start(table.Test.Host);
        // No menu runs here, so the test registers the session itself, before the scene that needs
        // it is loaded.
        Services.Register(SessionInfo.Create(GameplayTable.Tiles, 40, loadFromDisk: false, assistEnabled: false));
        table.Test.Host.Scenes.LoadAsync(GameplayScene.SceneName);

        RealTime.RunUntil(table.Test, () => table.Test.Host.QuitRequested, "the run to end");

        Assert.Contains("too few for 40 cards", run.FailureReason, StringComparison.Ordinal);
        Assert.True(table.Test.LogLines.Contains("too few for 40 cards", LogLevel.Error));
        // The pop-up object is in the scene either way; a null reason shows that it was never put
        // up.
        Assert.Null(table.Test.Host.FindObjectOfType<CardSetFailurePopUp>()!.ShownReason);
    }

    [Fact]
    public void OnceTheMenuHasOpenedTheCommandLinesRunIsThePlayersAndAFailureIsShownToThem()
    {
        using var game = new BootedGame();
        // The same failure as in the test before, but here the menu opens first, which hands the
        // run over to the player: no failure reason is kept and no quit requested.
        var run = CommandLineGame.Start(game.Test.Host);
        game.RunUntilMenuTakesInput();

        Assert.True(GameNavigation.StartGame(SessionInfo.Create(GameplayTable.Tiles, 40, loadFromDisk: false, assistEnabled: false)));
        RealTime.RunUntil(game.Test, () => PopUp()?.State == PanelState.Foreground, "the pop-up");

        Assert.True(run.MenuReached);
        Assert.Null(run.FailureReason);
        Assert.False(game.Test.Host.QuitRequested);
    }

    [Fact]
    public void TabPutsTheFocusRingOnThePopUpsButton()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        Assert.True(GameNavigation.StartGame(SessionInfo.Create(GameplayTable.Tiles, 40, loadFromDisk: false, assistEnabled: false)));
        RealTime.RunUntil(game.Test, () => PopUp()?.State == PanelState.Foreground && game.IsSettled(), "the pop-up over a clear table");
        var button = game.Test.Host.FindObjectOfType<CardSetFailurePopUp>()!.MenuButton!.GameObject;

        new UiInput(game.Test).Press(Key.Tab);
        // The log writes spaces in names as underscores, so a button named "Main Menu" is looked
        // for as "Main_Menu@". The "@" closes the name, so a longer one with the same beginning
        // does not match.
        game.Test.RunUntil(() => game.Test.LogLines.Contains($"[Focus Ring] Focus on {button.Name.Replace(' ', '_')}@"), 30, "the ring on the pop-up's button");

        Assert.Same(button, game.Test.Host.UiEvents.Selected);
    }

    /// <summary>
    /// Null as long as no panel is registered under the ID, so a wait on its state simply goes on
    /// instead of throwing.
    /// </summary>
    private static Panel? PopUp() => PanelManager.AvailablePanels.GetValueOrDefault(CardSetFailurePopUp.PanelID);
}
