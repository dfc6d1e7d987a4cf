/*
 * Follows the ways off a win screen through the booted game, its scene loading and its menu.
 * WinAGame prepares what the game preparation would hand over, starts a game, lets a bot win it
 * and returns the settled win screen. The tests then click or press Escape as a player would and
 * wait for either the menu panels or a newly dealt game. They check the open panels and the
 * unloaded table, or that the new session has the same cards and player.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Duoset.Tests.Shell;
using Engine.Input;
using Engine.Testing;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Presentation.WinScreens;

/// <summary>The ways off a win screen, through the real loader and menu: back to the menu, and the same game again.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WinScreenLeavingTests : GameStaticsTest
{
    private const int CardCount = 8;

    public enum Way
    {
        MainMenuButton,
        Escape,
    }

    /// <summary>
    /// The panels are listed from the bottom up, so the last one is the panel on top that the test
    /// waits for. Escape returns to the game preparation with the panels beneath it, while the main
    /// menu button leaves the main menu alone.
    /// </summary>
    public static TheoryData<Way, Identifier[]> MenuScreens => new()
    {
        { Way.MainMenuButton, [MenuPanels.MainMenu] },
        { Way.Escape, [MenuPanels.MainMenu, MenuPanels.DetailView, MenuPanels.GamePreparation] },
    };

    /// <summary>A game as the game preparation starts it, won by the bot, up to its win screen having counted in.</summary>
    private static WinScreen WinAGame(BootedGame game)
    {
        game.RunUntilMenuTakesInput();
        // The card set, the way back and the seated player are set up here because no menu screen
        // is clicked through. They have to be in place before StartGame, and the request is what
        // names the game preparation as the place to return to.
        SharedUIData.CurrentCardSetUIData = SharedUIData.GetCachedData(GameplayTable.Tiles);
        Services.Register(new SaveAndQuitRequest(MenuPanels.BackToGamePreparation));
        PlayerManager.SeatPlayersForNextGame(["face07"]);
        game.StartGame(CardCount);
        var bot = GameplayTable.Bot(game.Test, players: 1, seed: 4, memory: 1f);
        RealTime.RunUntil(game.Test, () => game.Test.Host.FindObjectOfType<WinScreen>() is { HasFocus: true, Shown.IsAnimating: false }, "the win screen to count its score in");
        Assert.True(bot.Won);
        // With the bot gone, only the test's own input acts on the win screen.
        bot.GameObject.Destroy();
        return game.Test.Host.FindObjectOfType<WinScreen>()!;
    }

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void TheWinScreenAlwaysLeadsBackToTheMenu(Way way, Identifier[] expected)
    {
        using var game = new BootedGame();
        var screen = WinAGame(game);

        if (way == Way.MainMenuButton)
        {
            new UiInput(game.Test).Click(screen.Shown!.MainMenuButton!.GetComponent<MainMenuButton>()!.Button!);
        }
        else
        {
            new UiInput(game.Test).Press(Key.Escape);
        }
        // All three conditions are needed: the right panel can already be on top while the scenes
        // are still changing or a panel is still moving, and the list of open panels may then not
        // be final.
        RealTime.RunUntil(game.Test, () => game.IsSettled() && PanelManager.TopMostPanel == expected[^1] && !PanelManager.AnyPanelInTransition, "the menu to come back at " + expected[^1]);

        Assert.Equal(expected, PanelManager.OpenPanels);
        // No loaded scene under this name means that the table was unloaded and does not linger
        // behind the menu.
        Assert.Null(game.Test.Host.Scenes.GetLoaded(Brookmere.Duoset.Scenes.GameplayScene.SceneName));
        // Leaving writes the game being played; a won one must not come back as a game to continue.
        Assert.False(Services.Get<SaveFile>().HasSaveSession(GameplayTable.Tiles, adventureMode: false));
    }

    [Fact]
    public void PlayAgainDealsTheSameGameWithTheSamePlayerAndAvatar()
    {
        using var game = new BootedGame();
        var screen = WinAGame(game);
        // Remembered so that the wait below cannot be satisfied by the turn manager of the game
        // just won.
        var first = game.Test.Host.FindObjectOfType<TurnManager>()!;

        new UiInput(game.Test).Click(screen.Shown!.ReplayButton!.GetComponent<ReplayButton>()!.Button!);
        // The state machine must have reached a new turn manager, which shows that the second game
        // is being played and not merely loaded.
        RealTime.RunUntil(game.Test, () => game.Test.Host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager turns && turns != first && game.IsSettled(), "the game to be dealt again");
        game.Test.RunSeconds(3f);

        var session = Services.Get<SessionInfo>();
        // LoadFromDisk has to be false: playing again deals a fresh game and does not continue a
        // saved one.
        Assert.Equal((GameplayTable.Tiles, CardCount, false), (session.CardSetID, session.CardCount, session.LoadFromDisk));
        Assert.Equal(["face07"], Services.Get<PlayerManager>().Players.Select(player => player.ID));
        Assert.Equal(CardCount, game.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);
        // Passes if there is no win screen or if one exists without focus; only one that is in
        // front of the new game fails.
        Assert.False(game.Test.Host.FindObjectOfType<WinScreen>() is { HasFocus: true });
    }
}
