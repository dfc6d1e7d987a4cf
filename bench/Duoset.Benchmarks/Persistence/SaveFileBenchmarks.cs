/*
 * Times saving and loading on one save file that is filled once and then left unchanged. SetUp
 * takes the file object from a SaveManager, fills it in place and saves it, so that a file exists
 * on disk before its path is read. Save goes through the manager, SerializeOnly turns the same
 * object into bytes without the manager, and Load reads the file written last and parses it.
 */
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Engine.Testing;

namespace Duoset.Benchmarks.Persistence;

/// <summary>
/// Writing and reading a well-used save file: 100 saved games on 24-card boards, 200 high scores and full
/// statistics and adventure scores. Writing goes through the save manager, so it includes the flush to disk
/// and the swap that keeps the backup.
/// </summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private TestHost test = null!;
    private SaveManager manager = null!;
    private readonly TextSerializer serializer = new();
    private string path = "";

    [GlobalSetup]
    public void SetUp()
    {
        test = new TestHost();
        // The manager supplies the save file that Fill changes in place, so it has to exist before
        // anything else here.
        manager = test.Host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
        Fill(manager.SaveFile!);
        manager.Save();
        path = manager.FilePath;
        var bytes = File.ReadAllBytes(path);
        // Allocations per member are at most the bytes per member over 24, the least an object takes.
        Console.WriteLine($"// save file: {bytes.Length} bytes, {CountMembers(bytes)} members");
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public void Save() => manager.Save();

    /// <summary>
    /// The difference between this and Save is the cost of the manager's own work, including the
    /// disk.
    /// </summary>
    [Benchmark]
    public byte[] SerializeOnly() => serializer.Save(manager.SaveFile!);

    /// <summary>
    /// The file is read again on each call, so the result includes disk reading as well as parsing.
    /// </summary>
    [Benchmark]
    public SaveFile? Load() => serializer.Load<SaveFile>(File.ReadAllBytes(path));

    private static void Fill(SaveFile saveFile)
    {
        for (var i = 0; i < 100; i++)
        {
            // The five-digit number makes the 100 IDs distinct, although the middle part repeats
            // after 50: 57 gives cardset.bench07.00057.0.
            var cardSetID = $"cardset.bench{i % 50:00}.{i:00000}.0";
            var adventure = i % 2 == 1;
            // The registered session matches the game recorded next: odd numbers are adventure
            // games at level i % 30, even ones are ordinary games, for which Game receives -1.
            Services.Register(adventure
                ? SessionInfo.CreateAdventure(cardSetID, 24, false, new TemplateLevel(), null, i % 30, 30, -1, false)
                : SessionInfo.Create(cardSetID, 24, false, true));
            saveFile.RecordGameplaySession(cardSetID, Game(cardSetID, adventure ? i % 30 : -1));
            saveFile.SavedCardSetSizes[cardSetID] = 40_000_000L + i;
            saveFile.HighestWonAdventureLevelIndex[cardSetID] = i % 30;
            saveFile.AdventureLevelScores[cardSetID] = Enumerable.Range(0, 30).ToDictionary(level => level, level => 100 + level);
        }
        for (var cards = 1; cards <= 200; cards++)
        {
            // Keys are the even numbers from 2 to 400, so no score overwrites another.
            saveFile.CardSetHighscores[cards * 2] = new CardSetHighscore($"cardset.bench{cards % 50:00}.{cards:00000}.0", 1000 + cards);
        }
        for (var seat = 0; seat < 4; seat++)
        {
            saveFile.RecentPlayerAvatars[seat] = $"avatar_{seat}";
            saveFile.AvatarPlaySessionCount[$"avatar_{seat}"] = 10 + seat;
        }
        saveFile.FavoriteAvatar = "avatar_3";
        saveFile.PlayedMatchesCount = 500;
        saveFile.CollectedCardsCount = 9000;
        for (var i = 0; i < 20; i++)
        {
            saveFile.UnlockModifier($"modifier.{i}");
            saveFile.RecordShownTutorial($"tutorial.{i}");
        }
    }

    /// <summary>
    /// Builds a half-played two-player game. Every fifth slot (0, 5, 10, 15, 20) is null, which
    /// leaves 19 of the 24 cards, and slot 7 becomes CardSaveID(3, 1). A negative level marks a
    /// game outside adventure mode and selects layout 0.
    /// </summary>
    private static SavedGameSession Game(string cardSetID, int level) => new()
    {
        CardSetID = cardSetID,
        OriginalCardCount = 24,
        SpawnedCardSaveIDs = Enumerable.Range(0, 24).Select(slot => slot % 5 == 0 ? null : new CardSaveID(slot / 2, slot % 2)).ToArray(),
        CurrentPlayerIndex = 1,
        PlayerCount = 2,
        PlayerAvatarIDs = ["avatar_0", "avatar_1"],
        MatchedTuples = { [0] = 2, [1] = 1 },
        TurnCounts = { [0] = 5, [1] = 4 },
        ScreenOrientation = 3,
        LevelAdventureIndex = level,
        LayoutIndex = level < 0 ? 0 : 1,
        ContentModifierID = "modifier.1",
        ContentModifierCardCount = 2,
    };

    /// <summary>Every value in the file: object members and list entries, nested ones included.</summary>
    private static int CountMembers(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        // Count includes the element it is given, so the root is taken off again: {"a":[1,2]}
        // counts 4 with the root and gives 3, for the list and its two entries.
        return Count(document.RootElement) - 1;

        static int Count(JsonElement element) => 1 + element.ValueKind switch
        {
            JsonValueKind.Object => element.EnumerateObject().Sum(member => Count(member.Value)),
            JsonValueKind.Array => element.EnumerateArray().Sum(Count),
            _ => 0,
        };
    }
}
