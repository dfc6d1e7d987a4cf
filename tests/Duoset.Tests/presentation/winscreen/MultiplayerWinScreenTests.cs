/*
 * Checks the win screen of a game with several players, from its congratulation text to the order
 * of its animations. Most tests load the English texts, build a WinScreenStage and call Show,
 * which counts the pairs through the static MultiplayerScoring and displays the result. From there
 * the supervisor sets the order: the card stacks pile up, the row of players moves into rank order
 * if it has to, and then the timeline runs and tied winners' crowns fade in. Tests that must stop
 * between these steps drive the stage by frames or bypass Show to reach one component.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Duoset.Tests.Localization;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Images;
using Oakhollow.TarnLocalization;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Presentation.WinScreens;

/// <summary>
/// Scoring and localization are static, so the class joins a collection whose test classes xUnit
/// does not run in parallel with one another.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class MultiplayerWinScreenTests : GameStaticsTest
{
    /// <summary>
    /// Has to run before a result is displayed, since the expected strings come from this table.
    /// </summary>
    private static void LoadEnglishTexts()
    {
        Loc.SetLanguage("en");
        // The table is tab-separated with a key and an English column. The doubled braces leave a
        // literal {0} in the interpolated strings, to be filled with a player number or pair count
        // later. There are texts for one to six winners and for no other count.
        Loc.AddStringTable(LocalizationLog.Table(
            "MasterStringTable.tarn.txt",
            "Key\ten",
            $"{GameTextKeys.OneWinnerHeader}\tCongratulations!",
            $"{GameTextKeys.SeveralWinnersHeader}\tA shared victory!",
            $"{GameTextKeys.OneWinner}\tPlayer {{0}} wins!",
            $"{GameTextKeys.TwoWinners}\tPlayers {{0}} and {{1}} win!",
            $"{GameTextKeys.ThreeWinners}\tPlayers {{0}}, {{1}} and {{2}} win!",
            $"{GameTextKeys.FourWinners}\tPlayers {{0}}, {{1}}, {{2}} and {{3}} win!",
            $"{GameTextKeys.FiveWinners}\tPlayers {{0}}, {{1}}, {{2}}, {{3}} and {{4}} win!",
            $"{GameTextKeys.SixWinners}\tPlayers {{0}}, {{1}}, {{2}}, {{3}}, {{4}} and {{5}} win!",
            $"{GameTextKeys.Pairs}\tPairs: {{0}}"));
    }

    /// <summary>
    /// Each row gives the pairs by player index, while the texts count players from one: in [2, 6,
    /// 4] the six belongs to index 1, named as Player 2.
    /// </summary>
    public static TheoryData<int[], string, string> Congratulations => new()
    {
        { [5, 5], "A shared victory!", "Players 1 and 2 win!" },
        { [2, 6, 4], "Congratulations!", "Player 2 wins!" },
        // Ties are named in the order the winners made their first match.
        { [3, 5, 5], "A shared victory!", "Players 2 and 3 win!" },
        { [1, 1, 1, 1, 1, 1], "A shared victory!", "Players 1, 2, 3, 4, 5 and 6 win!" },
        { [0, 2, 2, 2, 2], "A shared victory!", "Players 2, 3, 4 and 5 win!" },
    };

    [Theory]
    [MemberData(nameof(Congratulations))]
    public void TheCongratulationNamesTheWinnersByTheirPlayerNumbers(int[] pairs, string header, string text)
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();

        stage.Show(pairs);

        Assert.Equal((header, text), (stage.Screen.GratulationDisplay!.HeaderDisplay!.Text, stage.Screen.GratulationDisplay!.TextDisplay!.Text));
    }

    /// <summary>
    /// Zero and seven lie just outside the one to six winners that have a text.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AWinnerCountWithoutATextIsLoggedAndLeavesTheTextEmpty(int winnerCount)
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        // The winners are made by hand and given straight to the congratulation display, so the
        // count does not depend on what scoring would return.
        var winners = Enumerable.Range(0, winnerCount).Select(player => (player, 4)).ToList();

        stage.Screen.GratulationDisplay!.DisplayGratulationFor(winners);

        Assert.Equal(string.Empty, stage.Screen.GratulationDisplay!.TextDisplay!.Text);
        Assert.True(stage.Logged($"[Win Screen Display Multiplayer] Unknown winner count {winnerCount}. Can't display congratulation"));
    }

    [Theory]
    [InlineData(new[] { 5, 5 }, new[] { true, true })]
    // A single winner is shown large above the row instead.
    [InlineData(new[] { 2, 6, 4 }, new[] { false, false, false })]
    [InlineData(new[] { 3, 5, 5 }, new[] { false, true, true })]
    [InlineData(new[] { 0, 4, 4, 1 }, new[] { false, true, true, false })]
    public void TheWinnersCrownsFadeInOnceTheTimelineRuns(int[] pairs, bool[] crowned)
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        stage.Show(pairs);
        // The crowns must start hidden, or finding them active at the end would prove nothing
        // about the timeline.
        Assert.All(stage.Displays, display => Assert.False(display.Crown!.GameObject.ActiveSelf));

        // Waiting for the start comes first: the timeline is not playing yet, so a wait for its
        // end alone would be over at once.
        stage.RunUntilTimelinePlays();
        stage.Test.RunUntil(() => !stage.Director.IsPlaying, 600, "the timeline to end");
        // The crowns may still be fading when the timeline stops, and the check below wants an
        // alpha of exactly 1.
        stage.Test.RunSeconds(1f);

        Assert.Equal(crowned, stage.Displays.Select(display => display.Crown!.GameObject.ActiveSelf && display.Crown.Color.A == 1f));
        // A case without a crown is one with a single winner, who gets the large icon while the
        // display for several winners stays off.
        var oneWinner = !crowned.Contains(true);
        Assert.Equal((oneWinner, !oneWinner), (stage.Screen.SingleWinnerIconDisplay!.GameObject.ActiveSelf, stage.Screen.MultipleWinnerIconDisplay!.ActiveSelf));
        // Displays keeps the players' own order even after the row has been sorted, because
        // sorting moves positions on screen and not entries in the list.
        Assert.Equal(pairs, stage.Displays.Select(display => display.PairCount));
        Assert.Equal(pairs.Select(count => $"Pairs: {count}"), stage.Displays.Select(display => display.PairCountDisplay!.Text));
    }

    [Fact]
    public void ASingleWinnerIsShownLargeWithTheirOwnAvatar()
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        var avatars = Enumerable.Range(0, 3).Select(Avatar).ToArray();
        // This counts the matches and shows them without avatars. The result with avatars then
        // goes through DisplayResult, because a second Show would count the same matches again and
        // give 4, 12 and 8.
        stage.Show(2, 6, 4);
        MultiplayerScoring.GetWinners(out var winners);

        stage.Screen.DisplayResult(new MultiplayerResult(avatars, new Dictionary<int, int>(MultiplayerScoring.MatchedTuples), winners));

        Assert.Same(avatars[1].IconLarge.Texture, stage.Screen.SingleWinnerIconDisplay!.Icon);
        Assert.Equal(avatars.Select(avatar => avatar.IconLarge.Texture), stage.Displays.Select(display => display.PlayerIconDisplay!.Icon));
    }

    /// <summary>
    /// Each rank belongs to the player at the same index. In the last case the pairs 0, 1, 0, 3, 1,
    /// 2 put player index 3 first and index 5 second, then 1 and 4 with one pair each, then 0 and
    /// 2, which gives the ranks 4, 2, 5, 0, 3, 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 6, 4 }, new[] { 6, 4, 2 }, new[] { 2, 0, 1 })]
    // Equal counts keep the player order: the second player ranks first, the third second, the first third.
    [InlineData(new[] { 3, 5, 5 }, new[] { 5, 5, 3 }, new[] { 2, 0, 1 })]
    [InlineData(new[] { 0, 1, 0, 3, 1, 2 }, new[] { 3, 2, 1, 1, 0, 0 }, new[] { 4, 2, 5, 0, 3, 1 })]
    public void OnceTheStacksHaveLandedTheDisplaysMoveIntoTheOrderOfTheirRankAndThenTheTimelineStarts(int[] pairs, int[] sorted, int[] ranks)
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        stage.Show(pairs);
        stage.Test.RunFrames(1);
        // Taken before sorting, after a frame in which the row can be laid out, so that the places
        // can be compared afterwards.
        var slots = stage.Displays.Select(display => display.GameObject.Rect().AnchoredPosition.X).ToArray();
        Assert.Equal(pairs, stage.PairsLeftToRight);

        stage.Test.RunUntil(() => stage.StacksLanded, 1200, "the stacks to land");
        // Two frames after landing the row is still being sorted, so a timeline already playing
        // here would have started too early.
        stage.Test.RunFrames(2);
        Assert.False(stage.Director.IsPlaying);
        stage.RunUntilTimelinePlays();

        Assert.Equal(sorted, stage.PairsLeftToRight);
        Assert.Equal(ranks, stage.Screen.PlayerDisplay!.GetComponent<SortPlayerIcons>()!.Order);
        // The displays must have swapped the existing places among themselves, with none left
        // between two places.
        Assert.Equal(slots.Order(), stage.Displays.Select(display => display.GameObject.Rect().AnchoredPosition.X).Order());
        // The order has to hold in later frames too, and not fall back to the one the row was laid
        // out in.
        stage.Test.RunFrames(3);
        Assert.Equal(sorted, stage.PairsLeftToRight);
    }

    /// <summary>
    /// Six, four and two are in rank order from the start, so there is nothing to move: one frame
    /// after landing is enough for the timeline, where the unsorted row above is still waiting
    /// after two.
    /// </summary>
    [Fact]
    public void DisplaysAlreadyInRankOrderStayAndTheTimelineStartsAsSoonAsTheStacksHaveLanded()
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        stage.Show(6, 4, 2);
        stage.Test.RunFrames(1);
        var slots = stage.Displays.Select(display => display.GameObject.Rect().AnchoredPosition).ToArray();

        stage.Test.RunUntil(() => stage.StacksLanded, 1200, "the stacks to land");
        stage.Test.RunFrames(1);

        Assert.True(stage.Director.IsPlaying);
        Assert.Equal(slots, stage.Displays.Select(display => display.GameObject.Rect().AnchoredPosition));
    }

    [Fact]
    public void TheScreenCountsAsAnimatingUntilTheCrownsHaveFadedIn()
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        // Two players tie on six because a single winner wears no crown in the row, which would
        // leave no fade to wait for.
        stage.Show(2, 6, 6);
        var winner = stage.Displays[1];

        stage.Test.RunUntil(() => !stage.Screen.IsAnimating, 1200, "the screen to settle");

        Assert.True(stage.Supervisor.AnimationFinished);
        Assert.True(winner.Crown!.GameObject.ActiveSelf);
        Assert.Equal(1f, winner.Crown.Color.A);
        // The display's name counts from zero, so PlayerDisplay_1 is the second player.
        Assert.True(stage.Test.LogLines.Contains("[Multiplayer Player Stats Display] PlayerDisplay_1 with 6 pairs wears its crown: Crown@"));
    }

    /// <summary>
    /// Guards against taking an empty list of stacks for a finished one, since a check that all of
    /// no stacks are done is true. It then separates registering from starting: stacks that are
    /// registered but not started must hold the timeline back as well.
    /// </summary>
    [Fact]
    public void ASupervisorDoesNotStartTheTimelineBeforeItsStacksHaveRegisteredAndStarted()
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();

        stage.Test.RunFrames(30);
        Assert.Empty(stage.Supervisor.CardStackCreators);
        Assert.False(stage.Director.IsPlaying);

        DisplayPlayersWithoutStartingTheStacks(stage, 2, 1);
        stage.Test.RunFrames(30);
        Assert.Equal(2, stage.Supervisor.CardStackCreators.Count);
        Assert.False(stage.Director.IsPlaying);
        Assert.False(stage.Supervisor.AnimationFinished);

        stage.Supervisor.PlayCardStackAnimations();
        stage.RunUntilTimelinePlays();
        // The timeline has only just begun here, so AnimationFinished tells that the supervisor's
        // part is done and not that the timeline has ended.
        Assert.True(stage.Supervisor.AnimationFinished);
    }

    [Fact]
    public void APlayerWithoutPairsGetsAnEmptyStackThatStillFinishesAfterItsPauses()
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        stage.Show(0, 3);
        var empty = stage.Displays[0].CardStackCreator!;
        var full = stage.Displays[1].CardStackCreator!;
        var started = stage.Test.Host.Time.Time;

        stage.Test.RunUntil(() => empty.Finished, 600, "the empty stack to finish");

        Assert.Empty(empty.Cards);
        // With no card to drop, the two pauses are the whole duration. The 0.05 seconds on top
        // allow for the frame in which the end is noticed.
        Assert.InRange(stage.Test.Host.Time.Time - started, empty.DelayBefore + empty.DelayAfter, empty.DelayBefore + empty.DelayAfter + 0.05f);
        // The other player's three cards are still piling up, so one finished stack must not start
        // the timeline.
        Assert.False(full.Finished);
        Assert.False(stage.Director.IsPlaying);
        stage.RunUntilTimelinePlays();
        Assert.All(full.Cards, card => Assert.True(card.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(120)]
    public void EveryStackHasLandedWithinAFewSecondsHoweverManyPairsItHolds(int pairs)
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        stage.Show(pairs, 2);
        var creator = stage.Displays[0].CardStackCreator!;
        var started = stage.Test.Host.Time.Time;

        stage.Test.RunUntil(() => creator.Finished, 1200, "the stack to land");

        // The last card may start up to 2.5 seconds after the first, whether there are 4 cards or
        // 120, so a big pile has to drop its cards closer together. Added to that are both pauses,
        // the last card's own flight and a frame's tolerance.
        var longest = creator.DelayBefore + 2.5f + creator.Cards[^1].Duration + creator.DelayAfter + 0.05f;
        Assert.InRange(stage.Test.Host.Time.Time - started, creator.DelayBefore + creator.DelayAfter + creator.Cards[^1].Duration, longest);
        // A landed card's image has no vertical offset left from its card, which itself sits at
        // its height in the pile.
        Assert.All(creator.Cards, card => Assert.Equal(0f, card.ImageTransform.AnchoredPosition.Y));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(40, true)]
    public void AStackPilesOneCardPerPairFromTheBottomAndPacksABigPileIntoItsHeight(int pairs, bool packed)
    {
        // A pile of n cards has n - 1 gaps. Forty cards share the maximum height among 39 gaps,
        // while three keep the normal spacing.
        var spacing = packed ? PlayerRowMetrics.Wide.MaxStackHeight / (pairs - 1) : PlayerRowMetrics.Wide.StackSpacing;
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        stage.Show(pairs, 1);
        var creator = stage.Displays[0].CardStackCreator!;

        Assert.Equal(pairs, creator.Cards.Count);
        // The cards have their final places as soon as the result is shown but stay hidden until
        // the animation drops them in, so the heights can be checked without running a frame.
        Assert.All(creator.Cards, card => Assert.False(card.GameObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, pairs).Select(k => k * spacing), creator.Cards.Select(card => card.GameObject.Rect().AnchoredPosition.Y), new ToleranceComparer(0.01f));
        Assert.True(creator.Cards[^1].GameObject.Rect().AnchoredPosition.Y <= PlayerRowMetrics.Wide.MaxStackHeight + 0.01f);
    }

    [Fact]
    public void ALayoutShownAgainPilesItsStacksAndSortsItsRowFromTheStart()
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage();
        var result = stage.Show(2, 6, 4);
        stage.RunUntilTimelinePlays();
        var layout = stage.Supervisor.GameObject;

        // Switching the layout off for a frame and on again stands for its being shown a second
        // time, after the first run has already sorted the row.
        layout.SetActive(false);
        stage.Test.RunFrames(1);
        layout.SetActive(true);
        // The kept result is displayed again without Show, which would add the same matches to the
        // static scoring once more.
        stage.Display(result);
        stage.Test.RunFrames(1);

        var shown = new List<MultiplayerPlayerStatsDisplay>();
        stage.Test.Host.FindObjectsOfType(shown);
        // Six would mean that the displays of the first showing were still there beside the new
        // ones.
        Assert.Equal(3, shown.Count);
        Assert.Equal([2, 6, 4], stage.PairsLeftToRight);
        Assert.False(stage.Director.IsPlaying);
        stage.RunUntilTimelinePlays();
        Assert.Equal([6, 4, 2], stage.PairsLeftToRight);
    }

    /// <summary>
    /// Builds a wide and a tall layout on one canvas and shows the result on the first only. Stacks
    /// registered with the wrong supervisor would make a layout wait for cards it does not show.
    /// </summary>
    [Fact]
    public void EachLayoutWaitsForItsOwnStacksOnly()
    {
        LoadEnglishTexts();
        using var stage = new WinScreenStage(false, true);

        stage.Show(1, 2, 3);

        Assert.Equal(3, stage.Layouts[0].CardStackSupervisor!.CardStackCreators.Count);
        Assert.Empty(stage.Layouts[1].CardStackSupervisor!.CardStackCreators);
    }

    /// <summary>
    /// Calls the row's display directly, which creates and registers the stacks without starting
    /// them as DisplayResult does. The winner is fixed as the first player, so callers should give
    /// that player the most pairs.
    /// </summary>
    private static void DisplayPlayersWithoutStartingTheStacks(WinScreenStage stage, params int[] pairs)
    {
        var winners = new List<(int PlayerID, int MatchedTuples)> { (0, pairs[0]) };
        var matched = pairs.Select((count, player) => (player, count)).ToDictionary(entry => entry.player, entry => entry.count);
        stage.Screen.PlayerDisplay!.DisplayAllPlayers(new MultiplayerResult(new AvatarData?[pairs.Length], matched, winners));
    }

    private static AvatarData Avatar(int index)
    {
        // Size and index go into each texture's name and every call makes a new texture, so a
        // small icon or another player's cannot pass for the expected one.
        Sprite Icon(string size) => Sprite.FromTexture(Texture.FromPixels($"avatar {index} {size}", 1, 1, [(byte)index, 0, 0, 255]));
        return new AvatarData($"avatar-{index}", Icon("small"), Icon("large"));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must not have different hashes, so all of
        /// them share one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
