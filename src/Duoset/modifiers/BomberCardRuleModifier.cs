using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset;

/// <summary>
/// Adds bomb cards that never match; a bomb revealed too often explodes and loses the game. The bombs take the
/// place of card set tuples, and the game is won when only they are left.
/// </summary>
public sealed class BomberCardRuleModifier : RuleModifier
{
    public const int DefaultBombCardCount = 1;

    private const string LogPrefix = "[Bomb Modifier] ";

    private readonly List<BombCard> foundBombs = [];
    private readonly object inputOwner = new();
    private int bombCardCount = DefaultBombCardCount;
    private int maxTimerPoints = BombCard.DefaultMaxTimerPoints;
    private TurnManager? subscribedTurns;
    private bool subscribedToBombs;

    public BomberCardRuleModifier(ModifierDescription description, ModifierCardFace bombFace)
        : base(description)
    {
        ArgumentNullException.ThrowIfNull(bombFace);
        BombFace = bombFace;
        CardFaces = [bombFace];
    }

    public ModifierCardFace BombFace { get; }

    public override IReadOnlyList<ModifierCardFace> CardFaces { get; }

    public override BomberCardRuleModifier BombRules => this;

    /// <summary>How many bombs lie on the board; never below 0.</summary>
    public int BombCardCount
    {
        get => bombCardCount;
        init => bombCardCount = Math.Max(0, value);
    }

    /// <summary>How often a bomb may be revealed, the last time exploding; never below 1.</summary>
    public int MaxTimerPoints
    {
        get => maxTimerPoints;
        init => maxTimerPoints = Math.Max(1, value);
    }

    /// <summary>The asset keys of the bomb's looks by reveals left, the explosion at 0; none keeps its face throughout.</summary>
    public IReadOnlyList<string> TimerLookKeys { get; init; } = [];

    /// <summary>The pop-up shown once a bomb has exploded; none when empty.</summary>
    public string LosePopupID { get; init; } = "";

    /// <summary>Also listens for exploding bombs and for the game being decided.</summary>
    public override void Apply(CardSetLoader cardSetLoader)
    {
        base.Apply(cardSetLoader);
        SubscribeEvents();
    }

    public override void RemoveEvents(CardSetLoader? cardSetLoader)
    {
        base.RemoveEvents(cardSetLoader);
        UnsubscribeEvents();
    }

    /// <summary>
    /// Puts the bomb tuples in front of the card set's and keeps as many tuples as the session's cards need, so
    /// the bombs take card set tuples' places; the game is then won with only the bombs left.
    /// </summary>
    public CardSet AddBombs(CardSet cardSet, int sessionCardCount)
    {
        ArgumentNullException.ThrowIfNull(cardSet);
        var bomb = RequireScene().CardFor(BombFace);
        var perMatch = cardSet.CardsPerMatch;
        var bombTupleCount = (bombCardCount + perMatch - 1) / perMatch;
        var tuples = new List<CardTuple>(bombTupleCount + cardSet.TupleCount);
        for (var made = 0; made < bombCardCount; made += perMatch)
        {
            var cards = new CardData[Math.Min(perMatch, bombCardCount - made)];
            for (var c = 0; c < cards.Length; c++)
            {
                cards[c] = SetupModifierCard(cardSet, bomb);
            }
            tuples.Add(new CardTuple(cards));
        }
        tuples.AddRange(cardSet.Tuples);
        var kept = Math.Min(tuples.Count, cardSet.CalculateTupleCount(sessionCardCount));
        cardSet.SetTuples([.. tuples.GetRange(0, kept)]);
        var bombsDealt = BombsIn(cardSet, Math.Min(kept, bombTupleCount));
        if (bombsDealt < bombCardCount)
        {
            CustomDebug.LogWarning($"{LogPrefix}{sessionCardCount} cards leave room for {bombsDealt} of {bombCardCount} bombs.");
        }
        // Counting the bombs dealt, not those asked for, so a board with fewer can still be won.
        if (Scene?.TurnManager is { } turns)
        {
            turns.GameEndCardCount = bombsDealt;
        }
        return cardSet;
    }

    /// <summary>No match while any of the cards is a bomb; otherwise the usual rule.</summary>
    public bool IsBombMatch(IReadOnlyList<CardBehaviour> cards) => !IsAnyBombCard(cards) && CardSet.IsMatchDefaultImpl(cards);

    public bool IsAnyBombCard(IReadOnlyList<CardBehaviour> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards)
        {
            if (IsCardOf(card, BombFace))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Listens for exploding bombs and for the game being decided.</summary>
    internal void SubscribeEvents()
    {
        if (!subscribedToBombs)
        {
            BombCard.Exploded += OnExploded;
            BombCard.ExplodedAnimationFinished += OnExplodedAnimationFinished;
            subscribedToBombs = true;
        }
        if (subscribedTurns is null && Scene?.TurnManager is { } turns)
        {
            turns.GameEndedBeforeAnimation += OnGameDecided;
            subscribedTurns = turns;
        }
    }

    internal void UnsubscribeEvents()
    {
        if (subscribedToBombs)
        {
            BombCard.Exploded -= OnExploded;
            BombCard.ExplodedAnimationFinished -= OnExplodedAnimationFinished;
            subscribedToBombs = false;
        }
        if (subscribedTurns is not null)
        {
            subscribedTurns.GameEndedBeforeAnimation -= OnGameDecided;
            subscribedTurns = null;
        }
    }

    internal CardSet ProcessForSession(CardSet cardSet) => AddBombs(cardSet, Services.Get<SessionInfo>().CardCount);

    protected override CardSet ProcessCardSet(CardSet cardSet)
    {
        ProcessForSession(cardSet);
        cardSet.SetMatchEvaluator(IsBombMatch);
        return cardSet;
    }

    private static int BombsIn(CardSet cardSet, int bombTuples)
    {
        var bombs = 0;
        for (var t = 0; t < bombTuples; t++)
        {
            bombs += cardSet.TupleAt(t).CardCount;
        }
        return bombs;
    }

    /// <summary>Nobody plays on while the explosion shows.</summary>
    private void OnExploded(BombCard bomb)
    {
        Scene?.GameplayInput?.Block(inputOwner);
        Scene?.UiInput?.Block(inputOwner);
    }

    private void OnExplodedAnimationFinished(BombCard bomb)
    {
        var scene = RequireScene();
        scene.UiInput?.Unblock(inputOwner);
        var decided = scene.TurnManager?.SignalGameLost() ?? false;
        if (decided && LosePopupID.Length > 0)
        {
            scene.LossPopup?.Show(LosePopupID);
        }
    }

    private void OnGameDecided(bool won)
    {
        if (won && subscribedTurns is { } turns)
        {
            foundBombs.Clear();
            turns.Host.FindObjectsOfType(foundBombs);
            foreach (var bomb in foundBombs)
            {
                bomb.FlipToMotif();
            }
            foundBombs.Clear();
        }
        UnsubscribeEvents();
    }
}
