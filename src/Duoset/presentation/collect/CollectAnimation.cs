using System.Numerics;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.Tweens;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset;

/// <summary>
/// Takes a matched set off the board and away to its player: the cards leave the board grid at once, travel
/// to the active player's display, and at the end are destroyed and the score keeper is told. Variants differ
/// in how the cards travel.
/// </summary>
public abstract class CollectAnimation : Component
{
    /// <summary>The shine sweeps this long before the cards set off.</summary>
    public const float ShineWait = 0.4f;

    /// <summary>A hair more, so the shine has finished its last frame when they go.</summary>
    public const float ShineSettle = 0.01f;

    /// <summary>How long before the cards arrive the badge starts to pop, so the pop peaks as they land.</summary>
    public const float GainEffectLead = 0.075f;

    private readonly List<CardBehaviour> animatingCards = [];

    /// <summary>Whether the turn waits for the end before the player goes on.</summary>
    public bool WaitForAnimation { get; set; } = true;

    /// <summary>Scene data: played as a set starts leaving the board; optional.</summary>
    public SoundEffect? CollectStartSound { get; set; }

    /// <summary>Scene data: the board the cards are taken off.</summary>
    public CardLayouter? CardLayouter { get; set; }

    /// <summary>Scene data: knows the display of the player who collects; without it the cards vanish where they are.</summary>
    public ActivePlayerIndicator? PlayerIndicator { get; set; }

    /// <summary>The cards of the running or last animation; kept until the next one starts.</summary>
    public IReadOnlyList<CardBehaviour> AnimatingCards => animatingCards;

    public void DespawnWithAnimation(IReadOnlyList<CardBehaviour> cards, Action? onAnimationStarted, Action? onCardsPositioned, Action? onAnimationFinished)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Count == 0)
        {
            throw new ArgumentException("There are no cards to collect.", nameof(cards));
        }
        var layouter = CardLayouter ?? throw new InvalidOperationException($"[Collect Animation] '{GameObject.Name}' has no board to take the cards off.");
        CollectStartSound?.RequestPlay();
        foreach (var card in cards)
        {
            layouter.RemoveCard(RootOf(card));
        }
        animatingCards.Clear();
        animatingCards.AddRange(cards);
        DespawnWithAnimationImpl(cards, onAnimationStarted, onCardsPositioned, onAnimationFinished);
    }

    /// <summary>Asks a running animation to finish now, when it can be cut short.</summary>
    public virtual void EndAnimation(Action? onAnimationFinished, Action? onMoveToUi)
    {
    }

    public bool IsCardAnimating(CardBehaviour card) => animatingCards.Contains(card);

    /// <summary>Sweeps the shine over every card being collected.</summary>
    public void ShineCards() => Shine(animatingCards);

    /// <summary>Sweeps the shine over each of <paramref name="cards"/> that has one.</summary>
    public static void Shine(IReadOnlyList<CardBehaviour> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards)
        {
            card.GameObject.GetComponentInChildren<ShineAnimation>(includeInactive: true)?.Play();
        }
    }

    /// <summary>Left to right as the cards lie, then top to bottom.</summary>
    public static void OrderCards(List<CardBehaviour> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        cards.Sort(static (a, b) =>
        {
            var first = RootOf(a).Transform.Position;
            var second = RootOf(b).Transform.Position;
            var byX = first.X.CompareTo(second.X);
            return byX != 0 ? byX : second.Z.CompareTo(first.Z);
        });
    }

    /// <summary>
    /// Where <paramref name="display"/>'s centre lies in the world on the plane, square to the camera, through
    /// <paramref name="atDistanceOf"/>: cards aiming there keep their size on screen until they shrink.
    /// </summary>
    public Vector3 GetDisplayWorldPos(HUDPlayerDisplay display, Vector3 atDistanceOf)
    {
        ArgumentNullException.ThrowIfNull(display);
        var camera = Host.Rendering.MainCamera ?? throw new InvalidOperationException("[Collect Animation] There is no camera to aim the cards with.");
        var depth = camera.WorldToViewportPoint(atDistanceOf).Z;
        var centre = display.ScreenCenter;
        return camera.ScreenToWorldPoint(new Vector3(centre.X, centre.Y, depth));
    }

    protected abstract void DespawnWithAnimationImpl(IReadOnlyList<CardBehaviour> cards, Action? onAnimationStarted, Action? onCardsPositioned, Action? onAnimationFinished);

    /// <summary>Where a card flies to, raised by <paramref name="lift"/>; with no player display the card stays where it is.</summary>
    protected Vector3 FlightTarget(Vector3 from, float lift) =>
        PlayerIndicator?.ActivePlayerDisplay is { } display ? GetDisplayWorldPos(display, from) + new Vector3(0f, lift, 0f) : from;

    /// <summary>Pops the collecting player's badge just before <paramref name="sequence"/> ends; place everything else first.</summary>
    protected void InsertPlayGainEffect(Sequence sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        if (PlayerIndicator?.ActivePlayerDisplay?.MatchGainedEffect is { } effect)
        {
            sequence.InsertCallback(MathF.Max(0f, sequence.Duration - GainEffectLead), effect.OnMatchGained);
        }
    }

    /// <summary>Puts the cards being collected in <see cref="OrderCards"/> order.</summary>
    protected void OrderAnimatingCards() => OrderCards(animatingCards);

    /// <summary>
    /// The cards of one set go, and the score keeper hears that the set has arrived. Each animation names its own
    /// set: in fast play the next set may start before this one lands.
    /// </summary>
    protected static void Despawn(IReadOnlyList<CardBehaviour> cards)
    {
        foreach (var card in cards)
        {
            RootOf(card).Destroy();
        }
        if (Services.TryGet<ICollectListener>(out var listener))
        {
            listener.OnCardAddedToHUD();
        }
    }

    protected static GameObject RootOf(CardBehaviour card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return card.CardRoot?.GameObject ?? card.GameObject;
    }
}
