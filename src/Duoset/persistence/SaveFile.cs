using System.Text.Json.Serialization;

namespace Brookmere.Duoset.SaveSystem;

/// <summary>
/// Everything kept across runs in "duoset.save": saved games, recently played card sets, download sizes, recent
/// avatars, statistics and high scores, adventure progress, unlocked modifiers and tutorials shown. One instance
/// lives for the whole run; whoever changes it asks for a save. Members are stored in the order declared here.
/// </summary>
public sealed partial class SaveFile
{
    public const int MaxRecentlyPlayed = 10;

    [JsonInclude, JsonPropertyName("RecentlyPlayedCardSets"), JsonPropertyOrder(0)]
    private List<string> recentlyPlayedCardSets = [];

    [JsonInclude, JsonPropertyName("SavedSessions"), JsonPropertyOrder(2)]
    private Dictionary<string, SavedGameSession> savedSessions = [];

    [JsonInclude, JsonPropertyName("SavedAdventureSessions"), JsonPropertyOrder(3)]
    private Dictionary<string, SavedGameSession> savedAdventureSessions = [];

    [JsonInclude, JsonPropertyName("unlockedModifierIDs"), JsonPropertyOrder(12)]
    private List<string> unlockedModifierIDs = [];

    [JsonInclude, JsonPropertyName("shownTutorials"), JsonPropertyOrder(13)]
    private List<string> shownTutorials = [];

    /// <summary>Card sets of recent free games, most recent first, at most <see cref="MaxRecentlyPlayed"/>.</summary>
    [JsonIgnore]
    public IReadOnlyList<string> RecentlyPlayedCardSets => recentlyPlayedCardSets;

    /// <summary>Card set id to its download size in bytes, as last measured.</summary>
    [JsonInclude, JsonPropertyOrder(1)]
    public Dictionary<string, long> SavedCardSetSizes { get; private set; } = [];

    /// <summary>Player seat to the avatar last chosen for it.</summary>
    [JsonInclude, JsonPropertyOrder(4)]
    public Dictionary<int, string> RecentPlayerAvatars { get; private set; } = [];

    /// <summary>Avatar id to the number of games started with it as the first player.</summary>
    [JsonInclude, JsonPropertyOrder(5)]
    public Dictionary<string, int> AvatarPlaySessionCount { get; private set; } = [];

    [JsonPropertyOrder(6)]
    public string? FavoriteAvatar { get; set; }

    [JsonPropertyOrder(7)]
    public int PlayedMatchesCount { get; set; }

    /// <summary>Cards collected by the first player.</summary>
    [JsonPropertyOrder(8)]
    public int CollectedCardsCount { get; set; }

    /// <summary>Card count to the best single-player free-game score with that many cards.</summary>
    [JsonInclude, JsonPropertyOrder(9)]
    public Dictionary<int, CardSetHighscore> CardSetHighscores { get; private set; } = [];

    /// <summary>Card set id to the index of the highest adventure level won; no entry when none was.</summary>
    [JsonInclude, JsonPropertyOrder(10)]
    public Dictionary<string, int> HighestWonAdventureLevelIndex { get; private set; } = [];

    /// <summary>Card set id to (adventure level index to best score).</summary>
    [JsonInclude, JsonPropertyOrder(11)]
    public Dictionary<string, Dictionary<int, int>> AdventureLevelScores { get; private set; } = [];

    /// <summary>What the loaded content offers, to check saved games against; null until content has loaded.</summary>
    [JsonIgnore]
    public IKnownContent? KnownContent { get; set; }

    /// <summary>
    /// Asks the registered save manager to write this record to disk. A write that fails is reported by the
    /// manager and the game goes on; the record in memory keeps everything for the next try.
    /// </summary>
    public void Save() => Services.Get<SaveManager>().TrySave();
}
