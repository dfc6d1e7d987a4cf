/*
 * Checks AdventureScoreCalculator.BonusFactor for adventure sessions and free games. The
 * calculator is not handed a session; it works from the SessionInfo registered in Services, so
 * each test registers one before asking for the factor.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.ScoreSystem;
using Duoset.Tests.Foundation;
using Duoset.Tests.Modifiers;

namespace Duoset.Tests.Adventure;

/// <summary>Every modifier a level plays with adds its share to the adventure bonus factor.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdventureScoreCalculatorTests : GameStaticsTest
{
    private static readonly AdventureScoreCalculator Calculator = new() { TurnLimit = new Modifier("turn-limit") };

    /// <summary>
    /// The factor starts at 2. Bombs add 0.1, a turn limit 0.1, and the glow modifier 0.3 on one
    /// card but 0.2 on two. The fifth row has 2 + 0.1 + 0.3 + 0.1 = 2.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0, int.MaxValue, 2.0f)]
    [InlineData(true, 0, int.MaxValue, 2.1f)]
    [InlineData(true, 1, int.MaxValue, 2.4f)]
    [InlineData(true, 2, int.MaxValue, 2.3f)]
    [InlineData(true, 1, 20, 2.5f)]
    [InlineData(false, 0, 20, 2.1f)]
    public void EachModifierOfTheLevelAddsItsShare(bool bombs, int modifiedCards, int turnLimit, float factor)
    {
        var level = new TemplateLevel([AdventureTemplates.Grid(2, 2)], turnLimit, modifiedCards)
        {
            BombModifier = bombs ? ModifierDocumentReader.Read<BomberCardRuleModifier>("bombs", ModifierJson.Bytes(ModifierJson.Bomb())) : null,
        };
        Services.Register(SessionInfo.CreateAdventure("cardset.fox.00001.0", 4, false, level, ContentModifiers.Glow(), 0, 1, -1, false));

        // Assist is passed as on, yet an adventure still starts from 2, where a free game with
        // assist gets 1.
        Assert.Equal(factor, Calculator.BonusFactor(assistModeEnabled: true), 4);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 2f)]
    public void AFreeGameScoresByThePlainRule(bool assist, float factor)
    {
        Services.Register(SessionInfo.Create("cardset.fox.00001.0", 4, false, assist, TemplateLevel.ForFreeGame(ContentModifiers.Glow(), 1)));

        Assert.Equal(factor, Calculator.BonusFactor(assist));
    }
}
