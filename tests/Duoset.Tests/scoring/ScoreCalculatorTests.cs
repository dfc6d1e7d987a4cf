/*
 * Checks the score arithmetic on plain calculator objects, with no scene or static state. A base
 * score, by default the card count, loses one point for each turn after the first and gives the
 * turn bonus, which does not go below zero; bonus plus cards, times a factor, is then rounded.
 */
using Brookmere.Duoset.ScoreSystem;
using Engine.Tweens;

namespace Duoset.Tests.Scoring;

public sealed class ScoreCalculatorTests
{
    /// <summary>
    /// First row: 24 - 14 = 10 bonus, and (10 + 24) × 2 = 68. Forty turns would give 24 - 39, so
    /// the bonus is 0. The assistant lowers the factor from 2 to 1, hence 34.
    /// </summary>
    public static TheoryData<int, int, bool, int, float> Scores => new()
    {
        // cards, turns, assistant, score, turn bonus
        { 24, 15, false, 68, 10f },
        { 24, 40, false, 48, 0f },
        { 24, 12, false, 74, 13f },
        { 24, 1, false, 96, 24f },
        { 24, 15, true, 34, 10f },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void TheScoreIsTheTurnBonusPlusTheCardsTimesTheBonusFactor(int cards, int turns, bool assist, int score, float turnBonus)
    {
        var calculator = new ScoreCalculator();

        var result = calculator.CalculateScore(cards, turns, assist, out var details);

        Assert.Equal(score, result);
        Assert.Equal(new ScoreDetails(cards, turnBonus, turns, assist, assist ? 1f : 2f), details);
    }

    [Theory]
    [InlineData(63, 62)]
    [InlineData(64, 64)]
    [InlineData(65, 64)]
    public void ARawScoreOfExactlyAHalfGoesToTheEvenNeighbour(int cards, int score)
    {
        // In two turns the raw score is (cards − 1 + cards) × 0.5: 62.5, 63.5 and 64.5.
        var calculator = new ScoreCalculator { AssistModeDisabledFactor = 0.5f };

        Assert.Equal(score, calculator.CalculateScore(cards, 2, assistMode: false, out _));
    }

    /// <summary>
    /// For 24 cards: 24 × 2 = 48, 24² = 576, and 12 on a line rising from 0 to 50 over 100. Without
    /// a curve the card count itself is used.
    /// </summary>
    public static TheoryData<BaseScoreCalculator, float> BaseScores => new()
    {
        { new FactoredBaseScore(), 48f },
        { new ExponentialScore { Exponent = 2f }, 576f },
        { new CurveScore { Curve = AnimationCurve.Linear(0f, 0f, 100f, 50f) }, 12f },
        { new CurveScore { Curve = null }, 24f },
    };

    [Theory]
    [MemberData(nameof(BaseScores))]
    public void ABaseScoreCalculatorSetsWhatTheTurnsAreTakenOff(BaseScoreCalculator baseScore, float expected)
    {
        var calculator = new ScoreCalculator { BaseScoreCalculator = baseScore };

        Assert.Equal(expected, calculator.TurnBonus(24, 1), 3);
        // Ten turns take off nine points; even the smallest base, 12, leaves 3, so the floor at
        // zero is not reached.
        Assert.Equal(expected - 9f, calculator.TurnBonus(24, 10), 3);
    }
}
