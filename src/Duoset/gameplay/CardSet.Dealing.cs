using Engine.Core;
using Oakhollow;

namespace Brookmere.Duoset;

public sealed partial class CardSet
{
    /// <summary>
    /// Deals a new board of <paramref name="tupleCount"/> tuples: consecutive tuples in authored order from a random
    /// one on, wrapping at the end, each giving its first <see cref="CardsPerMatch"/> cards. Returns the new card
    /// objects, children of <paramref name="parent"/>, in their dealt order.
    /// </summary>
    public List<GameObject> SpawnCards(int tupleCount, bool shuffleCards, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentOutOfRangeException.ThrowIfNegative(tupleCount);
        if (tupleCount > tuples.Length)
        {
            throw new ArgumentException(
                $"Invalid tuple count '{tupleCount}' is larger than the available tuples in the card set '{tuples.Length}'.",
                nameof(tupleCount));
        }
        var slots = DealIdentities(tupleCount);
        if (shuffleCards)
        {
            FisherYatesShuffle.Shuffle(slots);
        }
        var cards = new List<GameObject>(slots.Length);
        foreach (var slot in slots)
        {
            if (slot is not null)
            {
                cards.Add(Spawn(slot, parent));
            }
        }
        return cards;
    }

    /// <summary>
    /// Rebuilds a saved board: one entry per saved identity, in saved order, empty where the card was collected.
    /// Null when an identity no longer fits this card set; nothing is spawned then.
    /// </summary>
    public List<GameObject?>? SpawnCards(SavedGameSession savedSession, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(savedSession);
        ArgumentNullException.ThrowIfNull(parent);
        var saved = savedSession.SpawnedCardSaveIDs ?? [];
        foreach (var identity in saved)
        {
            if (identity is not null && !Contains(identity))
            {
                CustomDebug.LogError($"[Card Set] The saved card {identity} of '{savedSession.CardSetID}' is not in the card set.");
                return null;
            }
        }
        var cards = new List<GameObject?>(saved.Length);
        foreach (var identity in saved)
        {
            cards.Add(identity is null ? null : Spawn(identity, parent));
        }
        return cards;
    }

    /// <summary>
    /// The identities of a new deal, before shuffling, with empty slots at the end where short tuples (bomb tuples)
    /// leave room. A tuple is dealt whole or not at all, so no board holds part of a tuple that could never match.
    /// </summary>
    private CardSaveID?[] DealIdentities(int tupleCount)
    {
        var slots = new CardSaveID?[tupleCount * cardsPerMatch];
        if (slots.Length == 0)
        {
            return slots;
        }
        var start = EngineRandom.Generator.Next(tuples.Length);
        var written = 0;
        for (var i = 0; i < tuples.Length && written < slots.Length; i++)
        {
            var tupleID = (start + i) % tuples.Length;
            var cardCount = Math.Min(cardsPerMatch, tuples[tupleID].CardCount);
            if (written + cardCount > slots.Length)
            {
                continue;
            }
            for (var cardID = 0; cardID < cardCount; cardID++)
            {
                slots[written++] = new CardSaveID(tupleID, cardID);
            }
        }
        return slots;
    }

    private bool Contains(CardSaveID identity) =>
        identity.TupleID >= 0 && identity.TupleID < tuples.Length
        && identity.CardID >= 0 && identity.CardID < tuples[identity.TupleID].CardCount;

    private GameObject Spawn(CardSaveID identity, Transform parent) =>
        tuples[identity.TupleID].CardAt(identity.CardID).Spawn(identity.TupleID, identity.CardID, parent);
}
