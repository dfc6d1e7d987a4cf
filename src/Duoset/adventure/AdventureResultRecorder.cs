using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.ScoreSystem;
using Engine.Core;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// Writes a won adventure level into the save file the moment the win is decided, in the same write that removes
/// the finished game, so a process ended during the win animation keeps the win: the highest won level, the
/// level's best score and, for the last level, the card set's content modifier for free games. Score and unlock
/// are given for a one-player win only.
/// </summary>
public sealed class AdventureResultRecorder : Component
{
    private const string LogPrefix = "[Adventure] ";

    private TurnManager? subscribed;

    /// <summary>Scene data: the turn manager whose wins are recorded.</summary>
    public TurnManager? TurnManager { get; set; }

    /// <summary>Scene data: the calculator of the running game's score.</summary>
    public ScoreCalculatorProvider? ScoreCalculators { get; set; }

    protected override void Start()
    {
        subscribed = TurnManager;
        if (subscribed is not null)
        {
            subscribed.RecordingWin += RecordWin;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed is not null)
        {
            subscribed.RecordingWin -= RecordWin;
            subscribed = null;
        }
    }

    private void RecordWin()
    {
        if (!Services.TryGet<SessionInfo>(out var session) || !session.IsAdventureMode || !Services.TryGet<SaveFile>(out var saveFile))
        {
            return;
        }
        saveFile.RecordWonAdventureLevel(session);
        var playerCount = subscribed?.PlayerTurns.Count ?? 0;
        if (playerCount != 1)
        {
            CustomDebug.Log($"{LogPrefix}Level {session.TemplateLevelIndex} won by {playerCount} players: no score is kept.", this);
            return;
        }
        var calculator = ScoreCalculators?.Current() ?? new ScoreCalculator();
        var score = calculator.CalculatePlayerScore(0, out _);
        saveFile.RecordAdventureLevelScore(session.CardSetID, session.TemplateLevelIndex, score);
        if (session.TemplateLevelIndex + 1 == session.AdventureLevelCount && session.TemplateLevel?.ContentModifier is { } modifier)
        {
            saveFile.UnlockModifier(modifier.ID);
            CustomDebug.Log($"{LogPrefix}The adventure of '{session.CardSetID}' is complete: '{modifier.ID}' is unlocked for free games.", this);
        }
    }
}
