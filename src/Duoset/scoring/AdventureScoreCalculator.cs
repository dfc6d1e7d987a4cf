using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset.ScoreSystem;

/// <summary>
/// Scores an adventure level: every modifier the level plays with adds its share to the bonus factor, so a harder
/// level is worth more. The assistant is always off in adventures, so it plays no part here.
/// </summary>
public sealed class AdventureScoreCalculator : ScoreCalculator
{
    public const float AdventureBaseFactor = 2f;

    /// <summary>Added when the content modifier changes only one card of each tuple, the harder variant to spot.</summary>
    public float AdditionalCombiVariantFraction { get; set; } = 0.1f;

    /// <summary>Scene data: what a level's turn limit is worth; only its score fraction is used.</summary>
    public Modifier? TurnLimit { get; set; }

    public override float BonusFactor(bool assistModeEnabled)
    {
        if (!Services.TryGet<SessionInfo>(out var session) || !session.IsAdventureMode || session.TemplateLevel is not { } level)
        {
            return base.BonusFactor(assistModeEnabled);
        }
        var factor = AdventureBaseFactor;
        if (level.EnableContentModifier && level.ContentModifier is { } content)
        {
            factor += content.AdditionalScoreMultiplierFraction;
        }
        if (level.HasTurnLimit && TurnLimit is { } turnLimit)
        {
            factor += turnLimit.AdditionalScoreMultiplierFraction;
        }
        factor += Fraction(level.JokerModifier) + Fraction(level.BombModifier) + Fraction(level.LayoutModifier);
        if (level.EnableContentModifier && level.ContentModifierCardCount == 1)
        {
            factor += AdditionalCombiVariantFraction;
        }
        return factor;
    }

    private static float Fraction(Modifier? modifier) => modifier?.AdditionalScoreMultiplierFraction ?? 0f;
}
