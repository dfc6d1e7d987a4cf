/*
 * Tests a saved session in two stages and reports the first failure as a sentence fragment, or
 * null when nothing was found. FindProblem checks the session's own numbers, then hands over to
 * FindMissingContent, which relies on those ranges.
 */
namespace Brookmere.Duoset.SaveSystem;

/// <summary>Finds what keeps a saved game from being resumed: values no game could have saved, or content that is gone.</summary>
internal static class SavedSessionCheck
{
    public static string? FindProblem(string cardSetID, SavedGameSession session, bool adventureMode, IKnownContent? content)
    {
        if (session.CardSetID != cardSetID)
        {
            return $"it is a game of '{session.CardSetID}'";
        }
        if (session.OriginalCardCount <= 0)
        {
            return $"its card count {session.OriginalCardCount} is not positive";
        }
        // The index counts from zero: with 2 players, 0 and 1 pass and 2 is refused.
        if (session.PlayerCount < 1 || session.CurrentPlayerIndex < 0 || session.CurrentPlayerIndex >= session.PlayerCount)
        {
            return $"player {session.CurrentPlayerIndex} of {session.PlayerCount} cannot be on turn";
        }
        if (session.ContentModifierCardCount < 0)
        {
            return $"its modifier card count {session.ContentModifierCardCount} is negative";
        }
        // Outside adventure mode both indexes go unchecked, whatever they hold.
        if (adventureMode && (session.LevelAdventureIndex < 0 || session.LayoutIndex < 0))
        {
            return $"level {session.LevelAdventureIndex} with layout {session.LayoutIndex} does not exist";
        }
        // Without content, null only means the numbers are plausible, not that the card set or
        // level still exists.
        return content is null ? null : FindMissingContent(cardSetID, session, adventureMode, content);
    }

    private static string? FindMissingContent(string cardSetID, SavedGameSession session, bool adventureMode, IKnownContent content)
    {
        if (!content.HasCardSet(cardSetID))
        {
            return "the card set is unknown";
        }
        // A null or empty ID passes as a game without a modifier.
        if (!string.IsNullOrEmpty(session.ContentModifierID) && !content.HasContentModifier(session.ContentModifierID))
        {
            return $"the content modifier '{session.ContentModifierID}' is unknown";
        }
        // Of 10 levels, index 9 passes and 10 fails; testing this first keeps the layout lookup
        // below to levels in range.
        if (adventureMode && session.LevelAdventureIndex >= content.AdventureLevelCount)
        {
            return $"level {session.LevelAdventureIndex} is beyond the adventure's {content.AdventureLevelCount} levels";
        }
        if (adventureMode && !content.HasLayout(session.LevelAdventureIndex, session.LayoutIndex))
        {
            return $"level {session.LevelAdventureIndex} has no layout {session.LayoutIndex}";
        }
        return null;
    }
}
