/*
 * Reads and writes one integer per card set in the preference store, with GetSaveKey giving
 * loading and saving the same key.
 */
using Engine.Platform;

namespace Brookmere.Duoset.UI;

/// <summary>The card count last chosen for each card set, kept in the preference store.</summary>
public static class CardCountSelectionUtility
{
    public const string SaveKeyPrefix = "cardCountSelection_";

    /// <summary>
    /// The ID "animals" gives "cardCountSelection_animals"; with another prefix, counts stored
    /// earlier would no longer be found.
    /// </summary>
    public static string GetSaveKey(string cardSetID) => SaveKeyPrefix + cardSetID;

    public static int LoadCardCount(PreferenceStore preferences, string cardSetID, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        return preferences.GetInt(GetSaveKey(cardSetID), defaultValue);
    }

    public static void SaveCardCount(PreferenceStore preferences, string cardSetID, int count)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        preferences.SetInt(GetSaveKey(cardSetID), count);
        preferences.Save();
    }
}
