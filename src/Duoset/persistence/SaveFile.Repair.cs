/*
 * Runs when System.Text.Json has finished filling a save file, and makes its collections usable
 * before other code reads them. Each collection passes through a Repaired overload, which cleans
 * it in place and hands it back, or hands back an empty one for null. Names of repaired members
 * gather in one list passed by ref, which stays null when nothing was wrong and otherwise ends in
 * a single warning. The statistics check comes last because it loops over maps that must no longer
 * be null or hold null records.
 */
using System.Text.Json.Serialization;

namespace Brookmere.Duoset.SaveSystem;

public sealed partial class SaveFile : IJsonOnDeserialized
{
    /// <summary>
    /// A file edited by hand or written by a faulty version may hold null where a list, a map or one of their
    /// entries belongs: lists and maps start empty then, and null entries are left out.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        List<string>? repaired = null;
        recentlyPlayedCardSets = Repaired(recentlyPlayedCardSets, "RecentlyPlayedCardSets", ref repaired);
        // Reads the list's count, so it must follow the repair; null entries are gone by then and
        // take no place among those kept.
        TrimRecentlyPlayed();
        SavedCardSetSizes = Repaired(SavedCardSetSizes, "SavedCardSetSizes", ref repaired);
        savedSessions = Repaired(savedSessions, "SavedSessions", ref repaired);
        savedAdventureSessions = Repaired(savedAdventureSessions, "SavedAdventureSessions", ref repaired);
        RecentPlayerAvatars = Repaired(RecentPlayerAvatars, "RecentPlayerAvatars", ref repaired);
        AvatarPlaySessionCount = Repaired(AvatarPlaySessionCount, "AvatarPlaySessionCount", ref repaired);
        CardSetHighscores = Repaired(CardSetHighscores, "CardSetHighscores", ref repaired);
        HighestWonAdventureLevelIndex = Repaired(HighestWonAdventureLevelIndex, "HighestWonAdventureLevelIndex", ref repaired);
        AdventureLevelScores = Repaired(AdventureLevelScores, "AdventureLevelScores", ref repaired);
        unlockedModifierIDs = Repaired(unlockedModifierIDs, "unlockedModifierIDs", ref repaired);
        shownTutorials = Repaired(shownTutorials, "shownTutorials", ref repaired);
        if (repaired is not null)
        {
            CustomDebug.LogWarning($"[Save File] Null values read in {string.Join(", ", repaired)}; they start empty.");
        }
        RepairStatistics();
    }

    private static List<string> Repaired(List<string>? list, string member, ref List<string>? repaired)
    {
        var result = list ?? [];
        // RemoveAll both drops the nulls and counts them: "a", null, "b" becomes "a", "b" with a
        // count of 1, so the member is reported.
        if (list is null | result.RemoveAll(static id => id is null) > 0)
        {
            (repaired ??= []).Add(member);
        }
        return result;
    }

    private static Dictionary<TKey, TValue> Repaired<TKey, TValue>(Dictionary<TKey, TValue>? map, string member, ref List<string>? repaired)
        where TKey : notnull
    {
        var result = map ?? [];
        var nullValues = 0;
        foreach (var (key, value) in result)
        {
            // Never true for a map of int, such as the avatar counts; there only a null map is
            // reported.
            if (value is null)
            {
                // Dictionary allows Remove during its own enumeration, so no copy of the keys is
                // needed; adding an entry here would make the loop throw.
                result.Remove(key);
                nullValues++;
            }
        }
        if (map is null || nullValues > 0)
        {
            (repaired ??= []).Add(member);
        }
        return result;
    }
}
