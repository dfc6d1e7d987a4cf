/*
 * Runs the real start-up, menu and table headless through BootedGame and checks what each scene
 * switch leaves behind: loaded scenes, open panels, window state and the save file. The usual path
 * is to wait for RunUntilMenuTakesInput, start a game, leave it and look again. The two restart
 * tests share a helper that runs one BootedGame after another on the same data folder, so that
 * only files link them. The last test starts from damaged files and asks only that the menu still
 * comes up in time.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Developer;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Engine.Backends;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Testing;
using Engine.UI;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Shell;

/// <summary>
/// The tests use process-wide state such as Services, PanelManager and MultiplayerScoring. xUnit
/// runs the tests of one collection one after another, which keeps them from disturbing each other.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BootTests : GameStaticsTest
{
    [Fact]
    public void BootLoadsPersistentThenPreloadThenTheMenuGroupAndLeavesOnlyPersistentAndTheMenu()
    {
        using var game = new BootedGame();

        game.RunUntilMenuTakesInput();

        // The order is part of the check: "Empty" comes in before "Preload" goes and leaves after
        // "MainMenu" is in, so "Preload" and "MainMenu" are never loaded together.
        Assert.Equal(
            ["+Boot", "+Persistent", "+Preload", "-Boot", "+Empty", "-Preload", "+MainMenu", "-Empty"],
            game.SceneEvents);
        Assert.Equal([PersistentScene.Name, MainMenuScene.SceneName], game.LoadedScenes());
        Assert.Same(SceneGroups.Menu, game.Loader.CurrentStage);
        Assert.DoesNotContain(game.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheSplashCoversFromTheFirstFramesAndTheScreenStandsStillUnderItUntilItClears()
    {
        using var game = new BootedGame();
        // "Boot", then "Persistent" with the splash, then its first frame.
        game.Test.RunFrames(5);
        var splash = game.Test.Host.FindObjectOfType<SplashscreenAnimation>()!;

        // The menu is not loaded yet, so this is the covered state: splash up, back key off,
        // screen still. All three must have turned round once the menu takes input, or the back
        // key would stay dead there.
        Assert.Null(game.Test.Host.Scenes.GetLoaded(MainMenuScene.SceneName));
        Assert.True(splash.IsCovering);
        Assert.True(Oakhollow.Panelwise.BackButtonHandler.DisableGlobally);
        Assert.True(game.Test.Backend.ScreenStandsStill);

        game.RunUntilMenuTakesInput();
        Assert.False(splash.IsCovering);
        Assert.False(Oakhollow.Panelwise.BackButtonHandler.DisableGlobally);
        Assert.False(game.Test.Backend.ScreenStandsStill);
    }

    [Fact]
    public void AFreeGameThroughTheLoaderDealsTheChosenCountAndEachSwitchLeavesOnlyPersistentAndItsGroup()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();

        game.StartGame(cardCount: 16);

        Assert.Equal([PersistentScene.Name, GameplayScene.SceneName], game.LoadedScenes());
        Assert.Equal(16, game.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);

        game.ReturnToMenu();

        Assert.Equal([PersistentScene.Name, MainMenuScene.SceneName], game.LoadedScenes());
        // The table must be gone with its scene, not merely hidden behind the menu.
        Assert.Null(game.Test.Host.FindObjectOfType<CardLayouter>());

        // A count other than the first game's 16, so cards left over from that game would show.
        game.StartGame(cardCount: 8);

        Assert.Equal([PersistentScene.Name, GameplayScene.SceneName], game.LoadedScenes());
        Assert.Equal(8, game.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);
    }

    [Fact]
    public void SaveAndQuitThenContinueAfterARestartRestoresTheBoardAndTheCollectedTuples()
    {
        // Declared before the game, so it is disposed after it: the folder outlives the game that
        // uses it.
        using var data = new TemporaryDirectory("duoset-boot");
        using var restarted = LeaveAGameAndContinueItAfterARestart(data.Path, static game =>
        {
            // 12 cards less the collected pair leave 10, both here and after the restart.
            Assert.Equal(10, game.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);
            game.ReturnToMenu();
        });

        Assert.Equal(10, restarted.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);
        // This is the tuple collected before the restart; the resumed game has collected none
        // itself.
        Assert.Equal(1, MultiplayerScoring.MatchedTuples[0]);
    }

    [Fact]
    public void ClosingTheWindowInAGameSavesItAndQuitsAndTheNextStartContinuesIt()
    {
        using var data = new TemporaryDirectory("duoset-boot");
        // The helper checks the continued board itself, so the returned game is held here only to
        // be disposed.
        using var restarted = LeaveAGameAndContinueItAfterARestart(data.Path, static game =>
        {
            var framesBeforeClose = game.Test.Host.Time.FrameCount;
            game.Test.Backend.CloseRequested = true;
            game.Test.Host.Run(maxFrames: 5);

            Assert.True(game.Test.Host.QuitRequested);
            // Run may take five frames but must take exactly one: the close request is handled in
            // the first, and the loop ends there.
            Assert.Equal(framesBeforeClose + 1, game.Test.Host.Time.FrameCount);
        });
    }

    /// <summary>
    /// Starts a game of 12 cards, collects a tuple and leaves by <paramref name="leave"/>; then starts the game again
    /// on the same data, finds the saved game and continues it, on the board it was left with, the tuple gone.
    /// </summary>
    private static BootedGame LeaveAGameAndContinueItAfterARestart(string dataDirectory, Action<BootedGame> leave)
    {
        List<string> board;
        int collected;
        // The block disposes the first game before the second one opens the same data folder.
        using (var game = new BootedGame(dataDirectory))
        {
            game.RunUntilMenuTakesInput();
            game.StartGame(cardCount: 12);
            collected = game.CollectOneTuple();
            // Read after the tuple is collected and before leaving, while the layouter is still
            // there to be asked.
            board = GameplayTable.BoardByCell(game.Layouter);
            leave(game);
        }
        // Without the reset, static state of the first game could pass for something restored from
        // disk.
        GameStatics.ResetForTests();

        // Not in a using, because the running game is handed to the caller, who disposes it.
        var restarted = new BootedGame(dataDirectory);
        restarted.RunUntilMenuTakesInput();
        Assert.True(Services.Get<SaveFile>().HasSaveSession(GameplayTable.Tiles, adventureMode: false));
        // The count is the one the game began with, not the 10 cards left; resume makes the
        // session load from disk.
        restarted.StartGame(cardCount: 12, resume: true);

        Assert.Equal(board, GameplayTable.BoardByCell(restarted.Layouter));
        Assert.DoesNotContain(restarted.Test.Host.FindObjectOfType<CardSpawner>()!.Cards, card => card.TupleID == collected);
        return restarted;
    }

    [Fact]
    public void TheBackKeyDoesNothingOnTheMainMenuClosesTheDetailViewAndTakesAGameBackToTheMenu()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        var keys = new UiInput(game.Test);

        keys.Press(Key.Escape);
        // Ten frames give a wrong reaction, such as a closing panel or a quit, time to show before
        // the checks.
        game.Test.RunFrames(10);

        Assert.Equal([MenuPanels.MainMenu], PanelManager.OpenPanels);
        Assert.True(game.IsSettled());
        Assert.False(game.Test.Host.QuitRequested);

        MenuPanels.ShowDetailView(SharedUIData.CachedUIData[0]);
        RealTime.RunUntil(game.Test, () => PanelManager.AvailablePanels[MenuPanels.DetailView] is { HasFocus: true, IsInTransition: false }, "the detail view to come to the front");
        keys.Press(Key.Escape);
        RealTime.RunUntil(game.Test, () => PanelManager.TopMostPanel == MenuPanels.MainMenu && !PanelManager.AnyPanelInTransition, "the detail view to close");

        Assert.Equal([MenuPanels.MainMenu], PanelManager.OpenPanels);
        Assert.True(PanelManager.AvailablePanels[MenuPanels.MainMenu].HasFocus);

        game.StartGame(cardCount: 8);
        // StartGame returns only once the cover is gone, so the key press meets a game that takes
        // input.
        keys.Press(Key.Escape);
        game.RunUntilMenuTakesInput();

        Assert.Equal([PersistentScene.Name, MainMenuScene.SceneName], game.LoadedScenes());
        // Leaving by the back key must also save the game, so that it can be continued.
        Assert.True(Services.Get<SaveFile>().HasSaveSession(GameplayTable.Tiles, adventureMode: false));
        Assert.False(game.Test.Host.QuitRequested);
    }

    [Fact]
    public void TheMenuAndTheDetailViewRearrangeThemselvesWhenTheWindowTurnsTallAndBackWide()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        var collection = game.Test.Host.FindObjectOfType<WrappingTileRow>()!;
        Assert.False(collection.IsWrapped);
        MenuPanels.ShowDetailView(SharedUIData.CachedUIData[0]);
        RealTime.RunUntil(game.Test, () => PanelManager.AvailablePanels[MenuPanels.DetailView] is { HasFocus: true, IsInTransition: false }, "the detail view to come to the front");
        var detail = PanelManager.AvailablePanels[MenuPanels.DetailView].GameObject;
        // Reads the rectangle anew at each call, so the same check works before and after a
        // resize. Single throws if the detail view has no direct child of that name, or more than
        // one.
        Engine.Core.Rect Area(string name) => detail.Transform.Children.Single(child => child.GameObject.Name == name).GameObject.Rect().ScreenRect;

        Assert.True(Area("Info").XMax <= Area("Overview").X, "wide: the info stands left of the cards");

        game.Test.Backend.Screen = new ScreenInfo(800, 1280, 96f);
        game.Test.RunFrames(3);

        // Y grows upwards in these rectangles: the top edge of the cards at or below the bottom
        // edge of the info puts the info above.
        Assert.True(Area("Overview").YMax <= Area("Info").Y, "tall: the info stands above the cards");
        // The cards need not match the info exactly: beside an info 780 wide, they must be wider
        // than 624.
        Assert.True(Area("Overview").Width > 0.8f * Area("Info").Width, "each as wide as the window");
        Assert.True(collection.IsWrapped, "tall: the collection wraps into lines");
        // Wrapped lines and the strip exclude each other: the strip is off while the collection
        // wraps and must come back on when the window is wide again.
        Assert.False(collection.Strip!.Enabled);

        game.Test.Backend.Screen = new ScreenInfo(1280, 800, 96f);
        game.Test.RunFrames(3);

        Assert.True(Area("Info").XMax <= Area("Overview").X, "wide again: side by side");
        Assert.False(collection.IsWrapped, "wide again: the collection is a strip");
        Assert.True(collection.Strip!.Enabled);
    }

    [Fact]
    public void AWonGameStaysOnItsWinScreenUntilItsMainMenuButtonLeadsBack()
    {
        using var game = new BootedGame();
        game.RunUntilMenuTakesInput();
        // The bot lives in the persistent scene, so it is made in the menu and survives the switch
        // to the table.
        var bot = game.Test.Host.Scenes.PersistentScene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Configure(game.Test.Backend, players: 1, seed: 2);
        bot.ThinkSeconds = 0.05f;
        game.StartGame(cardCount: 4);

        // Won is null until the game has ended, so this waits for a result of either kind; that it
        // was a win is checked further down.
        RealTime.RunUntil(game.Test, () => bot.Won is not null && game.Test.Host.FindObjectOfType<WinScreen>() is { HasFocus: true }, "the game to end on its win screen");
        // Five idle seconds would reveal a win screen that leaves for the menu by itself.
        game.Test.RunSeconds(5f);
        Assert.Equal([PersistentScene.Name, GameplayScene.SceneName], game.LoadedScenes());
        new UiInput(game.Test).Click(game.Test.Host.FindObjectOfType<WinScreen>()!.Shown!.MainMenuButton!.GetComponent<MainMenuButton>()!.Button!);
        game.RunUntilMenuTakesInput();

        Assert.True(bot.Won);

        Assert.Equal([PersistentScene.Name, MainMenuScene.SceneName], game.LoadedScenes());
        // A finished game must leave nothing to continue.
        Assert.False(Services.Get<SaveFile>().HasSaveSession(GameplayTable.Tiles, adventureMode: false));
    }

    /// <summary>
    /// Each row damages one input only: the master table, the save file or the metadata, in that
    /// order after the name. Null keeps the sound default, while an empty master table means none
    /// is shipped. The name is the message of the failing check.
    /// </summary>
    public static TheoryData<string, byte[]?, string?, string?> DamagedStarts => new()
    {
        { "a damaged save file", null, "{\"PlayedMatchesCount\": tru", null },
        { "a master table of binary noise", [0x00, 0xFF, 0xFE, 0x09, 0x0A, 0x00, 0x80], null, null },
        { "a master table without a header", "just one line"u8.ToArray(), null, null },
        { "no master table at all", [], null, null },
        { "metadata cut off", null, null, "{\"cardSets\": [{\"id\": \"card" },
        { "metadata that is not JSON", null, null, "\u0000\u00ff not json" },
    };

    [Theory]
    [MemberData(nameof(DamagedStarts))]
    public void DamagedFilesNeverKeepTheGameFromTheMainMenu(string what, byte[]? masterTable, string? saveFile, string? metadata)
    {
        using var data = new TemporaryDirectory("duoset-boot");
        // The save must lie in the data folder before BootedGame is built, since its constructor
        // already begins the boot.
        if (saveFile is not null)
        {
            File.WriteAllText(Path.Combine(data.Path, "duoset.save"), saveFile);
        }
        using var game = new BootedGame(data.Path, masterTable, metadata);

        game.RunUntilMenuTakesInput();

        Assert.True(game.Test.Host.Scenes.GetLoaded(MainMenuScene.SceneName) is not null, what);
        Assert.NotNull(Services.Get<SaveFile>());
        // Cleared by the menu being ready, not by the cover giving up.
        Assert.True(game.Test.Host.Time.UnscaledTime < TransitionAnimation.CoveredPatienceSeconds, what);
        Assert.False(game.Test.LogLines.Contains("covered the screen"), what);
        // Only damaged metadata is required to leave a warning that names it; the other cases make
        // no demand on the log's warnings.
        if (metadata is not null)
        {
            Assert.Contains(game.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning && line.Message.Contains("metadata", StringComparison.OrdinalIgnoreCase));
        }
    }
}
