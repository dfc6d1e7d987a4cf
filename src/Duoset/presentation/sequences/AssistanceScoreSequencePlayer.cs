using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>The line that multiplies the total by the assistance factor; its text says whether assistance was on.</summary>
public sealed class AssistanceScoreSequencePlayer : AdvancedScoreSequencePlayer
{
    /// <summary>Scene data: the text shown when the game was played without assistance.</summary>
    public string LocaKeyAssistOff { get; set; } = "";

    /// <summary>Scene data: the text shown when the game was played with assistance.</summary>
    public string LocaKeyAssistOn { get; set; } = "";

    public void SetText(bool assistanceModeActive)
    {
        var key = assistanceModeActive ? LocaKeyAssistOn : LocaKeyAssistOff;
        DisplayText(Localization.GetString(key) ?? key);
    }

    public override void ForwardScoreToTotalScore() => TotalScoreChanger.MultiplyToTotalScore(ScoreValue, Duration);
}
