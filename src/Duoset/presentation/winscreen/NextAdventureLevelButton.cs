using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SceneLoading;

namespace Brookmere.Duoset.UI;

/// <summary>Starts the adventure's next level on the same card set, with a board of that level drawn anew.</summary>
public sealed class NextAdventureLevelButton : WinScreenButton
{
    private const string LogPrefix = "[Next Adventure Level] ";

    /// <summary>Scene data: the adventure the level belongs to; its screen sets it once loaded.</summary>
    public AdventureTemplate? AdventureTemplate { get; set; }

    /// <summary>The next level's game, or null, logged, when there is no next level to play.</summary>
    public SessionInfo? NextLevelSession()
    {
        if (!Services.TryGet<SessionInfo>(out var session) || !session.IsAdventureMode || AdventureTemplate is not { } template)
        {
            CustomDebug.LogError($"{LogPrefix}There is no adventure level being played to go on from.", this);
            return null;
        }
        var index = session.TemplateLevelIndex + 1;
        if (index < 1 || index >= template.LevelCount)
        {
            CustomDebug.LogError($"{LogPrefix}Level {index + 1} is not in the adventure of {template.LevelCount} levels.", this);
            return null;
        }
        var level = template.LevelAt(index);
        return SessionInfo.CreateAdventure(
            session.CardSetID, level.CardCount, loadFromDisk: false, level, session.TemplateLevel?.ContentModifier, index, template.LevelCount, randomLayoutIndex: -1, randomizeLayout: true);
    }

    public override void OnButtonClicked()
    {
        if (NextLevelSession() is not { } next)
        {
            return;
        }
        CustomDebug.Log($"{LogPrefix}Level {next.TemplateLevelIndex + 1} of '{next.CardSetID}' starts on {next.CardCount} cards.", this);
        GameNavigation.DealWithSamePlayers(Host, next);
    }
}
