using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>
/// A player's collected pairs on the win screen: one card picture per pair, piled from the bottom, that drop in
/// one after another. It reports every stack it makes, so the screen can wait until all stacks have landed.
/// </summary>
public sealed class CardStackWinScreenCreator : Component
{
    private readonly List<StackCardAnimation> cards = [];
    private Sequence? animation;

    /// <summary>Raised by every creator that has made its stack, empty ones included.</summary>
    public static event Action<CardStackWinScreenCreator>? OnStackCreated;

    /// <summary>Scene data: canvas units between one card and the next one up.</summary>
    public float Spacing { get; set; } = 5f;

    /// <summary>Scene data: the pile never grows higher than this, in canvas units; a big pile packs its cards closer.</summary>
    public float MaxStackHeight { get; set; } = float.PositiveInfinity;

    /// <summary>Seconds between one card starting to drop and the next.</summary>
    public float DurationSingleCard { get; set; } = 0.1f;

    /// <summary>Scene data: the cards of a big pile start dropping within this many seconds, closer one after another.</summary>
    public float MaxDropSeconds { get; set; } = float.PositiveInfinity;

    /// <summary>Scene data: the card copied for every pair; it goes once the stack is made.</summary>
    public StackCardAnimation? CardTemplate { get; set; }

    public IReadOnlyList<StackCardAnimation> Cards => cards;

    public float DelayBefore { get; set; } = 0.25f;

    public float DelayAfter { get; set; } = 0.5f;

    /// <summary>True once the cards have dropped in and the pause after them has passed.</summary>
    public bool Finished { get; private set; }

    public void CreateWinnerCardStack(int cardCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cardCount);
        var template = CardTemplate ?? throw new InvalidOperationException($"[Card Stack Win Screen Creator] '{GameObject.Name}' has no card to copy.");
        var spacing = cardCount > 1 ? MathF.Min(Spacing, MaxStackHeight / (cardCount - 1)) : Spacing;
        for (var k = 0; k < cardCount; k++)
        {
            var copy = template.GameObject.Instantiate(Transform);
            copy.Name = $"Card {k}";
            copy.Rect().AnchoredPosition = new Vector2(0f, spacing * k);
            cards.Add(copy.GetComponent<StackCardAnimation>()!);
        }
        OnStackCreated?.Invoke(this);
        template.GameObject.Destroy();
        CardTemplate = null;
        Finished = false;
    }

    /// <summary>Drops the cards in bottom first, then marks the stack <see cref="Finished"/>.</summary>
    public void AnimateCardStackIn()
    {
        animation?.Kill();
        Finished = false;
        var interval = cards.Count > 0 ? MathF.Min(DurationSingleCard, MaxDropSeconds / cards.Count) : DurationSingleCard;
        animation = Host.Tweens.Sequence().SetLink(GameObject).AppendInterval(DelayBefore);
        foreach (var card in cards)
        {
            animation.AppendCallback(card.PlayAnimation).AppendInterval(interval);
        }
        if (cards.Count > 0)
        {
            // Until the last card has landed.
            animation.AppendInterval(MathF.Max(0f, cards[^1].Duration - interval));
        }
        animation.AppendInterval(DelayAfter).AppendCallback(() => Finished = true);
    }

    internal static void ResetForTests() => OnStackCreated = null;

    protected override void OnDestroy() => animation?.Kill();

    protected override void OnCloned(Component original) => animation = null;
}
