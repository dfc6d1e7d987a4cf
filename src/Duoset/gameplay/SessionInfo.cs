using Brookmere.Duoset.AdventureMode;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// The request for one game, built by the menu and registered before the gameplay scene loads: which card set,
/// how many cards, a free game or an adventure level, and whether to resume the saved game.
/// </summary>
public sealed class SessionInfo
{
    public string CardSetID { get; set; } = "";

    public int CardCount { get; set; }

    /// <summary>Resume the saved game of this card set instead of dealing anew.</summary>
    public bool LoadFromDisk { get; set; }

    /// <summary>The adventure level's index in its template; −1 outside adventures.</summary>
    public int TemplateLevelIndex { get; set; } = -1;

    public int AdventureLevelCount { get; set; }

    public bool IsAdventureMode { get; set; }

    public bool AssistEnabled { get; set; }

    /// <summary>The level played: an adventure level, a free game's bare level with its content modifier, or none.</summary>
    public TemplateLevel? TemplateLevel { get; set; }

    /// <summary>A free game. A resumed game may leave the card count at 0: the saved record has it.</summary>
    public static SessionInfo Create(string cardSetID, int cardCount, bool loadFromDisk, bool assistEnabled, TemplateLevel? templateLevel = null)
    {
        if (string.IsNullOrEmpty(cardSetID))
        {
            throw new ArgumentException("cardSetID", nameof(cardSetID));
        }
        if (cardCount <= 0 && !loadFromDisk)
        {
            throw new ArgumentOutOfRangeException(nameof(cardCount), "Must be positive.");
        }
        return new SessionInfo
        {
            CardSetID = cardSetID,
            CardCount = cardCount,
            LoadFromDisk = loadFromDisk,
            AssistEnabled = assistEnabled,
            TemplateLevel = templateLevel,
        };
    }

    /// <summary>
    /// An adventure level; the digital assistant is always off there. The card set's content modifier is written
    /// into the level; a resumed game keeps its saved layout, a new one may draw the next of the level's layouts.
    /// </summary>
    public static SessionInfo CreateAdventure(
        string cardSetID,
        int cardCount,
        bool loadFromDisk,
        TemplateLevel level,
        ContentModifier? contentModifier,
        int levelIndex,
        int adventureLevelCount,
        int randomLayoutIndex,
        bool randomizeLayout)
    {
        ArgumentNullException.ThrowIfNull(level);
        var session = Create(cardSetID, cardCount, loadFromDisk, assistEnabled: false);
        if (loadFromDisk && randomLayoutIndex == -1)
        {
            throw new ArgumentException("Must set the layout index when loading a game.", nameof(randomLayoutIndex));
        }
        session.IsAdventureMode = true;
        session.TemplateLevel = level;
        session.TemplateLevelIndex = levelIndex;
        session.AdventureLevelCount = adventureLevelCount;
        level.ContentModifier = contentModifier;
        if (loadFromDisk)
        {
            level.SetActiveLayout(randomLayoutIndex);
        }
        else if (randomizeLayout)
        {
            level.SetRandomLayout();
        }
        return session;
    }

    /// <summary>
    /// The same kind of game dealt anew: card set, card count, assistant and level with its layout and content
    /// modifier. <paramref name="cardCount"/> stands in for a resumed game's card count, which may be 0.
    /// </summary>
    public SessionInfo ForReplay(int cardCount) => new()
    {
        CardSetID = CardSetID,
        CardCount = CardCount > 0 ? CardCount : cardCount,
        LoadFromDisk = false,
        TemplateLevelIndex = TemplateLevelIndex,
        AdventureLevelCount = AdventureLevelCount,
        IsAdventureMode = IsAdventureMode,
        AssistEnabled = AssistEnabled,
        TemplateLevel = TemplateLevel,
    };
}
