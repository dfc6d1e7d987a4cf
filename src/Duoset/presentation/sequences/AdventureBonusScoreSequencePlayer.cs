using System.Globalization;

namespace Brookmere.Duoset.UI;

/// <summary>The line that multiplies the total by an adventure level's bonus factor, shown as "x1.5".</summary>
public sealed class AdventureBonusScoreSequencePlayer : AdvancedScoreSequencePlayer
{
    public void SetText() => DisplayText("x" + ScoreValue.ToString("0.0", CultureInfo.InvariantCulture));

    public override void ForwardScoreToTotalScore() => TotalScoreChanger.MultiplyToTotalScore(ScoreValue, Duration);
}
