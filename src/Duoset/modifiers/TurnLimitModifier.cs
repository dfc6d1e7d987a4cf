using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// Hands the level's turn limit to the turn manager when the game starts. A limit below one turn, or one so large
/// that no turn could reach it, is a damaged level: it is logged and the game is played without a limit.
/// </summary>
public sealed class TurnLimitModifier : Component
{
    private const string LogPrefix = "[Turn Limit Modifier] ";

    /// <summary>Scene data: the level's limit; when null, the registered session's level's, if it has one.</summary>
    public int? LevelTurnLimit { get; set; }

    /// <summary>Scene data: the turn manager to limit; looked up in the scene when not set.</summary>
    public TurnManager? TurnManager { get; set; }

    protected override void Start()
    {
        if ((LevelTurnLimit ?? SessionTurnLimit()) is not { } limit)
        {
            return;
        }
        if (limit is < 1 or int.MaxValue)
        {
            CustomDebug.LogError($"{LogPrefix}A turn limit of {limit} is no limit a player could meet; the game has none.", this);
            return;
        }
        if ((TurnManager ?? Host.FindObjectOfType<TurnManager>()) is not { } turns)
        {
            CustomDebug.LogError($"{LogPrefix}No turn manager to limit to {limit} turns.", this);
            return;
        }
        turns.TurnLimit = limit;
    }

    private static int? SessionTurnLimit() =>
        Services.TryGet<SessionInfo>(out var session) && session.TemplateLevel is { HasTurnLimit: true } level ? level.TurnLimit : null;
}
