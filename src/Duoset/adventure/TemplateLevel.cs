using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.LayoutModifier;
using Oakhollow;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// One level of an adventure: the layouts it may be played on, its modifiers and its turn limit. A free game with
/// a content modifier carries a bare level holding only that modifier. Levels belong to their template and are
/// shared by every play in the run; starting a level writes its active layout and content modifier.
/// </summary>
public sealed class TemplateLevel
{
    public const int NoTurnLimit = int.MaxValue;

    /// <summary>What a turn limit of zero or less is stored as.</summary>
    public const int DisabledTurnLimit = -1;

    private const int NewLevelLayoutSlots = 5;

    private const string LogPrefix = "[Template Level] ";

    private readonly CardLayoutAsset?[] layouts;
    private int turnLimit = NoTurnLimit;
    private int contentModifierCardCount;
    private ShuffleBag? layoutBag;

    public TemplateLevel()
        : this(new CardLayoutAsset?[NewLevelLayoutSlots])
    {
    }

    public TemplateLevel(IReadOnlyList<CardLayoutAsset?> layouts)
    {
        ArgumentNullException.ThrowIfNull(layouts);
        this.layouts = [.. layouts];
    }

    /// <summary>A level as authored, repaired as <see cref="Validate"/> does: a card count of 0 leaves the content modifier off.</summary>
    public TemplateLevel(IReadOnlyList<CardLayoutAsset?> layouts, int turnLimit, int contentModifierCardCount)
        : this(layouts)
    {
        this.turnLimit = turnLimit;
        this.contentModifierCardCount = contentModifierCardCount;
        Validate();
    }

    /// <summary>The layout slots; empty slots are skipped.</summary>
    public IReadOnlyList<CardLayoutAsset?> Layouts => layouts;

    public LayoutModifierBase? LayoutModifier { get; init; }

    public BomberCardRuleModifier? BombModifier { get; init; }

    public JokerCardRuleModifier? JokerModifier { get; init; }

    /// <summary>The modifier explained once before the level starts.</summary>
    public Modifier? TutorialInfo { get; init; }

    /// <summary>The content modifier of the current play: the card set's, written when the level starts.</summary>
    public ContentModifier? ContentModifier { get; set; }

    public int ActiveLayoutIndex { get; private set; }

    /// <summary>The layout of the current play; may be empty.</summary>
    public CardLayoutAsset? Layout => layouts.Length == 0 ? null : layouts[ActiveLayoutIndex];

    /// <summary>Slot 0 decides, so every layout of a level holds the same number of cards.</summary>
    public int CardCount => layouts.Length > 0 && layouts[0] is { } first ? first.CardLayout.GetSetCardCount() : 0;

    public int TurnLimit
    {
        get => turnLimit;
        set => turnLimit = value <= 0 ? DisabledTurnLimit : value;
    }

    /// <summary>Both −1 and the largest int mean no limit.</summary>
    public bool HasTurnLimit => turnLimit is >= 1 and < NoTurnLimit;

    public bool EnableContentModifier => contentModifierCardCount > 0;

    /// <summary>How many cards of each tuple get the content modifier; writing it switches the modifier on.</summary>
    public int ContentModifierCardCount
    {
        get => contentModifierCardCount;
        set
        {
            if (value <= 0)
            {
                CustomDebug.LogWarning(LogPrefix + "ContentModifierCardCount should be at least 1. Set ContentModifier to null to disable the modifier.");
                value = 1;
            }
            contentModifierCardCount = value;
        }
    }

    /// <summary>A bare level for a free game: no layouts, only the content modifier on <paramref name="cardCount"/> cards per tuple.</summary>
    public static TemplateLevel ForFreeGame(ContentModifier contentModifier, int cardCount)
    {
        ArgumentNullException.ThrowIfNull(contentModifier);
        return new TemplateLevel([]) { ContentModifier = contentModifier, ContentModifierCardCount = cardCount };
    }

    /// <summary>Fixes what a damaged level asks for: no turns left means no limit, a negative card count means off.</summary>
    public void Validate()
    {
        TurnLimit = turnLimit;
        contentModifierCardCount = Math.Max(0, contentModifierCardCount);
    }

    /// <summary>Successive choices cycle through the level's non-empty slots before one repeats.</summary>
    public void SetRandomLayout()
    {
        if (layoutBag is null)
        {
            layoutBag = new ShuffleBag();
            for (var slot = 0; slot < layouts.Length; slot++)
            {
                if (layouts[slot] is not null)
                {
                    layoutBag.Add(slot);
                }
            }
        }
        ActiveLayoutIndex = layoutBag.Next(false);
    }

    public void SetActiveLayout(int index) => ActiveLayoutIndex = index;

    /// <summary>Whether <paramref name="index"/> names a slot that holds a layout, as a saved game's index must.</summary>
    public bool HoldsLayoutAt(int index) => index >= 0 && index < layouts.Length && layouts[index] is not null;

    /// <summary>The turn counter: "7 / 20" with a limit, the plain turn number without one.</summary>
    public string FormattedTurnCountSymbol(int turnNumber) =>
        HasTurnLimit
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", turnNumber, turnLimit)
            : turnNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
