using System.Diagnostics.CodeAnalysis;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset.SaveSystem;

public sealed partial class SaveFile
{
    /// <summary>
    /// The session that continues the card set's saved game in the chosen mode; false when none is saved. An
    /// adventure game whose level or layout the template does not have is no saved game: it is logged and the
    /// record is left for a new game to replace.
    /// </summary>
    public bool TryGetSaveGameSessionInfo(
        string cardSetID, bool adventureMode, AdventureTemplate? template, [MaybeNullWhen(false)] out SessionInfo sessionInfo)
    {
        sessionInfo = null;
        if (!adventureMode)
        {
            if (!TryGetRegularSession(cardSetID, out var game))
            {
                return false;
            }
            sessionInfo = SessionInfo.Create(cardSetID, game.OriginalCardCount, loadFromDisk: true, game.DigitalAssistEnabled, FreeGameLevel(game));
            return true;
        }
        if (!TryGetAdventureSession(cardSetID, out var saved))
        {
            return false;
        }
        var problem = template is null ? "no adventure template is loaded" : SavedLevelProblem(saved, template);
        if (problem is not null || template is null)
        {
            CustomDebug.LogError($"[Save File] The saved adventure of '{cardSetID}' cannot be continued: {problem}. It counts as no saved game.");
            return false;
        }
        var level = template.LevelAt(saved.LevelAdventureIndex);
        sessionInfo = SessionInfo.CreateAdventure(
            cardSetID,
            saved.OriginalCardCount,
            loadFromDisk: true,
            level,
            FindContentModifier(saved.ContentModifierID) ?? level.ContentModifier,
            saved.LevelAdventureIndex,
            template.LevelCount,
            saved.LayoutIndex,
            randomizeLayout: true);
        return true;
    }

    private static string? SavedLevelProblem(SavedGameSession saved, AdventureTemplate template)
    {
        if (saved.LevelAdventureIndex < 0 || saved.LevelAdventureIndex >= template.LevelCount)
        {
            return $"level {saved.LevelAdventureIndex} is not one of the adventure's {template.LevelCount} levels";
        }
        return template.LevelAt(saved.LevelAdventureIndex).HoldsLayoutAt(saved.LayoutIndex)
            ? null
            : $"level {saved.LevelAdventureIndex} has no layout in slot {saved.LayoutIndex}";
    }

    /// <summary>A bare level carrying the saved content modifier; none when the game had none or it is no longer known.</summary>
    private static TemplateLevel? FreeGameLevel(SavedGameSession game)
    {
        if (game.ContentModifierCardCount <= 0 || FindContentModifier(game.ContentModifierID) is not { } modifier)
        {
            return null;
        }
        return TemplateLevel.ForFreeGame(modifier, game.ContentModifierCardCount);
    }

    private static ContentModifier? FindContentModifier(string? id) =>
        id is not null && Services.TryGet<ContentModifierRepository>(out var repository) ? repository.Find(id) : null;
}
