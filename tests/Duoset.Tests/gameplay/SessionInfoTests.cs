/*
 * Checks the argument rules of SessionInfo.Create and the values that tell a free game from an
 * adventure made by CreateAdventure. It needs no engine host, services or save file.
 */
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;

namespace Duoset.Tests.Gameplay;

public sealed class SessionInfoTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void ASessionNeedsACardSet(string? cardSetID)
    {
        var error = Assert.Throws<ArgumentException>(() => SessionInfo.Create(cardSetID!, 12, false, false));

        Assert.Equal("cardSetID", error.ParamName);
    }

    /// <summary>
    /// The count is checked only for a new game: 0 passes with loadFromDisk set and is kept as 0,
    /// while 0 or -2 without it throws.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(-2, false, false)]
    [InlineData(0, true, true)]
    [InlineData(12, false, true)]
    public void ANewGameNeedsCardsButAResumedOneTakesThemFromItsRecord(int cardCount, bool loadFromDisk, bool allowed)
    {
        if (allowed)
        {
            Assert.Equal(cardCount, SessionInfo.Create("cardset.fox.00001.0", cardCount, loadFromDisk, false).CardCount);
            return;
        }
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => SessionInfo.Create("cardset.fox.00001.0", cardCount, loadFromDisk, false));
        Assert.Equal("cardCount", error.ParamName);
        // The exception appends the parameter name to its message, so only the start can be
        // compared.
        Assert.StartsWith("Must be positive.", error.Message);
    }

    [Fact]
    public void AFreeGameHasNoLevelAndAnAdventureHasNoAssistant()
    {
        var free = SessionInfo.Create("cardset.fox.00001.0", 16, false, assistEnabled: true);
        // CreateAdventure is given no assistant setting, and the result must still report it as
        // off.
        var adventure = SessionInfo.CreateAdventure("cardset.fox.00001.0", 16, false, new TemplateLevel(), null, levelIndex: 4, adventureLevelCount: 30, randomLayoutIndex: -1, randomizeLayout: false);

        // A free game reports -1 as its level index, since 0 would be a real level.
        Assert.Equal((-1, false, true), (free.TemplateLevelIndex, free.IsAdventureMode, free.AssistEnabled));
        Assert.Equal((4, 30, true, false), (adventure.TemplateLevelIndex, adventure.AdventureLevelCount, adventure.IsAdventureMode, adventure.AssistEnabled));
    }
}
