namespace Brookmere.Duoset.ScoreSystem;

/// <summary>What went into a score, for the win screen to show step by step.</summary>
public readonly record struct ScoreDetails(int CollectedCardCount, float TurnBonus, int TurnCount, bool AssistMode, float AssistBonusFactor);
