namespace Brookmere.Duoset.ScoreSystem;

/// <summary>Big boards score more than their size: the card count raised to a power.</summary>
public sealed class ExponentialScore : BaseScoreCalculator
{
    public float Exponent { get; set; } = 1.2f;

    public override float CalculateScore(int baseScore) => MathF.Pow(baseScore, Exponent);
}
