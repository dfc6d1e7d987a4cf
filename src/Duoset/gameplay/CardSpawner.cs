using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.SaveSystem;
using Engine.Core;
using Engine.Routines;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// Puts the cards on the table: a new deal from the loaded card set, or the saved board of a resumed game, handed
/// to the card layouter; advances once the layout is done. Keeps the list of cards still on the board.
/// </summary>
public sealed class CardSpawner : GameState
{
    public const string LayoutRectTag = "GameLayoutRect";

    private const string LogPrefix = "[Card Spawner] ";

    private readonly List<CardBehaviour> cards = [];
    private readonly List<CardBehaviour> found = [];
    private DelayedCall? spawnSoundStart;
    private float longestDelay;
    private int count;
    private int landedCount;
    private int spawnedCount;

    /// <summary>Raised when the cards are on the table and laid out.</summary>
    public static event Action? CardsSpawned;

    /// <summary>Deal in random order; otherwise tuple after tuple as the card set lists them.</summary>
    public bool ShuffleCards { get; set; } = true;

    /// <summary>Scene data: where the card set comes from.</summary>
    public CardSetLoader? SessionManager { get; set; }

    /// <summary>Scene data: places the cards; new cards become its children.</summary>
    public CardLayouter? CardLayouter { get; set; }

    /// <summary>Scene data: heard while the cards fly in; may be empty.</summary>
    public SoundEffect? SpawnSound { get; set; }

    public float SpawnSoundDelay { get; set; } = 1f;

    public CardSet? CardSet { get; private set; }

    public int OriginalCardCount { get; private set; }

    public int CurrentCardCount => cards.Count;

    public int CurrentPairCount => CardSet is null ? 0 : CurrentCardCount / CardSet.CardsPerMatch;

    public int OriginalPairCount => CardSet is null ? 0 : OriginalCardCount / CardSet.CardsPerMatch;

    /// <summary>The cards on the board in deal order; collected cards are gone from it.</summary>
    public IReadOnlyList<CardBehaviour> Cards => cards;

    public CardBehaviour CardAt(int index) => cards[index];

    /// <summary>Takes collected cards off the list.</summary>
    public void Remove(IReadOnlyList<CardBehaviour> cardsToDespawn)
    {
        ArgumentNullException.ThrowIfNull(cardsToDespawn);
        foreach (var card in cardsToDespawn)
        {
            cards.Remove(card);
        }
    }

    /// <summary>
    /// Each card's drop-in tells the total delay before it shows. Once every card actually dealt has reported, the
    /// spawn sound ends a second after the last one lands (a resumed board may hold fewer cards than were asked for).
    /// </summary>
    public void RecordSpawnDelay(float delay)
    {
        count++;
        longestDelay = MathF.Max(longestDelay, delay);
        if (count == spawnedCount && SpawnSound is { } sound)
        {
            CallAfter(longestDelay + 1f, sound.Stop);
        }
    }

    public override void Enter()
    {
        base.Enter();
        CardSet = (SessionManager ?? throw new InvalidOperationException($"{LogPrefix}No card set loader is set.")).CardSet
            ?? throw new InvalidOperationException($"{LogPrefix}The card set has not been loaded.");
        var layouter = CardLayouter ?? throw new InvalidOperationException($"{LogPrefix}No card layouter is set.");
        OriginalCardCount = Session.CardCount;
        longestDelay = 0f;
        count = 0;
        landedCount = 0;
        var spawned = Spawn(layouter.Transform);
        spawnedCount = 0;
        cards.Clear();
        foreach (var cardObject in spawned)
        {
            if (cardObject is null)
            {
                continue;
            }
            spawnedCount++;
            found.Clear();
            cardObject.GetComponentsInChildren(found, includeInactive: true);
            if (found.Count > 0)
            {
                cards.Add(found[0]);
            }
        }
        var layoutRect = Host.FindWithTag(LayoutRectTag)?.GetComponent<WorldLayoutScreenRect>()
            ?? throw new InvalidOperationException($"{LogPrefix}No board area tagged '{LayoutRectTag}' is in the scene.");
        layouter.LayoutCards(spawned, layoutRect, CardSet.CardSize, () =>
        {
            ReportWhenLaid();
            Advance();
        });
        if (SpawnSound is { } sound)
        {
            spawnSoundStart?.Cancel();
            spawnSoundStart = CallAfter(SpawnSoundDelay, () => SfxManager.StartLoop(sound));
        }
    }

    /// <summary>Each card's drop-in tells when it has landed; the log says when the last of the deal is down.</summary>
    public void RecordLanding()
    {
        landedCount++;
        ReportWhenLaid();
    }

    /// <summary>Once the deal is laid out and its last card has landed, whichever comes last.</summary>
    private void ReportWhenLaid()
    {
        if (landedCount == spawnedCount && CardLayouter is { CardsLayoutComplete: true })
        {
            CustomDebug.Log($"{LogPrefix}All {spawnedCount} cards have landed.", this);
        }
    }

    public override void Exit()
    {
        base.Exit();
        CardsSpawned?.Invoke();
    }

    internal static void ResetForTests() => CardsSpawned = null;

    /// <summary>
    /// A saved board is rebuilt only when every saved card still belongs to the set; otherwise nothing of it is
    /// spawned and a new deal of the original count replaces it, so a changed card set never leaves half a board.
    /// </summary>
    private List<GameObject?> Spawn(Transform parent)
    {
        var cardSet = CardSet!;
        if (LoadFromDisk && SaveGame?.SpawnedCardSaveIDs is { Length: > 0 })
        {
            if (cardSet.SpawnCards(SaveGame, parent) is { Count: > 0 } restored)
            {
                return restored;
            }
            CustomDebug.LogError($"{LogPrefix}Failed to spawn cards from save game.", this);
            SaveGame.SpawnedCardSaveIDs = null;
        }
        var dealt = cardSet.SpawnCards(cardSet.CalculateTupleCount(OriginalCardCount), ShuffleCards, parent);
        if (dealt.Count == 0)
        {
            CustomDebug.LogError($"{LogPrefix}Failed to generate new random cards.", this);
        }
        if (Services.TryGet<SaveFile>(out var saveFile))
        {
            saveFile.Save();
        }
        return [.. dealt];
    }
}
