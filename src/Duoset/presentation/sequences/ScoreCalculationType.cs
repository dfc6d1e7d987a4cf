namespace Brookmere.Duoset.UI;

/// <summary>How the running score line changes the total.</summary>
public enum ScoreCalculationType
{
    Addition = 0,
    Multiplication = 1,
}
