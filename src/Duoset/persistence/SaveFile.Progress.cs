using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset.SaveSystem;

public sealed partial class SaveFile
{
    /// <summary>
    /// Moves a free game's card set to the front: one already listed swaps places with the first entry, a new
    /// one is inserted first and pushes the oldest out beyond <see cref="MaxRecentlyPlayed"/>. Adventures change nothing.
    /// </summary>
    public void RecordRecentlyPlayed(SessionInfo session)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (session.IsAdventureMode)
        {
            return;
        }
        var index = recentlyPlayedCardSets.IndexOf(session.CardSetID);
        if (index >= 0)
        {
            (recentlyPlayedCardSets[0], recentlyPlayedCardSets[index]) = (recentlyPlayedCardSets[index], recentlyPlayedCardSets[0]);
            return;
        }
        recentlyPlayedCardSets.Insert(0, session.CardSetID);
        TrimRecentlyPlayed();
    }

    /// <summary>Raises the card set's highest won level to the session's level; it never goes down.</summary>
    public void RecordWonAdventureLevel(SessionInfo session)
    {
        ArgumentNullException.ThrowIfNull(session);
        if (!HighestWonAdventureLevelIndex.TryGetValue(session.CardSetID, out var highest) || highest < session.TemplateLevelIndex)
        {
            HighestWonAdventureLevelIndex[session.CardSetID] = session.TemplateLevelIndex;
        }
    }

    /// <summary>Keeps the level's best score: a lower or equal one leaves the old score; the card set's map comes with its first.</summary>
    public void RecordAdventureLevelScore(string cardSetID, int levelIndex, int score)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        if (!AdventureLevelScores.TryGetValue(cardSetID, out var scores))
        {
            scores = [];
            AdventureLevelScores[cardSetID] = scores;
        }
        if (!scores.TryGetValue(levelIndex, out var best) || score > best)
        {
            scores[levelIndex] = score;
        }
    }

    public void UnlockModifier(string modifierID) => AddOnce(unlockedModifierIDs, modifierID);

    public bool IsModifierUnlocked(string modifierID) => unlockedModifierIDs.Contains(modifierID);

    public bool WasTutorialShown(string tutorialID) => shownTutorials.Contains(tutorialID);

    public void RecordShownTutorial(string tutorialID) => AddOnce(shownTutorials, tutorialID);

    private static void AddOnce(List<string> ids, string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!ids.Contains(id))
        {
            ids.Add(id);
        }
    }

    private void TrimRecentlyPlayed()
    {
        if (recentlyPlayedCardSets.Count > MaxRecentlyPlayed)
        {
            recentlyPlayedCardSets.RemoveRange(MaxRecentlyPlayed, recentlyPlayedCardSets.Count - MaxRecentlyPlayed);
        }
    }
}
