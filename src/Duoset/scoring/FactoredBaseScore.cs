/*
 * Scales the base score linearly, so 20 becomes 40 by default.
 */
namespace Brookmere.Duoset.ScoreSystem;

public sealed class FactoredBaseScore : BaseScoreCalculator
{
    public float Factor { get; set; } = 2f;

    public override float CalculateScore(int baseScore) => Factor * baseScore;
}
