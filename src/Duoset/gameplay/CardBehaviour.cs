using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>A card on the board: which card of the card set it is, and the presentations that show it.</summary>
public sealed class CardBehaviour : Component
{
    private CardPresentation[] cardPresentations = [];

    public int TupleID { get; private set; }

    public int CardID { get; private set; }

    /// <summary>The card's data; null until the card is dealt.</summary>
    public CardData? CardData { get; private set; }

    /// <summary>Every presentation in the card's hierarchy, found when it was dealt.</summary>
    public IReadOnlyList<CardPresentation> CardPresentations => cardPresentations;

    public CardSaveID SaveID => new(TupleID, CardID);

    public void Initialize(int tupleID, int cardID, CardData cardData)
    {
        ArgumentNullException.ThrowIfNull(cardData);
        TupleID = tupleID;
        CardID = cardID;
        CardData = cardData;
        var found = new List<CardPresentation>();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        cardPresentations = [.. found];
        foreach (var presentation in cardPresentations)
        {
            presentation.Initialize(cardData);
        }
    }
}
