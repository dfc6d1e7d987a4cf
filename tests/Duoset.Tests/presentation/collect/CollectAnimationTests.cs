/*
 * Runs the two ways of collecting a set on a real gameplay table: the close-up, which lines the
 * cards up and waits for a tap, and the direct flight to the active player's badge. A test starts
 * a collection with DespawnWithAnimation, runs frames until a callback or a state change, and then
 * compares positions, counters and destroyed cards. For the close-up, EndAnimation has an effect
 * only once ReadyToSkip is true, so tests wait for that before they tap. The table's listener
 * counts each set that arrives.
 */
using System.Numerics;
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Headless;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Presentation.Collect;

/// <summary>
/// The table registers its listener in the static Services, so these tests share a collection,
/// whose tests xUnit does not run in parallel.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CollectAnimationTests : GameStaticsTest
{
    [Fact]
    public void APairInRelaxedPlayLinesUpSideBySideAroundTheCloseUpCentre()
    {
        using var collect = new CollectTable();
        var set = collect.Set();
        Vector3[]? positioned = null;
        // Positions are copied inside the callback, so they show the line-up at the moment it is
        // reported, whatever the cards do next.
        collect.CloseUp.DespawnWithAnimation(set, null, () => positioned = [.. set.Select(CollectTable.FlipPosition)], null);
        collect.Table.Test.RunUntil(() => positioned is not null, 120, "the pair to line up");

        var ordered = positioned!.OrderBy(p => p.X).ToArray();
        var centre = collect.CloseUpCentre(2);
        // Cards count as 2 wide with a gap of 0.25, so centres lie 2.25 apart. CloseUpCentre uses
        // the same figures: two cards and three gaps make a row 4.75 wide.
        Assert.Equal(2.25f, ordered[1].X - ordered[0].X, 3);
        Assert.Equal(centre.X, (ordered[0].X + ordered[1].X) / 2f, 3);
        Assert.All(ordered, p => Assert.Equal(centre.Y, p.Y, 3));
        Assert.All(ordered, p => Assert.Equal(centre.Z, p.Z, 3));
        Assert.True(collect.CloseUp.ReadyToSkip);
        Assert.All(set, card => Assert.True(card.CardHover!.IsHovering));
    }

    [Fact]
    public void ThreeCardsFanOutEachFurtherRightAndLower()
    {
        using var collect = new CollectTable();
        // Any size but two takes the first cards on the board whatever their tuple. That is enough
        // here, because the number of cards selects the fan layout.
        var set = collect.Set(3);
        Vector3[]? positioned = null;
        collect.CloseUp.DespawnWithAnimation(set, null, () => positioned = [.. set.Select(CollectTable.FlipPosition)], null);
        collect.Table.Test.RunUntil(() => positioned is not null, 120, "the fan to form");

        var fan = positioned!.OrderBy(p => p.X).ToArray();
        for (var i = 1; i < fan.Length; i++)
        {
            // Sorted by x, each card sits 0.3 to the right of and 0.2 below the one before, so the
            // third is 0.6 across and 0.4 down from the first.
            Assert.Equal(0.3f, fan[i].X - fan[i - 1].X, 3);
            Assert.Equal(-0.2f, fan[i].Y - fan[i - 1].Y, 3);
        }
    }

    [Fact]
    public void OnlyTheFirstTapAfterTheCardsHoverSendsThemToTheDisplay()
    {
        using var collect = new CollectTable();
        var set = collect.Set();
        var finishedByTurn = 0;
        var finishedByTap = 0;
        var movedToUi = 0;
        collect.CloseUp.DespawnWithAnimation(set, null, null, () => finishedByTurn++);
        collect.Table.Test.RunFrames(3);

        // After three frames the cards are not hovering yet, so this tap must be ignored and must
        // not run its callbacks; the counts at the end would otherwise be 2.
        collect.CloseUp.EndAnimation(() => finishedByTap++, () => movedToUi++);
        Assert.False(collect.CloseUp.Skipping);

        collect.Table.Test.RunUntil(() => collect.CloseUp.ReadyToSkip, 120, "the cards to hover");
        collect.CloseUp.EndAnimation(() => finishedByTap++, () => movedToUi++);
        Assert.True(collect.CloseUp.Skipping);
        collect.Table.Test.RunSeconds(0.3f);
        // Adding 10 tells this late tap from the accepted one: if it were honoured, the counts
        // would read 11.
        collect.CloseUp.EndAnimation(() => finishedByTap += 10, () => movedToUi += 10);

        collect.Table.Test.RunUntil(() => set.All(card => card.GameObject.IsDestroyed), 120, "the pair to reach the display");
        // The callback given at the start also runs exactly once, although a tap ended the
        // close-up.
        Assert.Equal((1, 1, 1), (finishedByTap, movedToUi, finishedByTurn));
        Assert.False(collect.CloseUp.ReadyToSkip || collect.CloseUp.Skipping);
        Assert.Equal(1, collect.Listener.Arrived);
    }

    [Fact]
    public void CardsLeaveTheGridAtOnceAndLandOnTheActivePlayersBadgeBeforeTheyGo()
    {
        using var collect = new CollectTable();
        // The table starts with player 0 active, so choosing player 1 shows that the target
        // follows the indicator and is not simply the first badge.
        collect.Indicator.SetActivePlayer(1);
        var set = collect.Set();
        var cellsBefore = collect.Table.BoardByCell().Count(cell => cell != "-");
        var badge = collect.Displays.GetPlayerDisplay(1);
        Vector2[]? landed = null;

        collect.CloseUp.DespawnWithAnimation(set, null, null, null);
        // No frame has run since the call, so both cells must be emptied within
        // DespawnWithAnimation itself.
        Assert.Equal(cellsBefore - 2, collect.Table.BoardByCell().Count(cell => cell != "-"));
        Assert.All(set, card => Assert.True(card.IsBeingCollected));
        collect.Table.Test.RunUntil(() => collect.CloseUp.ReadyToSkip, 120, "the cards to hover");
        // The landing points have to be read inside the callback, because the cards are destroyed
        // by the end of the next frame.
        collect.CloseUp.EndAnimation(() => landed = [.. set.Select(card => ScreenPoint(collect, card))], null);
        collect.Table.Test.RunUntil(() => landed is not null, 120, "the pair to land");

        Assert.All(landed!, point => Assert.True(Vector2.Distance(point, badge.ScreenCenter) < 40f, $"a card lands at {point}, the badge is at {badge.ScreenCenter}"));
        Assert.False(collect.Displays.GetPlayerDisplay(0).MatchGainedEffect!.IsPlaying);
        Assert.True(badge.MatchGainedEffect!.IsPlaying, "the active player's badge pops as the pair lands");
        collect.Table.Test.RunFrames(1);
        Assert.All(set, card => Assert.True(card.GameObject.IsDestroyed));
        Assert.Equal(1, collect.Listener.Arrived);
    }

    [Fact]
    public void FastPlayLetsTheTurnGoOnAndDestroysThePairAfterItsFlight()
    {
        using var collect = new CollectTable();
        // The selector follows this key, so it has to be set before Current is read.
        collect.FastPlay.SetValue(collect.Table.Test.Host.Platform.Preferences, true);
        var collector = collect.Selector.Current!;
        Assert.Same(collect.ToUI, collector);
        Assert.False(collector.WaitForAnimation);
        var set = collect.Set();
        var started = collect.Now;
        double? finished = null;

        collector.DespawnWithAnimation(set, null, null, () => finished = collect.Now);
        collect.Table.Test.RunUntil(() => set.All(card => card.GameObject.IsDestroyed), 200, "the pair to be destroyed");

        // The callback and the destruction must both fall in the same narrow window, about 1.4 s
        // after the start.
        Assert.InRange(finished!.Value - started, 1.38, 1.45);
        Assert.InRange(collect.Now - started, 1.38, 1.45);
        Assert.Equal(1, collect.Listener.Arrived);
    }

    [Fact]
    public void ASecondFastSetStartedMidFlightLeavesTheFirstSetsCardsToTheirOwnFlight()
    {
        using var collect = new CollectTable();
        var cards = collect.Table.Spawner.Cards;
        var first = cards.Where(card => card.TupleID == cards[0].TupleID).ToList();
        // These two cards need not match each other; they only have to be different from the first
        // set.
        var second = cards.Where(card => card.TupleID != cards[0].TupleID).Take(2).ToList();

        collect.ToUI.DespawnWithAnimation(first, null, null, null);
        // Half a second is well inside a flight of about 1.4 s, so the two flights overlap.
        collect.Table.Test.RunSeconds(0.5f);
        collect.ToUI.DespawnWithAnimation(second, null, null, null);
        collect.Table.Test.RunUntil(() => first.All(card => card.GameObject.IsDestroyed), 120, "the first set to go");

        // Checked as soon as the first set is gone, when the second still has about half a second
        // to fly. Shared flight state would destroy its cards too early.
        Assert.All(second, card => Assert.False(card.GameObject.IsDestroyed));
        collect.Table.Test.RunUntil(() => second.All(card => card.GameObject.IsDestroyed), 120, "the second set to go");
        Assert.Equal(2, collect.Listener.Arrived);
    }

    [Theory]
    [InlineData(false, "voice a")]
    [InlineData(true, "voice b")]
    public void TheCloseUpReplaysOneCardSoundTheFirstThatIsNotSoundingAlready(bool firstIsSounding, string expected)
    {
        using var collect = new CollectTable();
        collect.CloseUp.AudioCardPlaceHolderEffect = new SoundEffect("card voice", []);
        // In the close-up's own order: two cards of one column tie on x and go top first.
        var set = collect.Set().ToList();
        CollectAnimation.OrderCards(set);
        var voices = set.Select(card => card.GameObject.GetComponentInChildren<AudioCardPresentation>()!).ToArray();
        // Each clip holds 44100 samples at 44100 Hz, one second, so a voice started below is still
        // sounding when the close-up picks one.
        voices[0].SetAudioClip(AudioClip.FromSamples("voice a", new float[44100], 1, 44100));
        voices[1].SetAudioClip(AudioClip.FromSamples("voice b", new float[44100], 1, 44100));
        if (firstIsSounding)
        {
            voices[0].Source!.Play();
            collect.Table.Test.RunFrames(1);
        }
        var device = collect.Table.Test.Backend.Audio;
        // Counted after the optional Play above, so that event is skipped and only sounds started
        // by the close-up are compared.
        var before = device.Events.Count;

        collect.CloseUp.DespawnWithAnimation(set, null, null, null);
        collect.Table.Test.RunFrames(2);

        var replayed = device.Events.Skip(before).Where(e => e.Kind == AudioEventKind.Play && e.ClipName.StartsWith("voice", StringComparison.Ordinal)).Select(e => e.ClipName);
        // Comparing the whole sequence also fails the test if both voices are replayed.
        Assert.Equal([expected], replayed);
    }

    [Fact]
    public void WithoutBothVariantsTheSelectorReportsTheMissingAnimations()
    {
        using var collect = new CollectTable();
        collect.ToUI.Destroy();
        collect.Table.Test.RunFrames(1);

        // The close-up still exists, yet Current is null: the selector does not fall back to the
        // one variant that is left.
        Assert.Null(collect.Selector.Current);
        Assert.True(collect.Table.Test.LogLines.Contains("Collect animations are missing.", LogLevel.Error));
    }

    /// <summary>
    /// Projects the card's flip object, the part whose landing is checked, and drops the depth so
    /// that the point can be compared with a badge centre in pixels.
    /// </summary>
    private static Vector2 ScreenPoint(CollectTable collect, CardBehaviour card)
    {
        var point = collect.Table.Camera.WorldToScreenPoint(CollectTable.FlipPosition(card));
        return new Vector2(point.X, point.Y);
    }
}
