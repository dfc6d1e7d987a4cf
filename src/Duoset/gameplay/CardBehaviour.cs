using Engine.Core;
using Engine.Physics;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset;

/// <summary>
/// A card on the board: which card of the card set it is, the presentations that show it, and the motions that
/// move it. Turning it over tells the presentations and listeners which way it turns, and sounds it.
/// </summary>
public sealed class CardBehaviour : Component
{
    private CardPresentation[] cardPresentations = [];

    /// <summary>Raised as the card starts turning face up.</summary>
    public event Action? Revealed;

    /// <summary>Raised as the card starts turning face down.</summary>
    public event Action? Concealed;

    public int TupleID { get; private set; }

    public int CardID { get; private set; }

    /// <summary>The card's data; null until the card is dealt.</summary>
    public CardData? CardData { get; private set; }

    /// <summary>Every presentation in the card's hierarchy, found when it was dealt.</summary>
    public IReadOnlyList<CardPresentation> CardPresentations => cardPresentations;

    public CardSaveID SaveID => new(TupleID, CardID);

    /// <summary>Scene data: the root of the card's visuals.</summary>
    public Transform? CardRoot { get; set; }

    /// <summary>Scene data: the component that turns this card over.</summary>
    public CardAnimation? CardAnimation { get; set; }

    /// <summary>Scene data: the card's scatter in its cell.</summary>
    public CardOffset? CardOffset { get; set; }

    /// <summary>Scene data: the card's trembling while held in the air.</summary>
    public CardHover? CardHover { get; set; }

    /// <summary>Scene data: the card's drop onto the table when dealt; optional.</summary>
    public SpawnAnimation? SpawnAnimation { get; set; }

    /// <summary>Scene data: the card's fading shadow; optional.</summary>
    public ICardShadow? CardShadow { get; set; }

    /// <summary>Scene data: played when a tap turns the card face up; optional.</summary>
    public SoundEffect? UncoverSound { get; set; }

    /// <summary>Scene data: played when a drag turns the card face up; optional.</summary>
    public SoundEffect? UncoverDragSound { get; set; }

    /// <summary>Scene data: played when the card turns face down; optional.</summary>
    public SoundEffect? CoverSound { get; set; }

    public CardSide Side => CardAnimation?.Side ?? CardSide.Back;

    public bool IsAnimating => CardAnimation?.IsAnimating ?? false;

    public bool IsDragging => CardAnimation?.IsDragging ?? false;

    /// <summary>Whether the collect animation in use is taking this card away.</summary>
    public bool IsBeingCollected =>
        Services.TryGet<CollectAnimationSelector>(out var selector) && selector.Current is { } collect && collect.IsCardAnimating(this);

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

    /// <summary>
    /// Tells the presentations which way the card turns, then turns it. A card still turning does not turn again:
    /// the handle is invalid and nobody is told. A card still dropping in lands first, so that what is turned up
    /// lies whole on the table, ready to be collected.
    /// </summary>
    public AnimationHandle Flip(CardInputSource inputSource, bool changeRotationType)
    {
        if (CardAnimation is null || CardAnimation.IsAnimating)
        {
            return AnimationHandle.Invalid;
        }
        SpawnAnimation?.LandNow();
        AnnounceTurn(inputSource);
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

    public AnimationHandle ResetOffset(float duration) => CardOffset?.Reset(duration) ?? AnimationHandle.Invalid;

    /// <summary>Lets the card tremble while it is held up.</summary>
    public void StartHoverInAir() => CardHover?.StartHover();

    public void StopHoverInAir() => CardHover?.StopHover();

    public void DisableShadow() => CardShadow?.DisableShadow();

    public void EnableShadow() => CardShadow?.EnableShadow();

    /// <summary>A copy is a card of its own: listeners of the template do not follow it.</summary>
    protected override void OnCloned(Component original)
    {
        Revealed = null;
        Concealed = null;
    }

    /// <summary>Decided by the side shown before the turn: a card showing its back is being revealed.</summary>
    private void AnnounceTurn(CardInputSource inputSource)
    {
        if (cardPresentations.Length == 0)
        {
            return;
        }
        var revealing = Side == CardSide.Back;
        foreach (var presentation in cardPresentations)
        {
            if (revealing)
            {
                presentation.OnReveal();
            }
            else
            {
                presentation.OnConceil();
            }
        }
        if (revealing)
        {
            Revealed?.Invoke();
            (inputSource == CardInputSource.Drag ? UncoverDragSound : UncoverSound)?.RequestPlay();
        }
        else
        {
            Concealed?.Invoke();
            CoverSound?.RequestPlay();
        }
    }
}
