using System.Collections;
using Brookmere.Duoset.DataLoading;
using Engine.Assets;
using Engine.Core;
using Engine.Routines;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// The first game state: loads the card set of the registered session from the asset groups, lets the rule
/// modifiers process it, and makes sure the card set's display data is current and its string table is in.
/// It advances once both loads have completed, in either order. A card set that cannot be loaded, or that holds
/// too few tuples for the session's card count, is logged and raises <see cref="Failed"/> so the scene can leave
/// the set-up instead of waiting for ever; <see cref="Completion"/> then never completes.
/// </summary>
public sealed class CardSetLoader : GameState
{
    public const string CardSetLabel = "CardSet";

    private const string LogPrefix = "[Card Set Loader] ";

    private readonly AnimationTask completion = new();
    private AssetOperation<IReadOnlyList<CardSetDocument>>? query;
    private CardSetMedia? media;
    private Routine? cardSetLoad;
    private Routine? displayDataLoad;
    private bool loadingCardSetComplete;
    private bool loadingCardSetUIDataComplete;

    /// <summary>Scene data: the card object dealt onto the board.</summary>
    public GameObject? CardPrefab { get; set; }

    /// <summary>Scene data: the card shown in menus.</summary>
    public GameObject? UICardPrefab { get; set; }

    /// <summary>Scene data: the menus' display data; without it that load counts as complete at once.</summary>
    public ICardSetDisplayData? DisplayData { get; set; }

    /// <summary>Scene data: the localisation; without it no string table is added.</summary>
    public ICardSetStringTables? StringTables { get; set; }

    /// <summary>
    /// Set by rule modifiers before the state is entered. Several are run one after another, each given what the
    /// one before returned, so no modifier's work is lost.
    /// </summary>
    public Func<CardSet, CardSet>? CardSetProcessor { get; set; }

    /// <summary>The loaded and processed card set; null until it has loaded.</summary>
    public CardSet? CardSet { get; private set; }

    /// <summary>The card set id being loaded.</summary>
    public string RequestedSetKey { get; private set; } = "";

    /// <summary>The registered session's card count; 0 before the first enter.</summary>
    public int CardCount { get; private set; }

    public bool IsComplete => loadingCardSetComplete && loadingCardSetUIDataComplete;

    public AnimationHandle Completion => new(completion);

    /// <summary>Why the last load failed; null while it has not.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>Raised with the reason when the card set cannot be played.</summary>
    public event Action<string>? Failed;

    /// <summary>Starts both loads for the registered session's card set; a running load of an earlier enter is dropped.</summary>
    public override void Enter()
    {
        base.Enter();
        var session = Session;
        StopLoading();
        FailureReason = null;
        RequestedSetKey = session.CardSetID;
        CardCount = session.CardCount;
        CardSet = null;
        loadingCardSetComplete = false;
        loadingCardSetUIDataComplete = false;
        completion.Reset();
        cardSetLoad = StartRoutine(LoadCardSet(RequestedSetKey));
        displayDataLoad = StartRoutine(EnsureDisplayData(RequestedSetKey));
    }

    public override void Execute()
    {
        if (IsComplete)
        {
            Advance();
        }
    }

    protected override void Awake()
    {
        CardSetDocumentReader.Register(Host.Assets.Loaders);
        Services.Register(this);
    }

    protected override void OnDestroy()
    {
        StopLoading();
        Services.Deregister(typeof(CardSetLoader), this);
    }

    private IEnumerator LoadCardSet(string cardSetID)
    {
        yield return Host.Assets.Initialize();
        query = Host.Assets.LoadAll<CardSetDocument>(cardSetID, CardSetLabel);
        yield return query;
        if (query.Status != AssetStatus.Succeeded || query.Result is not [var document, ..])
        {
            var reason = query.Error is null ? "" : $" ({query.Error})";
            Fail($"Failed to load card set: '{cardSetID}'. Either the key is wrong or the asset group label has not been set up in the authoring tools{reason}.");
            yield break;
        }
        media = CardSetMedia.Load(Host.Assets, document);
        yield return media;
        CardSet = Process(CardSetAssembler.Build(document, media, CardPrefab, UICardPrefab));
        if (CardSet.TupleCount == 0)
        {
            Fail($"No card tuples set in card set: {cardSetID}");
            yield break;
        }
        var tuplesNeeded = CardSet.CalculateTupleCount(CardCount);
        if (tuplesNeeded > CardSet.TupleCount)
        {
            Fail($"The card set '{cardSetID}' has {CardSet.TupleCount} tuples, too few for {CardCount} cards.");
            yield break;
        }
        if (StringTables is not null)
        {
            yield return StringTables.AddTableOf(cardSetID);
        }
        loadingCardSetComplete = true;
        CompleteWhenBothLoaded();
    }

    private IEnumerator EnsureDisplayData(string cardSetID)
    {
        if (DisplayData is not null)
        {
            yield return DisplayData.EnsureCurrent(cardSetID);
        }
        loadingCardSetUIDataComplete = true;
        CompleteWhenBothLoaded();
    }

    /// <summary>A processor that returns nothing is logged and skipped, so the game goes on with the set it was given.</summary>
    private CardSet Process(CardSet loaded)
    {
        if (CardSetProcessor is null)
        {
            return loaded;
        }
        var cardSet = loaded;
        foreach (var processor in CardSetProcessor.GetInvocationList().Cast<Func<CardSet, CardSet>>())
        {
            if (processor(cardSet) is { } processed)
            {
                cardSet = processed;
            }
            else
            {
                CustomDebug.LogError($"{LogPrefix}Unexpected null result from card set.", this);
            }
        }
        return cardSet;
    }

    private void Fail(string reason)
    {
        CustomDebug.LogError(LogPrefix + reason, this);
        FailureReason = reason;
        Failed?.Invoke(reason);
    }

    private void CompleteWhenBothLoaded()
    {
        if (IsComplete)
        {
            completion.Complete();
        }
    }

    private void StopLoading()
    {
        cardSetLoad?.Stop();
        displayDataLoad?.Stop();
        if (query is { IsValid: true })
        {
            Host.Assets.Release(query);
        }
        media?.Release();
        query = null;
        media = null;
    }
}
