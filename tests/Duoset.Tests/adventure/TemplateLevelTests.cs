/*
 * Pins down the rules of a single adventure level: which turn limits count, how a layout is drawn
 * from its slots, and what creating an adventure session does to it. A session holds the very
 * level it was given and changes it in place, so the later tests inspect the level after the call.
 * Whether a layout is drawn, restored or left alone depends on the load flag, the saved index and
 * randomizeLayout together. An index of -1 stands for no saved layout.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Duoset.Tests.Localization;

namespace Duoset.Tests.Adventure;

/// <summary>A level's layouts, turn limit, content modifier count, and how starting it as a session writes into it.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class TemplateLevelTests : GameStaticsTest
{
    /// <summary>
    /// Both -1 and int.MaxValue mean no limit, and then the turn number stands alone. One below
    /// int.MaxValue is still a real limit, which fixes the exact border.
    /// </summary>
    [Theory]
    [InlineData(-1, false, "3")]
    [InlineData(int.MaxValue, false, "3")]
    [InlineData(1, true, "3 / 1")]
    [InlineData(12, true, "3 / 12")]
    [InlineData(int.MaxValue - 1, true, "3 / 2147483646")]
    public void OnlyARealLimitIsShownAgainstTheTurnNumber(int limit, bool hasLimit, string text)
    {
        var level = new TemplateLevel { TurnLimit = limit };

        Assert.Equal((hasLimit, text), (level.HasTurnLimit, level.FormattedTurnCountSymbol(3)));
    }

    [Fact]
    public void TheTurnCounterOfTwentyTurnsReadsSevenOfTwenty()
    {
        Assert.Equal("7 / 20", new TemplateLevel { TurnLimit = 20 }.FormattedTurnCountSymbol(7));
    }

    /// <summary>
    /// Zero and negative values are stored as -1, so reading the limit back does not return what
    /// was written.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ATurnLimitOfZeroOrLessMeansNone(int limit)
    {
        var level = new TemplateLevel { TurnLimit = limit };

        Assert.Equal((-1, false), (level.TurnLimit, level.HasTurnLimit));
    }

    /// <summary>
    /// Slots 0 and 2 of the five are filled. Six draws make three cycles of two, and each cycle
    /// must hold both slots once; the pair is sorted first because the order within a cycle is
    /// random.
    /// </summary>
    [Fact]
    public void LayoutsAreDrawnWithoutRepeatsUntilEveryFilledSlotWasUsed()
    {
        var level = new TemplateLevel([AdventureTemplates.Grid(2, 2), null, AdventureTemplates.Grid(4, 1), null, null]);
        var drawn = new List<int>();

        for (var i = 0; i < 6; i++)
        {
            level.SetRandomLayout();
            drawn.Add(level.ActiveLayoutIndex);
            Assert.NotNull(level.Layout);
        }

        for (var cycle = 0; cycle < 3; cycle++)
        {
            Assert.Equal([0, 2], drawn.GetRange(cycle * 2, 2).Order());
        }
    }

    /// <summary>
    /// With no filled slot there is nothing to draw, and the level throws rather than leaving the
    /// layout null.
    /// </summary>
    [Fact]
    public void ALevelWithoutAnyLayoutFailsAtItsFirstRandomChoice()
    {
        Assert.Throws<InvalidOperationException>(() => new TemplateLevel().SetRandomLayout());
    }

    /// <summary>
    /// The second slot also has six cards, so a count of 0 with slot 0 empty shows that the count
    /// does not fall back on a later slot.
    /// </summary>
    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 0)]
    public void SlotZeroDecidesTheCardCount(bool slotZeroFilled, int cardCount)
    {
        CardLayoutAsset? first = slotZeroFilled ? AdventureTemplates.Grid(3, 2) : null;

        Assert.Equal(cardCount, new TemplateLevel([first, AdventureTemplates.Grid(2, 3)]).CardCount);
    }

    /// <summary>
    /// With no layout the card count is 0, yet the modifier is enabled and its count of 2 is kept.
    /// </summary>
    [Fact]
    public void ABareFreeGameLevelHasNoLayoutAndCarriesItsModifier()
    {
        var modifier = ContentModifiers.Glow();

        var level = TemplateLevel.ForFreeGame(modifier, 2);

        Assert.Null(level.Layout);
        Assert.Equal((0, true, 2), (level.CardCount, level.EnableContentModifier, level.ContentModifierCardCount));
        Assert.Same(modifier, level.ContentModifier);
    }

    [Fact]
    public void WritingAModifierCardCountBelowOneWarnsAndKeepsOne()
    {
        // The log is opened before the level is made, since the warning comes from the property's
        // setter.
        using var log = new LocalizationLog();
        var level = new TemplateLevel { ContentModifierCardCount = 0 };

        Assert.Equal(1, level.ContentModifierCardCount);
        // The warning is expected only in builds that write warnings; the correction to 1 applies
        // in every build.
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, log.Contains("ContentModifierCardCount should be at least 1. Set ContentModifier to null to disable the modifier."));
    }

    [Fact]
    public void StartingALevelWritesTheCardSetsModifierAndDrawsALayout()
    {
        // Slot 1 is the only filled one, so the random draw has a known result.
        var level = new TemplateLevel([null, AdventureTemplates.Grid(2, 2)]);
        var modifier = ContentModifiers.Glow();

        var session = SessionInfo.CreateAdventure("cardset.fox.00001.0", 4, false, level, modifier, 3, 30, -1, randomizeLayout: true);

        Assert.Equal((true, false, 3, 30), (session.IsAdventureMode, session.AssistEnabled, session.TemplateLevelIndex, session.AdventureLevelCount));
        Assert.Same(level, session.TemplateLevel);
        // The card set's modifier ends up on the level itself, as the same object.
        Assert.Same(modifier, level.ContentModifier);
        Assert.Equal(1, level.ActiveLayoutIndex);
    }

    [Fact]
    public void ResumingALevelKeepsTheSavedLayoutAndNeedsOne()
    {
        var level = new TemplateLevel([AdventureTemplates.Grid(2, 2), AdventureTemplates.Grid(4, 1)]);

        // The saved index 1 wins even though randomizeLayout is true: loading restores and does
        // not draw.
        SessionInfo.CreateAdventure("cardset.fox.00001.0", 4, true, level, null, 0, 30, 1, randomizeLayout: true);
        var missing = Assert.Throws<ArgumentException>(() => SessionInfo.CreateAdventure("cardset.fox.00001.0", 4, true, level, null, 0, 30, -1, true));

        // Checked after both calls, so it also shows that the rejected one left the level's layout
        // unchanged.
        Assert.Equal(1, level.ActiveLayoutIndex);
        Assert.Equal("randomLayoutIndex", missing.ParamName);
        Assert.StartsWith("Must set the layout index when loading a game.", missing.Message);
    }

    /// <summary>
    /// Neither loading nor drawing, the call leaves the layout chosen earlier; its index of -1 is
    /// not written into the level.
    /// </summary>
    [Fact]
    public void ReplayingWithoutARandomLayoutKeepsTheLastOne()
    {
        var level = new TemplateLevel([AdventureTemplates.Grid(2, 2), AdventureTemplates.Grid(4, 1)]);
        level.SetActiveLayout(1);

        SessionInfo.CreateAdventure("cardset.fox.00001.0", 4, false, level, null, 0, 30, -1, randomizeLayout: false);

        Assert.Equal(1, level.ActiveLayoutIndex);
    }
}
