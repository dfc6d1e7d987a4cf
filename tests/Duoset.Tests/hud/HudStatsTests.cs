/*
 * Checks the turn and pair counters by playing on a full table and reading the texts and
 * localization keys of the HUD. Stats finds the display of one mode, and RevealFirstCard makes the
 * opening move on which the regular counters appear. Turn counts are written straight to the
 * current player and pairs are scored through the static MultiplayerScoring, so no test has to
 * play real matches.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.Tests.Adventure;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Engine.UI;
using Oakhollow.TarnLocalization;

namespace Duoset.Tests.Hud;

/// <summary>The lone player's turn and pair counters, in the regular and the adventure HUD, on a real table.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HudStatsTests : GameStaticsTest
{
    /// <summary>
    /// Inactive objects are searched too, because the table holds both the regular and the
    /// adventure display and switches off the one its mode does not use.
    /// </summary>
    private static T Stats<T>(GameplayTable table)
        where T : HUDStatsDisplay => table.Test.Host.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>
    /// Clicks the card at index 0 through the table and runs two frames, so that the counters can
    /// react before they are read.
    /// </summary>
    private static void RevealFirstCard(GameplayTable table)
    {
        table.Click(table.Spawner.CardAt(0));
        table.Test.RunFrames(2);
    }

    [Fact]
    public void ALonePlayerSeesOneTurnWithTheSingularWordFromTheFirstRevealOnAndNothingBefore()
    {
        using var table = new GameplayTable();
        table.Start(12);
        var stats = Stats<SingleplayerHUDStatsDisplay>(table);
        // Two separate states: the display's object is active from the start in a regular game,
        // while IsShown turns true only with the first reveal.
        Assert.True(stats.GameObject.ActiveInHierarchy);
        Assert.False(stats.IsShown);
        Assert.False(Stats<AdventureHUDStatsDisplay>(table).GameObject.ActiveInHierarchy);

        RevealFirstCard(table);

        Assert.True(stats.IsShown);
        Assert.Equal("1", stats.TurnDisplay!.Text);
        Assert.Equal(GameTextKeys.TurnSingular, stats.TurnNameDisplay!.Key);
        Assert.Equal("0", stats.PairDisplay!.Text);
        Assert.Equal(GameTextKeys.PairPlural, stats.PairNameDisplay!.Key);
    }

    /// <summary>
    /// The first row holds the edge case: a turn count of 0 still reads "1" with the singular word,
    /// whereas 0 pairs read "0" with the plural.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1", GameTextKeys.TurnSingular, "0", GameTextKeys.PairPlural)]
    [InlineData(1, 1, "1", GameTextKeys.TurnSingular, "1", GameTextKeys.PairSingular)]
    [InlineData(2, 2, "2", GameTextKeys.TurnPlural, "2", GameTextKeys.PairPlural)]
    [InlineData(12, 5, "12", GameTextKeys.TurnPlural, "5", GameTextKeys.PairPlural)]
    public void TheWordsAreSingularForExactlyOneAndPluralOtherwise(int turnCount, int pairs, string turns, string turnWord, string pairText, string pairWord)
    {
        using var table = new GameplayTable();
        table.Start(12);
        RevealFirstCard(table);
        var stats = Stats<SingleplayerHUDStatsDisplay>(table);

        table.Turns.CurrentPlayer!.TurnCount = turnCount;
        for (var pair = 0; pair < pairs; pair++)
        {
            MultiplayerScoring.OnCardTupleMatchedForPlayer(0);
        }
        // Called by hand once both numbers are set, so the texts read below belong to the final
        // turn and pair counts.
        stats.UpdateDisplayValues();

        Assert.Equal(turns, stats.TurnDisplay!.Text);
        Assert.Equal(turnWord, stats.TurnNameDisplay!.Key);
        Assert.Equal(pairText, stats.PairDisplay!.Text);
        Assert.Equal(pairWord, stats.PairNameDisplay!.Key);
    }

    [Fact]
    public void TwoPlayersSeeNoCountersTheirStacksCountForThem()
    {
        using var table = new GameplayTable();
        table.Start(12);
        Services.Get<PlayerManager>().RequestAddPlayer();
        table.Test.RunSeconds(0.5f);

        RevealFirstCard(table);

        Assert.False(Stats<SingleplayerHUDStatsDisplay>(table).IsShown);
    }

    /// <summary>
    /// With a limit of 12 the text carries the limit, as "1 / 12", but its object is inactive
    /// because the separate turn counter shows the turns. Without a limit the text is the bare
    /// number and the roles swap.
    /// </summary>
    [Theory]
    [InlineData(12, "1 / 12", "3 / 12", false)]
    [InlineData(TemplateLevel.NoTurnLimit, "1", "3", true)]
    public void AnAdventureLevelShowsItsCountersFromTheStartAndLeavesTheTurnsToTheCounterOfItsLimit(int turnLimit, string first, string third, bool turnsShown)
    {
        using var table = new GameplayTable();
        var level = new TemplateLevel([AdventureTemplates.Grid(4, 2)]) { TurnLimit = turnLimit };
        table.Start(SessionInfo.CreateAdventure(GameplayTable.Tiles, 8, false, level, null, 0, 1, -1, randomizeLayout: true));
        var stats = Stats<AdventureHUDStatsDisplay>(table);
        Assert.True(stats.IsShown);
        Assert.True(stats.GameObject.ActiveInHierarchy);
        Assert.False(Stats<SingleplayerHUDStatsDisplay>(table).GameObject.ActiveInHierarchy);
        Assert.Equal(first, stats.TurnDisplay!.Text);
        Assert.Equal(turnsShown, stats.TurnDisplay.GameObject.ActiveInHierarchy);
        Assert.Equal(!turnsShown, table.Test.Host.FindObjectOfType<TurnCounterDisplay>(includeInactive: true)!.GameObject.ActiveInHierarchy);
        var badge = stats.Body!.Rect().ScreenRect;
        // The position is compared only in the limited case, where the turn counter is active;
        // there the right edge of the badge must lie left of the counter's left edge.
        Assert.True(turnsShown || badge.XMax < table.Test.Host.FindObjectOfType<TurnCounterDisplay>()!.GameObject.Rect().ScreenRect.X, "beside the turn counter, not over it");

        RevealFirstCard(table);
        // No frame runs and no update is called after this assignment, so the text has to follow
        // the turn count at once: 3 gives "3 / 12" or "3".
        table.Turns.CurrentPlayer!.TurnCount = 3;

        Assert.Equal(third, stats.TurnDisplay.Text);
        Assert.Equal(GameTextKeys.TurnPlural, stats.TurnNameDisplay!.Key);
    }
}
