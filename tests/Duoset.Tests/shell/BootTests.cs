using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Shell;

[Collection(GameStaticsCollection.Name)]
public sealed class BootTests : GameStaticsTest
{
    [Fact]
    public void BootLoadsPersistentThenPreloadThenTheMenuGroupAndLeavesOnlyPersistentAndTheMenu()
    {
        using var game = new BootedGame();

        game.RunUntilMenuTakesInput();

        Assert.Equal(
            ["+Boot", "+Persistent", "+Preload", "-Boot", "+Empty", "-Preload", "+MainMenu", "-Empty"],
            game.SceneEvents);
        Assert.Equal([PersistentScene.Name, MainMenuScene.SceneName], game.LoadedScenes());
        Assert.Same(SceneGroups.Menu, game.Loader.CurrentStage);
        Assert.DoesNotContain(game.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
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
        Assert.Null(game.Test.Host.FindObjectOfType<CardLayouter>());

        game.StartGame(cardCount: 8);

        Assert.Equal([PersistentScene.Name, GameplayScene.SceneName], game.LoadedScenes());
        Assert.Equal(8, game.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);
    }

    [Fact]
    public void SaveAndQuitThenContinueAfterARestartRestoresTheBoardAndTheCollectedTuples()
    {
        using var data = new TemporaryDirectory("duoset-boot");
        List<string> board;
        int collected;
        using (var game = new BootedGame(data.Path))
        {
            game.RunUntilMenuTakesInput();
            game.StartGame(cardCount: 12);
            collected = game.CollectOneTuple();
            board = GameplayTable.BoardByCell(game.Layouter);
            Assert.Equal(10, game.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);

            game.ReturnToMenu();
        }
        GameStatics.ResetForTests();

        using var restarted = new BootedGame(data.Path);
        restarted.RunUntilMenuTakesInput();
        restarted.StartGame(cardCount: 12, resume: true);

        Assert.Equal(board, GameplayTable.BoardByCell(restarted.Layouter));
        Assert.Equal(10, restarted.Test.Host.FindObjectOfType<CardSpawner>()!.CurrentCardCount);
        Assert.Equal(1, MultiplayerScoring.MatchedTuples[0]);
        Assert.DoesNotContain(restarted.Test.Host.FindObjectOfType<CardSpawner>()!.Cards, card => card.TupleID == collected);
    }

    public static TheoryData<string, byte[]?, string?> DamagedStarts => new()
    {
        { "a damaged save file", null, "{\"PlayedMatchesCount\": tru" },
        { "a master table of binary noise", [0x00, 0xFF, 0xFE, 0x09, 0x0A, 0x00, 0x80], null },
        { "a master table without a header", "just one line"u8.ToArray(), null },
        { "no master table at all", [], null },
    };

    [Theory]
    [MemberData(nameof(DamagedStarts))]
    public void DamagedFilesNeverKeepTheGameFromTheMainMenu(string what, byte[]? masterTable, string? saveFile)
    {
        using var data = new TemporaryDirectory("duoset-boot");
        if (saveFile is not null)
        {
            File.WriteAllText(Path.Combine(data.Path, "duoset.save"), saveFile);
        }
        using var game = new BootedGame(data.Path, masterTable);

        game.RunUntilMenuTakesInput();

        Assert.True(game.Test.Host.Scenes.GetLoaded(MainMenuScene.SceneName) is not null, what);
        Assert.NotNull(Services.Get<SaveFile>());
        // Cleared by the menu being ready, not by the cover giving up.
        Assert.True(game.Test.Host.Time.UnscaledTime < TransitionAnimation.CoveredPatienceSeconds, what);
        Assert.False(game.Test.LogLines.Contains("covered the screen"), what);
    }
}
