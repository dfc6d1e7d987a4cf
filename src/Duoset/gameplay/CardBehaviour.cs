using Engine.Core;
using Engine.Physics;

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

    /// <summary>Scene data: the component that turns this card over.</summary>
    public CardAnimation? CardAnimation { get; set; }

    public CardSide Side => CardAnimation?.Side ?? CardSide.Back;

    public bool IsAnimating => CardAnimation?.IsAnimating ?? false;

    /// <summary>Raised as the card starts turning face up.</summary>
    public event Action? Revealed;

    /// <summary>Raised as the card starts turning face down.</summary>
    public event Action? Concealed;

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

    public AnimationHandle Flip(bool changeRotationType) => Flip(CardInputSource.Click, changeRotationType);

    /// <summary>Tells the presentations which way the card turns, then turns it; an invalid handle while it is still turning.</summary>
    public AnimationHandle Flip(CardInputSource inputSource, bool changeRotationType)
    {
        if (CardAnimation is null || CardAnimation.IsAnimating)
        {
            return AnimationHandle.Invalid;
        }
        var revealing = CardAnimation.Side == CardSide.Back;
        (revealing ? Revealed : Concealed)?.Invoke();
        return CardAnimation.FlipCard(changeRotationType);
    }

    /// <summary>Whether ray-casts find this card.</summary>
    public void ActivateInteraction(bool active)
    {
        if (GameObject.GetComponent<BoxCollider>() is { } collider)
        {
            collider.Enabled = active;
        }
    }
}
