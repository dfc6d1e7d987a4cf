using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset.ScoreSystem;

/// <summary>
/// A single player's score: the base score less a point for every turn beyond the first (never below zero), plus
/// the card count, times a bonus factor that rewards playing without the assistant.
/// </summary>
public class ScoreCalculator
{
    public float AssistModeEnabledFactor { get; set; } = 1f;

    public float AssistModeDisabledFactor { get; set; } = 2f;

    /// <summary>Maps the card count to the base score; without one the card count is the base score.</summary>
    public BaseScoreCalculator? BaseScoreCalculator { get; set; }

    public virtual float BonusFactor(bool assistModeEnabled) =>
        assistModeEnabled ? AssistModeEnabledFactor : AssistModeDisabledFactor;

    public float TurnBonus(int collectedCardCount, int turnCount)
    {
        var baseScore = BaseScoreCalculator?.CalculateScore(collectedCardCount) ?? collectedCardCount;
        return MathF.Max(0f, baseScore - (turnCount - 1));
    }

    /// <summary>Rounded to the nearest whole score, an exact half to the even neighbour.</summary>
    public int CalculateScore(int collectedCardCount, int turnCount, bool assistMode, out ScoreDetails details)
    {
        var factor = BonusFactor(assistMode);
        var turnBonus = TurnBonus(collectedCardCount, turnCount);
        var rawScore = (turnBonus + collectedCardCount) * factor;
        details = new ScoreDetails(collectedCardCount, turnBonus, turnCount, assistMode, factor);
        return (int)MathF.Round(rawScore, MidpointRounding.ToEven);
    }

    /// <summary>The score of a player of the running game, from the session's card count and that player's turns.</summary>
    public int CalculatePlayerScore(int playerID, out ScoreDetails details)
    {
        var session = Services.Get<SessionInfo>();
        var turnCount = TurnManager.GetPlayer(playerID)?.TurnCount ?? 0;
        return CalculateScore(session.CardCount, turnCount, session.AssistEnabled, out details);
    }
}
