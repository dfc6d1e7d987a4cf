using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.ScoreSystem;
using Brookmere.Duoset.UI;
using Engine.Core;

namespace Brookmere.Duoset.Scenes;

/// <summary>What the gameplay scene adds for adventure levels: their score, the record of their win and the turn counter.</summary>
internal static class GameplayAdventure
{
    /// <summary>The score share of a level's turn limit.</summary>
    private static readonly Modifier TurnLimitScore = new("turn-limit");

    public static void Build(GameObject machine, TurnManager turns, ScoreCalculatorProvider scores, TurnCounterDisplay counter)
    {
        scores.AdventureScoreCalculator = new AdventureScoreCalculator { TurnLimit = TurnLimitScore };
        var recorder = machine.AddComponent<AdventureResultRecorder>();
        recorder.TurnManager = turns;
        recorder.ScoreCalculators = scores;
        counter.TurnManager = turns;
    }
}
