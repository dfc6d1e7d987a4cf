/*
 * Plays whole one-player games on the real table with an autoplay bot and checks the win screen
 * they end on. A test starts the table, changes what it needs, such as the score factor, and lets
 * PlayToTheWinScreen run until the screen has focus and has stopped animating. The shown values
 * are then compared with the save file, the turn counter and the recorded audio. The replay test
 * leaves the bot in charge, so that it presses Play again itself.
 */
using System.Globalization;
using Brookmere.Duoset;
using Brookmere.Duoset.Developer;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.ScoreSystem;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Persistence;
using Duoset.Tests.Scenes;
using Engine.Headless;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Presentation.WinScreens;

/// <summary>One-player games won on the real table by the bot, and the win screen they end on.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WinScreenGameTests : GameStaticsTest
{
    /// <summary>
    /// It is also the key under which the save file keeps the high score for this size of game.
    /// </summary>
    private const int CardCount = 16;

    /// <summary>Plays the game to its end and runs until the win screen has counted its score in.</summary>
    private static WinScreen PlayToTheWinScreen(GameplayTable table, AutoplayBot bot)
    {
        table.PlayToTheEnd(bot);
        // The end of the game alone is too early: the screen has yet to open, take focus and count
        // up, and until then its total is not the final one.
        RealTime.RunUntil(table.Test, () => table.Test.Host.FindObjectOfType<WinScreen>() is { HasFocus: true, Shown.IsAnimating: false }, "the win screen to count its score in");
        return table.Test.Host.FindObjectOfType<WinScreen>()!;
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(1.5f)]
    [InlineData(1.25f)]
    public void TheTotalCountsUpToTheStoredScoreWhateverTheAssistantsFactor(float factor)
    {
        using var table = new GameplayTable();
        table.Start(CardCount);
        // The calculator is looked up in the running scene, so this comes after Start, and it has
        // to come before play so that the factor applies to the score.
        table.Test.Host.FindObjectOfType<ScoreCalculatorProvider>()!.DefaultScoreCalculator.AssistModeDisabledFactor = factor;

        // A memory of 0.7 lets the bot forget cards, so the turn count checked below is not that
        // of flawless play, while the fixed seed keeps the bot's choices repeatable.
        var screen = PlayToTheWinScreen(table, table.Bot(players: 1, seed: 5, memory: 0.7f));

        var display = Assert.IsType<WinScreenDisplaySingleplayer>(screen.Shown);
        var stored = table.SaveFile.CardSetHighscores[CardCount].Score;
        // The saved score is the reference, so a total that was rounded or calculated differently
        // on its way to the screen would fail for one of the factors.
        Assert.Equal(stored.ToString(CultureInfo.InvariantCulture), display.Total!.ScoreDisplay!.Text);
        var setter = display.GetComponentInChildren<WinScreenScoreSetter>()!;
        Assert.Equal(stored, setter.StoredScore);
        Assert.Equal(factor, setter.AssistanceModeAdvancedScore!.ScoreValue);
        Assert.Equal(CardCount.ToString(CultureInfo.InvariantCulture), setter.CardNumberAdvancedScore!.Score!.Text);
        Assert.Equal(table.Turns.CurrentPlayer!.TurnCount.ToString(CultureInfo.InvariantCulture), setter.TurnNumberAdvancedScore!.Score!.Text);
    }

    [Fact]
    public void AWonGameEndsOnTheWinScreenInFrontWithItsButtonsToPressAndTheJingleAskedFor()
    {
        using var table = new GameplayTable();
        table.Start(CardCount);

        var screen = PlayToTheWinScreen(table, table.Bot(players: 1, seed: 2, memory: 1f));

        Assert.Equal(WinScreen.PanelID, PanelManager.TopMostPanel);
        Assert.Same(screen.LayoutLandscape, screen.Shown);
        Assert.False(screen.LayoutPortrait!.GameObject.ActiveSelf);
        Assert.True(screen.IsInteractable);
        Assert.True(screen.Shown!.ReplayButton!.ActiveInHierarchy);
        Assert.True(screen.Shown.MainMenuButton!.ActiveInHierarchy);
        var icon = ((WinScreenDisplaySingleplayer)screen.Shown).PlayerDisplay!;
        Assert.False(icon.ShowsPlaceholder);
        // Exactly one Play event may name the jingle, so a second start would fail as well as
        // silence.
        Assert.Single(table.Test.Backend.Audio.Events, e => e.Kind == AudioEventKind.Play && e.ClipName.Contains("win-jingle", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBotPlaysAgainOnceFromTheWinScreenAndRemembersTheSecondBoardAsWellAsTheFirst()
    {
        using var table = new GameplayTable();
        var bot = table.Bot(players: 1, seed: 3, memory: 1f);
        // Set before the game starts, so that the bot finds a replay to use when it reaches the
        // win screen.
        bot.ReplaysLeft = 1;
        // Twelve cards are six pairs. One failed turn for each and the winning turn make the upper
        // bound of seven used below.
        table.Start(12);
        // Kept to tell the two games apart: the replay has begun once a different TurnManager is
        // found.
        var first = table.Turns;

        RealTime.RunUntil(table.Test, () => bot.Won is not null && table.Test.Host.FindObjectOfType<TurnManager>() is { } turns && turns != first, "the bot to have played again");
        var second = table.Test.Host.FindObjectOfType<TurnManager>()!;
        // The bot already has a result from the first game, so the wait also asks whether the
        // second game itself is decided.
        RealTime.RunUntil(table.Test, () => bot.Won is not null && second.IsGameDecided, "the second game to be decided");

        Assert.True(bot.Won);
        Assert.Equal(0, bot.ReplaysLeft);
        // Remembering every card, no attempt turns over a card seen before with a partner unseen: at most one
        // failed turn per pair, and the winning one.
        Assert.InRange(second.CurrentPlayer!.TurnCount, 1, 7);
        Assert.Single(table.Test.LogLines.Lines, line => line.Message.Contains("[Autoplay] Play again on the win screen.", StringComparison.Ordinal));
    }

    /// <summary>
    /// No int is greater than int.MaxValue, so that record cannot be beaten, while a record of 1
    /// falls to a score of 2 or more.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(int.MaxValue, false)]
    public void OnlyAGameThatBeatsTheRecordAnnouncesANewHighScore(int record, bool announced)
    {
        using var table = new GameplayTable();
        // The record has to be in place before the win, which is when the new score is measured
        // against it.
        table.SaveFile.CardSetHighscores[CardCount] = new CardSetHighscore(SaveFiles.Owl, record);
        table.Start(CardCount);

        var screen = PlayToTheWinScreen(table, table.Bot(players: 1, seed: 5, memory: 1f));

        Assert.Equal(announced, ((WinScreenDisplaySingleplayer)screen.Shown!).NewHighscoreLine!.ActiveSelf);
    }
}
