using Engine.Tweens;

namespace Brookmere.Duoset.ScoreSystem;

/// <summary>The base score read off an authored curve, which must cover zero to the best possible score.</summary>
public sealed class CurveScore : BaseScoreCalculator
{
    public AnimationCurve? Curve { get; set; } = AnimationCurve.Linear(0f, 0f, 100f, 100f);

    public override float CalculateScore(int baseScore) => Curve?.Evaluate(baseScore) ?? baseScore;
}
