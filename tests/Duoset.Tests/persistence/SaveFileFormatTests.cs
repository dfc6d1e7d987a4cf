/*
 * Pins the JSON text of the save record in both directions. One test fills a record, saves it
 * through the manager, compares the file with the full expected text, then restarts and serialises
 * the loaded record again. The others feed hand-written JSON to the serializer through Load,
 * without a manager or a file, to show how missing, unknown and null members are treated. A
 * changed member name, order or default in the record shows up here, as it would in files players
 * already have.
 */
using System.Text;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

/// <summary>
/// The tests register sessions in the static Services, so they must not run beside other tests that
/// use it.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SaveFileFormatTests : GameStaticsTest
{
    /// <summary>Every member, in the order the file keeps them, two spaces per level, integer keys as decimal names.</summary>
    private const string FullFile = """
        {
          "RecentlyPlayedCardSets": [
            "cardset.owl.00002.1"
          ],
          "SavedCardSetSizes": {
            "cardset.fox.00001.0": 5000000000
          },
          "SavedSessions": {
            "cardset.owl.00002.1": {
              "CardSetID": "cardset.owl.00002.1",
              "OriginalCardCount": 4,
              "SpawnedCardSaveIDs": [
                {
                  "tupleID": 1,
                  "cardID": 0
                },
                null,
                {
                  "tupleID": 1,
                  "cardID": 1
                },
                null
              ],
              "CurrentPlayerIndex": 1,
              "PlayerCount": 2,
              "PlayerAvatarIDs": [
                "avatar_bear",
                "avatar_cat"
              ],
              "MatchedTuples": {
                "0": 1
              },
              "TurnCounts": {
                "0": 2,
                "1": 1
              },
              "ScreenOrientation": 3,
              "DigitalAssistEnabled": true,
              "LayoutIndex": 0,
              "ContentModifierID": "modifier.glow",
              "ContentModifierCardCount": 2,
              "LevelAdventureIndex": -1
            }
          },
          "SavedAdventureSessions": {
            "cardset.fox.00001.0": {
              "CardSetID": "cardset.fox.00001.0",
              "OriginalCardCount": 12,
              "SpawnedCardSaveIDs": null,
              "CurrentPlayerIndex": 0,
              "PlayerCount": 1,
              "PlayerAvatarIDs": [],
              "MatchedTuples": {},
              "TurnCounts": {},
              "ScreenOrientation": 0,
              "DigitalAssistEnabled": false,
              "LayoutIndex": 1,
              "ContentModifierID": null,
              "ContentModifierCardCount": 0,
              "LevelAdventureIndex": 2
            }
          },
          "RecentPlayerAvatars": {
            "0": "avatar_bear",
            "1": "avatar_cat"
          },
          "AvatarPlaySessionCount": {
            "avatar_bear": 7
          },
          "FavoriteAvatar": "avatar_bear",
          "PlayedMatchesCount": 12,
          "CollectedCardsCount": 96,
          "CardSetHighscores": {
            "16": {
              "CardSetID": "cardset.owl.00002.1",
              "Score": 1100
            },
            "8": {
              "CardSetID": "cardset.fox.00001.0",
              "Score": 640
            }
          },
          "HighestWonAdventureLevelIndex": {
            "cardset.fox.00001.0": 3
          },
          "AdventureLevelScores": {
            "cardset.fox.00001.0": {
              "0": 300,
              "24": 450
            }
          },
          "unlockedModifierIDs": [
            "modifier.glow"
          ],
          "shownTutorials": [
            "modifier.glow2"
          ]
        }
        """;

    [Fact]
    public void AFullRecordIsWrittenInTheFileFormatAndReadBackUnchanged()
    {
        using var directory = new TemporaryDirectory("duoset-save");
        using (var game = new SaveGame(directory.Path))
        {
            // Fill sets the values that FullFile spells out, so the two have to change together.
            SaveFiles.Fill(game.SaveFile);
            game.Manager.Save();
            // An exact comparison covers member order, indentation and number format. The raw
            // literal has no newline after its last brace, so the file must end there too.
            Assert.Equal(FullFile, File.ReadAllText(game.PathOf("duoset.save")));
        }

        using var restarted = new SaveGame(directory.Path);
        var loaded = restarted.SaveFile;
        // Serialising the loaded record again compares every written member at once, including
        // those without a public getter.
        Assert.Equal(FullFile, Encoding.UTF8.GetString(new TextSerializer().Save(loaded)));
        Assert.True(loaded.HasSaveSession(SaveFiles.Owl, adventureMode: false));
        Assert.True(loaded.HasSaveSession(SaveFiles.Fox, adventureMode: true));
        Assert.True(loaded.IsModifierUnlocked("modifier.glow"));
        Assert.True(loaded.WasTutorialShown("modifier.glow2"));
        // The highscores keep the order in which Fill added them; sorting by number would put 8
        // before 16.
        Assert.Equal([16, 8], loaded.CardSetHighscores.Keys);
        // A sound file must load without a warning, so a silent repair or fallback that logs one
        // is caught.
        Assert.DoesNotContain(restarted.Test.LogLines.Lines, line => line.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The rows are an empty object, an object with one member, and one whose names differ in
    /// letter case. None may leave a collection null, as the checks below and game code use them
    /// directly.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "PlayedMatchesCount": 3 }""")]
    [InlineData("""{ "playedmatchescount": 3, "SHOWNTUTORIALS": [] }""")]
    public void AFileWrittenBeforeMembersExistedLoadsThemEmpty(string text)
    {
        var loaded = Load(text);

        Assert.Empty(loaded.RecentlyPlayedCardSets);
        Assert.Empty(loaded.CardSetHighscores);
        Assert.Empty(loaded.AdventureLevelScores);
        // A single value has no empty form, so it stays null where the collections become empty.
        Assert.Null(loaded.FavoriteAvatar);
        Assert.False(loaded.WasTutorialShown("intro"));
        Assert.False(loaded.HasSaveSession(SaveFiles.Fox, adventureMode: false));
    }

    [Fact]
    public void ASavedGameWithMissingMembersTakesThoseOfANewRecord()
    {
        // Only the ID and the card count are present, as in a file written with fewer session
        // members.
        var loaded = Load("""{ "SavedSessions": { "cardset.fox.00001.0": { "CardSetID": "cardset.fox.00001.0", "OriginalCardCount": 8 } } }""");

        Assert.True(loaded.TryGetRegularSession(SaveFiles.Fox, out var game));
        // One player and adventure index -1 are the starting values of a new session, not the
        // zeros of a bare int. An index of 0 would name a real level, since other tests here use 0
        // as one.
        Assert.Equal((1, -1, 0, 0), (game.PlayerCount, game.LevelAdventureIndex, game.MatchedTuples.Count, game.PlayerAvatarIDs.Length));
        // Unlike the other collections, the spawned cards stay null when the file leaves them out.
        Assert.Null(game.SpawnedCardSaveIDs);
    }

    [Fact]
    public void MembersThisVersionDoesNotKnowAreIgnored()
    {
        // Unknown members appear at three depths: in the record, in a session and in a highscore.
        // SeasonPass comes before PlayedMatchesCount, so the reader must skip its whole nested
        // value to reach the count that follows.
        var loaded = Load("""
            {
              "SeasonPass": { "tier": 3, "rewards": [ { "id": "hat" }, [1, 2] ] },
              "PlayedMatchesCount": 5,
              "SavedSessions": { "cardset.fox.00001.0": { "CardSetID": "cardset.fox.00001.0", "OriginalCardCount": 8, "Weather": "rain" } },
              "CardSetHighscores": { "16": { "CardSetID": "cardset.fox.00001.0", "Score": 900, "Stars": 3 } }
            }
            """);

        Assert.Equal(5, loaded.PlayedMatchesCount);
        Assert.True(loaded.HasSaveSession(SaveFiles.Fox, adventureMode: false));
        // The highscore is compared by value, so the extra Stars member must not disturb the two
        // known ones.
        Assert.Equal(new CardSetHighscore(SaveFiles.Fox, 900), loaded.CardSetHighscores[16]);
    }

    [Fact]
    public void NullListsMapsAndEntriesLoadAsEmptyAndTheRecordWorks()
    {
        // Nulls stand in four places: for a whole list or map, for an entry of a list, for a value
        // in a map, and for the collections inside a session.
        var loaded = Load("""
            {
              "RecentlyPlayedCardSets": [ null, "cardset.fox.00001.0" ], "SavedCardSetSizes": null, "SavedSessions": { "cardset.fox.00001.0": null },
              "SavedAdventureSessions": { "cardset.fox.00001.0": { "CardSetID": "cardset.fox.00001.0", "OriginalCardCount": 8, "LevelAdventureIndex": 0,
                "PlayerAvatarIDs": null, "MatchedTuples": null, "TurnCounts": null } },
              "RecentPlayerAvatars": null, "AvatarPlaySessionCount": null, "CardSetHighscores": { "16": null },
              "HighestWonAdventureLevelIndex": null, "AdventureLevelScores": { "cardset.fox.00001.0": null }, "unlockedModifierIDs": null, "shownTutorials": null
            }
            """);
        // Registered ahead of RecordGameplaySession further down, in the same order SaveFiles.Fill
        // uses.
        Services.Register(SessionInfo.Create(SaveFiles.Owl, 8, false, false));

        // Only the null entry is dropped; its neighbour Fox is kept.
        Assert.Equal([SaveFiles.Fox], loaded.RecentlyPlayedCardSets);
        Assert.Empty(loaded.SavedCardSetSizes);
        Assert.Empty(loaded.CardSetHighscores);
        Assert.Empty(loaded.AdventureLevelScores);
        // A card set mapped to null counts as having no saved game, so nothing tries to resume it.
        Assert.False(loaded.HasSaveSession(SaveFiles.Fox, adventureMode: false));
        // This session has real values beside its null collections, so it is kept and the
        // collections are replaced with empty ones.
        Assert.True(loaded.TryGetAdventureSession(SaveFiles.Fox, out var adventure));
        Assert.Empty(adventure.MatchedTuples);
        Assert.Empty(adventure.TurnCounts);
        Assert.Empty(adventure.PlayerAvatarIDs);
        Assert.False(loaded.WasTutorialShown("intro"));
        // From here on the record is changed, which shows that the collections put in place of
        // null accept additions and are not just readable.
        loaded.RecordShownTutorial("intro");
        loaded.UnlockModifier("modifier.glow");
        loaded.RecordGameplaySession(SaveFiles.Owl, SaveFiles.Game(SaveFiles.Owl));
        loaded.RecentPlayerAvatars[0] = "avatar_bear";
        Assert.True(loaded.WasTutorialShown("intro"));
        // Recording the game for Owl puts it in front of Fox, the entry that survived loading.
        Assert.Equal([SaveFiles.Owl, SaveFiles.Fox], loaded.RecentlyPlayedCardSets);
    }

    /// <summary>
    /// The serializer can return null instead of a record; throwing here makes that fail with a
    /// clear message instead of a later null reference.
    /// </summary>
    private static SaveFile Load(string text) =>
        new TextSerializer().Load<SaveFile>(Encoding.UTF8.GetBytes(text)) ?? throw new InvalidOperationException("no record");
}
