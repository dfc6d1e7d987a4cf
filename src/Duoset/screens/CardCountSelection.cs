using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The card counts a card set offers, one selector each, with the stored choice switched on. Before any choice
/// a first game's count is chosen; a stored count the set no longer offers gives way to the largest one
/// offered; a set that offers none cannot be started.
/// </summary>
public sealed class CardCountSelection : Component
{
    private const string LogPrefix = "[Card Count Selection] ";

    /// <summary>The count a first game is best played with, when the set offers it.</summary>
    public const int FirstGameCardCount = 16;

    /// <summary>A first game's count stays above this: fewer cards are over before a new player has found the game.</summary>
    private const int TooFewForAFirstGame = 8;

    private readonly List<CardCountSelector> selectors = [];

    /// <summary>Scene data: selector templates, used in order; the last serves every further count.</summary>
    public IReadOnlyList<GameObject> SelectorBlueprints { get; set; } = [];

    /// <summary>Scene data: where the selectors are placed.</summary>
    public GameObject? SelectorParent { get; set; }

    public string CardSetID { get; private set; } = "";

    public IReadOnlyList<CardCountSelector> Selectors => selectors;

    /// <summary>Whether a game can be started: the set offers at least one card count.</summary>
    public bool HasCardCounts => selectors.Count > 0;

    public void Display(IReadOnlyList<int> cardCounts, string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(cardCounts);
        ArgumentNullException.ThrowIfNull(cardSetID);
        CardSetID = cardSetID;
        RemoveSelectors();
        if (cardCounts.Count == 0 || SelectorBlueprints.Count == 0 || SelectorParent is null)
        {
            CustomDebug.LogError($"{LogPrefix}The card set '{cardSetID}' offers no card counts; no game of it can be started.", this);
            return;
        }
        for (var i = 0; i < cardCounts.Count; i++)
        {
            var blueprint = SelectorBlueprints[Math.Min(i, SelectorBlueprints.Count - 1)];
            var copy = blueprint.Instantiate(SelectorParent.Transform);
            copy.Name = "CardSelector-" + cardCounts[i];
            copy.SetActive(true);
            var selector = copy.GetComponent<CardCountSelector>()
                ?? throw new InvalidOperationException($"The card count template '{blueprint.Name}' has no {nameof(CardCountSelector)}.");
            selector.Initialize(cardCounts[i], cardSetID);
            selectors.Add(selector);
        }
        var stored = CardCountSelectionUtility.LoadCardCount(Host.Platform.Preferences, cardSetID, FirstGameCount(cardCounts));
        (FindSelector(stored) ?? selectors[^1]).SetIsOn(true);
    }

    /// <summary>
    /// The count chosen before the player has chosen one: <see cref="FirstGameCardCount"/> when offered, else the
    /// smallest count above <see cref="TooFewForAFirstGame"/>, else the largest offered.
    /// </summary>
    public static int FirstGameCount(IReadOnlyList<int> cardCounts)
    {
        ArgumentNullException.ThrowIfNull(cardCounts);
        if (cardCounts.Count == 0)
        {
            throw new ArgumentException("A set offering no card count has no first game.", nameof(cardCounts));
        }
        var smallestAbove = int.MaxValue;
        var largest = int.MinValue;
        foreach (var count in cardCounts)
        {
            if (count == FirstGameCardCount)
            {
                return count;
            }
            if (count > TooFewForAFirstGame)
            {
                smallestAbove = Math.Min(smallestAbove, count);
            }
            largest = Math.Max(largest, count);
        }
        return smallestAbove != int.MaxValue ? smallestAbove : largest;
    }

    /// <summary>The stored count of the set; 0 when none is stored.</summary>
    public int GetSelectedCardCount() => CardCountSelectionUtility.LoadCardCount(Host.Platform.Preferences, CardSetID, 0);

    protected override void Awake()
    {
        foreach (var blueprint in SelectorBlueprints)
        {
            blueprint.SetActive(false);
        }
    }

    private CardCountSelector? FindSelector(int count)
    {
        foreach (var selector in selectors)
        {
            if (selector.CardCount == count)
            {
                return selector;
            }
        }
        return null;
    }

    private void RemoveSelectors()
    {
        foreach (var selector in selectors)
        {
            selector.GameObject.SetActive(false);
            selector.GameObject.Destroy();
        }
        selectors.Clear();
    }
}
