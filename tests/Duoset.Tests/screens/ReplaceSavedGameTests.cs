/*
 * Plays the way from the menu's game preparation to the table by pointer and key, then checks
 * which game is on the table and what the save file holds for the set. Three tests begin with
 * AskOverSavedGame, which leaves a saved game of 8 cards, a preparation set to 12 and the question
 * in front; each then gives one answer. The other test starts with nothing saved. Results are read
 * through the static Services, so a check counts only after the wait that ends the step before it.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.UI;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Engine.Input;
using Engine.Testing;
using Oakhollow.Panelwise;

namespace Duoset.Tests.Screens;

/// <summary>A new game over a saved one of the same set asks first: continue it, start anew, or go back.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class ReplaceSavedGameTests : GameStaticsTest
{
    /// <summary>
    /// The two counts must differ, as the number of cards on the table tells a resumed game (8)
    /// from a newly dealt one (12).
    /// </summary>
    private const int SavedCount = 8;
    private const int NewCount = 12;

    [Fact]
    public void Without_a_saved_game_of_the_set_start_deals_at_once_without_asking()
    {
        using var table = new MenuTable();
        table.OpenMenu();
        table.OpenDetailView<MyCollectionDisplayRow>();
        table.Show(MenuPanels.GamePreparation);
        ChooseCount(table, NewCount);

        var question = Question(table);
        table.Pointer.Click(table.Preparation.StartButton!);
        table.WaitForTable();

        // The start click is the only input, so reaching the table already shows that nothing
        // waited for an answer.
        Assert.Equal(PanelState.Closed, question.State);
        Assert.False(Services.Get<SessionInfo>().LoadFromDisk);
        Assert.Equal(NewCount, table.Spawner.Cards.Count);
    }

    [Fact]
    public void The_back_key_on_the_question_keeps_the_saved_game_and_the_preparation()
    {
        using var table = new MenuTable();
        var saved = AskOverSavedGame(table);
        // Enter on the question keeps the saved game.
        Assert.Same(Question(table).ContinueButton!.GameObject, table.Test.Host.UiEvents.Selected);

        new UiInput(table.Test).Press(Key.Escape);
        RealTime.RunUntil(table.Test, () => table.Preparation is { HasFocus: true, IsInTransition: false }, "the preparation to come back to the front");
        // The extra second gives a game started by mistake time to appear, so finding no state
        // machine below means none was started.
        table.Test.RunSeconds(1f);

        Assert.Equal(PanelState.Closed, Question(table).State);
        Assert.Null(table.Test.Host.FindObjectOfType<GameStateMachine>());
        Assert.True(Services.Get<SaveFile>().TryGetRegularSession(MenuTable.Tiles, out var kept));
        // Compared by reference: the session stored for the set must be the very object that was
        // there before the question.
        Assert.Same(saved, kept);
    }

    [Fact]
    public void Continuing_from_the_question_resumes_the_saved_game()
    {
        using var table = new MenuTable();
        var saved = AskOverSavedGame(table);

        table.Pointer.Click(Question(table).ContinueButton!);
        table.WaitForTable();

        Assert.True(Services.Get<SessionInfo>().LoadFromDisk);
        // The preparation stood at 12 when the question came up, so 8 cards show that its choice
        // was dropped.
        Assert.Equal(SavedCount, table.Spawner.Cards.Count);
        Assert.True(Services.Get<SaveFile>().TryGetRegularSession(MenuTable.Tiles, out var kept));
        Assert.Equal(saved.SpawnedCardSaveIDs, kept.SpawnedCardSaveIDs);
    }

    [Fact]
    public void Starting_anew_from_the_question_deals_the_prepared_game_in_place_of_the_saved_one()
    {
        using var table = new MenuTable();
        var saved = AskOverSavedGame(table);

        table.Pointer.Click(Question(table).StartNewGameButton!);
        table.WaitForTable();

        Assert.False(Services.Get<SessionInfo>().LoadFromDisk);
        Assert.Equal(NewCount, table.Spawner.Cards.Count);
        Assert.True(Services.Get<SaveFile>().TryGetRegularSession(MenuTable.Tiles, out var replacement));
        // The save file is asked for the same set as before, so another session object with 12
        // cards means the old entry was replaced.
        Assert.NotSame(saved, replacement);
        Assert.Equal(NewCount, replacement.OriginalCardCount);
    }

    /// <summary>Saves a game of the set, comes back through its detail view's new game and presses start over it.</summary>
    private static SavedGameSession AskOverSavedGame(MenuTable table)
    {
        table.OpenMenu();
        table.OpenDetailView<MyCollectionDisplayRow>();
        table.Show(MenuPanels.GamePreparation);
        ChooseCount(table, SavedCount);
        Assert.True(table.Preparation.StartPreparedGame());
        table.WaitForTable();
        // Nothing here saves explicitly: the running game must have stored its session by the time
        // the table is up.
        Assert.True(Services.Get<SaveFile>().TryGetRegularSession(MenuTable.Tiles, out var saved));

        table.OpenMenu();
        table.OpenDetailView<RecentlyPlayedDisplayRow>();
        table.Pointer.Click(table.Detail.NewGameButton!);
        RealTime.RunUntil(table.Test, () => table.Preparation is { HasFocus: true, IsInTransition: false }, "the preparation to come to the front");
        table.Test.RunFrames(2);
        ChooseCount(table, NewCount);
        table.Pointer.Click(table.Preparation.StartButton!);
        RealTime.RunUntil(table.Test, () => Question(table) is { HasFocus: true, IsInTransition: false }, "the question to come to the front");
        table.Test.RunFrames(2);

        // Asking alone must start nothing, so a game found later can only come from the answer a
        // test gives.
        Assert.Null(table.Test.Host.FindObjectOfType<GameStateMachine>());
        return saved;
    }

    /// <summary>
    /// Single throws unless exactly one selector offers the count, so a changed selection fails
    /// here and not in a later check.
    /// </summary>
    private static void ChooseCount(MenuTable table, int count) =>
        table.Pointer.Click(table.Preparation.CardCountSelection!.Selectors.Single(selector => selector.CardCount == count).Toggle!);

    private static ReplaceSavedGamePanel Question(MenuTable table) => (ReplaceSavedGamePanel)table.PanelOf(MenuPanels.ReplaceSavedGame);
}
