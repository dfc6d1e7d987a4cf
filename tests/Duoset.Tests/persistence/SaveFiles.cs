/*
 * Builds the save records and sessions that several test classes share. Fill must match the full
 * JSON text in the format tests value for value, so a change to either needs the other. It also
 * registers sessions in the static Services, which outlasts the call.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;

namespace Duoset.Tests.Persistence;

/// <summary>Save file records for tests, filled through the record's own operations.</summary>
internal static class SaveFiles
{
    /// <summary>
    /// Both IDs are also written out in the JSON literals of the format tests.
    /// </summary>
    public const string Fox = "cardset.fox.00001.0";
    public const string Owl = "cardset.owl.00002.1";

    /// <summary>Sets every member of the record, the private ones included, registering sessions as the game would.</summary>
    public static SaveFile Fill(SaveFile saveFile)
    {
        saveFile.FavoriteAvatar = "avatar_bear";
        saveFile.PlayedMatchesCount = 12;
        saveFile.CollectedCardsCount = 96;
        // Above the 32-bit limit of 2147483647, so a size cut to an int would show.
        saveFile.SavedCardSetSizes[Fox] = 5_000_000_000;
        saveFile.RecentPlayerAvatars[0] = "avatar_bear";
        saveFile.RecentPlayerAvatars[1] = "avatar_cat";
        saveFile.AvatarPlaySessionCount["avatar_bear"] = 7;
        // Added before 8 on purpose: the expected text keeps this order.
        saveFile.CardSetHighscores[16] = new CardSetHighscore(Owl, 1100);
        saveFile.CardSetHighscores[8] = new CardSetHighscore(Fox, 640);
        saveFile.HighestWonAdventureLevelIndex[Fox] = 3;
        saveFile.AdventureLevelScores[Fox] = new Dictionary<int, int> { [0] = 300, [24] = 450 };
        saveFile.UnlockModifier("modifier.glow");
        saveFile.RecordShownTutorial("modifier.glow2");

        // Each session is registered just before its game is recorded. Owl must end up among the
        // regular sessions and the recently played, Fox only among the adventure sessions.
        Services.Register(SessionInfo.Create(Owl, 4, false, false));
        saveFile.RecordGameplaySession(Owl, Game(Owl));
        Services.Register(SessionInfo.CreateAdventure(Fox, 4, false, new TemplateLevel(), null, 2, 30, -1, false));
        saveFile.RecordGameplaySession(Fox, AdventureGame(Fox));
        return saveFile;
    }

    /// <summary>A free game two players have started on four cards, one pair already collected.</summary>
    public static SavedGameSession Game(string cardSetID) => new()
    {
        CardSetID = cardSetID,
        OriginalCardCount = 4,
        SpawnedCardSaveIDs = [new CardSaveID(1, 0), null, new CardSaveID(1, 1), null],
        CurrentPlayerIndex = 1,
        PlayerCount = 2,
        PlayerAvatarIDs = ["avatar_bear", "avatar_cat"],
        MatchedTuples = { [0] = 1 },
        TurnCounts = { [0] = 2, [1] = 1 },
        ScreenOrientation = 3,
        DigitalAssistEnabled = true,
        ContentModifierID = "modifier.glow",
        ContentModifierCardCount = 2,
    };

    /// <summary>
    /// Members left out here keep their starting values, and the expected text relies on them, for
    /// example one player and null spawned cards.
    /// </summary>
    public static SavedGameSession AdventureGame(string cardSetID) => new()
    {
        CardSetID = cardSetID,
        OriginalCardCount = 12,
        LevelAdventureIndex = 2,
        LayoutIndex = 1,
    };
}
