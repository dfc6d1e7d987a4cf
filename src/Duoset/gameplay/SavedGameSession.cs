using System.Text.Json.Serialization;
using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>
/// The state of a running game that must survive the application being closed: which card lies where, whose turn
/// it is, and each player's turns and matches. The save file holds the one instance that play changes.
/// </summary>
public sealed class SavedGameSession : IJsonOnDeserialized
{
    /// <summary>Raised with the record just before the running game is written to disk.</summary>
    public static event Action<SavedGameSession>? BeforeSave;

    /// <summary>Raised with the record once the game being resumed has found it.</summary>
    public static event Action<SavedGameSession>? AfterLoad;

    /// <summary>The card set played; also the record's key in the save file.</summary>
    [JsonPropertyOrder(0)]
    public string CardSetID { get; set; } = "";

    [JsonPropertyOrder(1)]
    public int OriginalCardCount { get; set; }

    /// <summary>One entry per slot of the card layout, rows in order; null where a card was collected. Null before the first layout.</summary>
    [JsonPropertyOrder(2)]
    public CardSaveID?[]? SpawnedCardSaveIDs { get; set; }

    [JsonPropertyOrder(3)]
    public int CurrentPlayerIndex { get; set; }

    [JsonPropertyOrder(4)]
    public int PlayerCount { get; set; } = 1;

    /// <summary>Each player's avatar, by player index.</summary>
    [JsonPropertyOrder(5)]
    public string[] PlayerAvatarIDs { get; set; } = [];

    /// <summary>Player ID to the number of tuples that player matched.</summary>
    [JsonPropertyOrder(6)]
    public Dictionary<int, int> MatchedTuples { get; set; } = [];

    /// <summary>Player ID to the number of turns that player took.</summary>
    [JsonPropertyOrder(7)]
    public Dictionary<int, int> TurnCounts { get; set; } = [];

    /// <summary>The screen orientation at the start: 0 unknown, 1 portrait, 2 upside down, 3 landscape left, 4 landscape right, 5 automatic.</summary>
    [JsonPropertyOrder(8)]
    public int ScreenOrientation { get; set; }

    [JsonPropertyOrder(9)]
    public bool DigitalAssistEnabled { get; set; }

    /// <summary>The layout chosen for the adventure level; 0 without a level.</summary>
    [JsonPropertyOrder(10)]
    public int LayoutIndex { get; set; }

    [JsonPropertyOrder(11)]
    public string? ContentModifierID { get; set; }

    [JsonPropertyOrder(12)]
    public int ContentModifierCardCount { get; set; }

    /// <summary>The adventure level played; −1 for a free game.</summary>
    [JsonPropertyOrder(13)]
    public int LevelAdventureIndex { get; set; } = -1;

    public static void RaiseBeforeSave(SavedGameSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        BeforeSave?.Invoke(session);
    }

    public static void RaiseAfterLoad(SavedGameSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        AfterLoad?.Invoke(session);
    }

    /// <summary>Records which card lies in each slot of the layout; an empty slot stays empty.</summary>
    public void RecordCardLayout(IReadOnlyList<GameObject?> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var identities = new CardSaveID?[cards.Count];
        for (var i = 0; i < cards.Count; i++)
        {
            if (cards[i] is { } card)
            {
                identities[i] = (card.GetComponentInChildren<CardBehaviour>(includeInactive: true)
                    ?? throw new ArgumentException($"'{card.Name}' in slot {i} is not a card.", nameof(cards))).SaveID;
            }
        }
        SpawnedCardSaveIDs = identities;
    }

    /// <summary>Lists and maps that a damaged file left null start empty.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        PlayerAvatarIDs ??= [];
        MatchedTuples ??= [];
        TurnCounts ??= [];
    }

    internal static void ResetHooks()
    {
        BeforeSave = null;
        AfterLoad = null;
    }
}
