using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.ScoreSystem;
using Brookmere.Duoset.UI;
using Engine.Core;

namespace Brookmere.Duoset.Scenes;

/// <summary>What the gameplay scene adds for adventure levels: the level's turn limit and counter, its score and the record of its win.</summary>
internal static class GameplayAdventure
{
    /// <summary>The score share of a level's turn limit.</summary>
    private static readonly Modifier TurnLimitScore = new("turn-limit");

    public static void Build(GameObject machine, TurnManager turns, ScoreCalculatorProvider scores, TurnCounterDisplay counter)
    {
        scores.AdventureScoreCalculator = new AdventureScoreCalculator { TurnLimit = TurnLimitScore };
        // The level is handed out at the provider's start, so the provider comes before the limit it feeds.
        var levels = machine.AddComponent<TemplateLevelProvider>();
        var limit = turns.GameObject.AddComponent<TurnLimitModifier>();
        limit.TurnManager = turns;
        levels.OnTemplateLevelFetched.AddListener(() =>
            limit.LevelTurnLimit = levels.OnTemplateLevelFetched.Value is { HasTurnLimit: true } level ? level.TurnLimit : null);
        var recorder = machine.AddComponent<AdventureResultRecorder>();
        recorder.TurnManager = turns;
        recorder.ScoreCalculators = scores;
        counter.TurnManager = turns;
    }
}
