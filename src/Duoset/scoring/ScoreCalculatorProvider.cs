using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Brookmere.Duoset.ScoreSystem;

/// <summary>Hands out the calculator for the registered session: adventures may score by their own.</summary>
public sealed class ScoreCalculatorProvider : Component
{
    /// <summary>Scene data: free games.</summary>
    public ScoreCalculator DefaultScoreCalculator { get; set; } = new();

    /// <summary>Scene data: adventure levels; without one they score as free games.</summary>
    public ScoreCalculator? AdventureScoreCalculator { get; set; }

    public ScoreCalculator Current() =>
        Services.TryGet<SessionInfo>(out var session) && session.IsAdventureMode && AdventureScoreCalculator is { } adventure
            ? adventure
            : DefaultScoreCalculator;
}
