using System.Globalization;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.ScoreSystem;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Gives the score lines of a win screen the single player's figures: the collected cards, the turn bonus, and
/// the assistance or adventure factor. The lines only hold them; the screen's timeline plays them into the total.
/// </summary>
public sealed class WinScreenScoreSetter : Component
{
    /// <summary>Scene data: adds the collected card count.</summary>
    public AdvancedScoreSequencePlayer? CardNumberAdvancedScore { get; set; }

    /// <summary>Scene data: adds the turn bonus and shows the turns taken.</summary>
    public AdvancedScoreSequencePlayer? TurnNumberAdvancedScore { get; set; }

    /// <summary>Scene data: multiplies by the free game's factor for playing with or without the assistant.</summary>
    public AssistanceScoreSequencePlayer? AssistanceModeAdvancedScore { get; set; }

    /// <summary>Scene data: multiplies by the adventure level's factor.</summary>
    public AdventureBonusScoreSequencePlayer? AdventureBonusModeAdvancedScore { get; set; }

    /// <summary>The score the lines add up to, as the statistics store it; 0 until shown.</summary>
    public int StoredScore { get; private set; }

    /// <summary>The turns as the table's counter shows them: against the level's limit when it has one.</summary>
    public static string FormatTurnCount(int turnNumber) =>
        Services.TryGet<SessionInfo>(out var session) && session.TemplateLevel is { } level
            ? level.FormattedTurnCountSymbol(turnNumber)
            : turnNumber.ToString(CultureInfo.InvariantCulture);

    public void DisplayPlayerScore()
    {
        var calculator = Host.FindObjectOfType<ScoreCalculatorProvider>()?.Current() ?? new ScoreCalculator();
        StoredScore = calculator.CalculatePlayerScore(0, out var details);
        if (CardNumberAdvancedScore is { } cards)
        {
            cards.SetScore(details.CollectedCardCount);
            cards.DisplayText(details.CollectedCardCount.ToString(CultureInfo.InvariantCulture));
        }
        if (TurnNumberAdvancedScore is { } turns)
        {
            turns.SetScore(MathF.Truncate(details.TurnBonus));
            turns.DisplayText(FormatTurnCount(details.TurnCount));
        }
        if (AssistanceModeAdvancedScore is { } assistance)
        {
            // The whole factor: a cut one (1.5 to 1) would leave the total short of the stored score.
            assistance.SetScore(details.AssistBonusFactor);
            assistance.SetText(details.AssistMode);
        }
        if (AdventureBonusModeAdvancedScore is { } bonus)
        {
            bonus.SetScore(details.AssistBonusFactor);
            bonus.SetText();
        }
    }
}
