namespace Brookmere.Duoset.ScoreSystem;

/// <summary>Turns a game's card count into the base score that turns are taken off.</summary>
public abstract class BaseScoreCalculator
{
    public abstract float CalculateScore(int baseScore);
}
