using System.Collections;
using Brookmere.Duoset.Gameplay;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Oakhollow;

namespace Brookmere.Duoset;

/// <summary>
/// Gives the dealt image cards the current game's content modifier: the first cards of every tuple draw with the
/// modifier's material, the rest keep their own, and every material replaced is remembered so it can go back.
/// </summary>
public sealed class ContentModifierSystem : Component
{
    public const int DefaultAffectedCardCount = 2;

    private const string LogPrefix = "[Content Modifier System] ";

    private readonly Dictionary<MeshRenderer, Material[]> originalMaterials = new(ReferenceEqualityComparer.Instance);
    private readonly List<CardBehaviour> foundCards = [];
    private readonly Dictionary<int, List<CardBehaviour>> tuples = [];
    private readonly List<int> tupleOrder = [];
    private int affectedCardCount = DefaultAffectedCardCount;
    private bool subscribed;
    private bool cardsDealt;
    private AssetOperation<ContentModifier>? demoLoad;

    /// <summary>Scene data: further card kinds never modified, compared by name; jokers and bombs never are.</summary>
    public IReadOnlyList<CardData> IgnoredCardTypes { get; set; } = [];

    /// <summary>Scene data: the modifier of a game without a level, applied once the cards are dealt; none when null.</summary>
    public ContentModifier? DemoContentModifier { get; set; }

    /// <summary>Scene data: how many cards of each tuple the demo modifier changes; 0 leaves the cards as they are.</summary>
    public int DemoContentModifierCardCount { get; set; }

    /// <summary>Scene data, for testing: the asset key of a content modifier loaded at start as the demo modifier, on one card per tuple.</summary>
    public string? DemoContentModifierKey { get; set; }

    public ContentModifier? CurrentModifier { get; private set; }

    /// <summary>How many cards of each tuple get the modifier; below 2 means 1. A change re-applies the current modifier.</summary>
    public int AffectedCardCount
    {
        get => affectedCardCount;
        set
        {
            var count = value < 2 ? 1 : value;
            if (count == affectedCardCount)
            {
                return;
            }
            affectedCardCount = count;
            if (CurrentModifier is { } current)
            {
                ApplyModifier(current);
            }
        }
    }

    /// <summary>
    /// Puts the earlier materials back, then gives <paramref name="modifier"/> to the first cards of every image
    /// tuple with a fresh random number per tuple. Null only clears.
    /// </summary>
    public void ApplyModifier(ContentModifier? modifier)
    {
        // Clearing whatever is current, not only the same modifier, so no card keeps an old look.
        ClearModifiers();
        if (modifier is null)
        {
            return;
        }
        GroupImageCardsByTuple();
        foreach (var tupleID in tupleOrder)
        {
            var group = tuples[tupleID];
            var randomNumber = EngineRandom.Generator.NextSingle();
            var count = Math.Min(affectedCardCount, group.Count);
            for (var i = 0; i < count; i++)
            {
                ApplyToCard(modifier, group[i], randomNumber);
            }
        }
        CurrentModifier = modifier;
        CustomDebug.Log($"{LogPrefix}'{modifier.ID}' applied to {affectedCardCount} card(s) of {tupleOrder.Count} tuple(s).", this);
    }

    public void ClearModifiers()
    {
        foreach (var (renderer, materials) in originalMaterials)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.SetMaterials(materials);
            }
        }
        originalMaterials.Clear();
        CurrentModifier = null;
    }

    protected override void Start()
    {
        CardSpawner.CardsSpawned += OnCardsSpawned;
        subscribed = true;
        if (!string.IsNullOrEmpty(DemoContentModifierKey))
        {
            StartRoutine(LoadDemoModifier(DemoContentModifierKey));
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed)
        {
            CardSpawner.CardsSpawned -= OnCardsSpawned;
        }
        if (demoLoad is not null)
        {
            Host.Assets.Release(demoLoad);
        }
    }

    /// <summary>A deal that came before the modifier arrived gets it as soon as it is there.</summary>
    private IEnumerator LoadDemoModifier(string key)
    {
        ModifierDocumentReader.Register(Host.Assets.Loaders);
        yield return Host.Assets.Initialize();
        demoLoad = Host.Assets.Load<ContentModifier>(key);
        yield return demoLoad;
        if (demoLoad.Status != AssetStatus.Succeeded || demoLoad.Result is not { } modifier)
        {
            CustomDebug.LogError($"{LogPrefix}The content modifier '{key}' could not be loaded; the cards keep their look. {demoLoad.Error}", this);
            yield break;
        }
        DemoContentModifier = modifier;
        DemoContentModifierCardCount = 1;
        if (cardsDealt)
        {
            OnCardsSpawned();
        }
    }

    /// <summary>The session's level decides; a game without one plays the scene's demo modifier, if any.</summary>
    private void OnCardsSpawned()
    {
        cardsDealt = true;
        var (modifier, cardCount) = Services.TryGet<SessionInfo>(out var session) && session.TemplateLevel is { } level
            ? (level.ContentModifier, level.EnableContentModifier ? level.ContentModifierCardCount : 0)
            : (DemoContentModifier, DemoContentModifierCardCount);
        if (cardCount > 0 && modifier is not null)
        {
            AffectedCardCount = cardCount;
            ApplyModifier(modifier);
        }
    }

    private void GroupImageCardsByTuple()
    {
        foreach (var group in tuples.Values)
        {
            group.Clear();
        }
        tupleOrder.Clear();
        foundCards.Clear();
        Host.FindObjectsOfType(foundCards);
        foreach (var card in foundCards)
        {
            if (card.CardData is not ImageCardData data || IsIgnored(data) || IsRuleCard(card, data))
            {
                continue;
            }
            if (!tuples.TryGetValue(card.TupleID, out var group))
            {
                group = [];
                tuples.Add(card.TupleID, group);
            }
            if (group.Count == 0)
            {
                tupleOrder.Add(card.TupleID);
            }
            group.Add(card);
        }
        foundCards.Clear();
    }

    /// <summary>
    /// Jokers and bombs are made for the game, after the scene is built, so no authored list can name them; a
    /// changed look would hide what they are, and a joker taking a tuple's one changed look would leave its pair alike.
    /// </summary>
    private static bool IsRuleCard(CardBehaviour card, CardData data) => data.IsJoker || card.GetComponent<BombCard>() is not null;

    private bool IsIgnored(CardData data)
    {
        foreach (var ignored in IgnoredCardTypes)
        {
            if (ignored.Name == data.Name)
            {
                return true;
            }
        }
        return false;
    }

    private void ApplyToCard(ContentModifier modifier, CardBehaviour card, float randomNumber)
    {
        if (FindImagePresentation(card) is not { CardRenderer: { } renderer } presentation)
        {
            CustomDebug.LogWarning($"{LogPrefix}'{card.GameObject.Name}' has no image renderer; it keeps its look.", this);
            return;
        }
        if (renderer.Materials.Count == 0)
        {
            return;
        }
        if (!originalMaterials.TryGetValue(renderer, out var originals))
        {
            originals = [.. renderer.Materials];
            originalMaterials.Add(renderer, originals);
        }
        var modified = (Material[])originals.Clone();
        modified[0] = modifier.MaterialFor(originals[0]);
        renderer.SetMaterials(modified);
        presentation.SetFloat(CardMaterialProperties.RandomNumberPerTuple, randomNumber);
        presentation.SetFloat(CardMaterialProperties.CardID, card.CardID);
    }

    private static ImageCardPresentation? FindImagePresentation(CardBehaviour card)
    {
        foreach (var presentation in card.CardPresentations)
        {
            if (presentation is ImageCardPresentation image)
            {
                return image;
            }
        }
        return null;
    }
}
