using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Layout;
using Engine.UI.Text;

namespace Brookmere.Duoset.UI;

/// <summary>
/// A player's collected pairs as a pile of cards. Up to one card fewer than it has pictures the cards drop in one by
/// one; from then on every new card falls in on top while the pile slides down a slot, and the count shows
/// beside it. The pictures are its child <see cref="StackCardAnimation"/>s, bottom card first.
/// </summary>
public sealed class CardStack : Component
{
    private readonly List<StackCardAnimation> stackCardAnimations = [];
    private VerticalLayoutGroup? verticalLayoutGroup;
    private Tween? countBounce;
    private bool cardsTaken;

    /// <summary>Scene data: the count of a full stack.</summary>
    public Label? CardCoundDisplay { get; set; }

    /// <summary>Scene data: the picture behind the count.</summary>
    public Image? Overlay { get; set; }

    public AnimationCurve CardCoundCurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public float BounceDuration { get; set; } = 1f;

    public float FadeInDuration { get; set; } = 0.75f;

    /// <summary>Cards on the stack.</summary>
    public int CardIndex { get; private set; }

    public bool ShowNumber { get; private set; }

    /// <summary>The stack's pictures, bottom card first (the children in reversed order, inactive ones included).</summary>
    public IReadOnlyList<StackCardAnimation> StackCardAnimations
    {
        get
        {
            TakeCards();
            return stackCardAnimations;
        }
    }

    private bool HasCounter => CardCoundDisplay is not null && Overlay is not null;

    public void Reset()
    {
        foreach (var card in StackCardAnimations)
        {
            card.Disable();
        }
        if (HasCounter)
        {
            countBounce?.Kill();
            CardCoundDisplay!.GameObject.SetActive(false);
            Overlay!.GameObject.SetActive(false);
            ShowNumber = false;
        }
    }

    /// <summary>Shows <paramref name="count"/> cards at once, as a restored game had them.</summary>
    public void SetCardsInstant(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Reset();
        var cards = StackCardAnimations;
        // The count shows from the card that no longer fits, as it does when the cards are added one by one.
        if (count < cards.Count)
        {
            for (var i = 0; i < count; i++)
            {
                cards[i].SetEnableInstant();
            }
        }
        else
        {
            foreach (var card in cards)
            {
                card.SetEnableInstant();
            }
            if (HasCounter)
            {
                ShowCounter(count);
                CardCoundDisplay!.SetAlpha(1f);
                Overlay!.SetAlpha(1f);
            }
        }
        CardIndex = count;
    }

    /// <summary>One more card: a player has gained a pair.</summary>
    public void AddCardOnStack()
    {
        var cards = StackCardAnimations;
        var last = cards.Count - 1;
        if (CardIndex < last)
        {
            cards[CardIndex].PlayAnimation();
            CardIndex++;
            return;
        }
        CardIndex++;
        if (last >= 0)
        {
            MoveStackDown(cards, last);
        }
        if (HasCounter)
        {
            BounceCounter();
        }
    }

    protected override void Start() => TakeCards();

    protected override void OnDestroy() => countBounce?.Kill();

    protected override void OnCloned(Component original) => countBounce = null;

    private void MoveStackDown(IReadOnlyList<StackCardAnimation> cards, int last)
    {
        var distance = cards[0].GameObject.Rect().Rect.Height + (verticalLayoutGroup?.Spacing ?? 0f);
        cards[last].PlayMoveToNextFirstInLine(distance);
        for (var i = 0; i < last; i++)
        {
            cards[i].MoveOnCardDown(distance, cards[i + 1].ImageTransform.AnchoredPosition.X);
        }
    }

    private void BounceCounter()
    {
        countBounce?.Kill();
        var label = CardCoundDisplay!;
        var bounce = Host.Tweens.Sequence().SetLink(GameObject);
        if (!ShowNumber)
        {
            bounce.Join(label.FadeTo(1f, FadeInDuration).From(0f)).Join(Overlay!.FadeTo(1f, FadeInDuration).From(0f));
        }
        ShowCounter(CardIndex);
        countBounce = bounce.Join(label.Transform.ScaleTo(1f, BounceDuration).From(Vector3.Zero).SetEase(CardCoundCurve));
    }

    private void ShowCounter(int count)
    {
        CardCoundDisplay!.GameObject.SetActive(true);
        Overlay!.GameObject.SetActive(true);
        CardCoundDisplay.Text = count.ToString(CultureInfo.InvariantCulture);
        ShowNumber = true;
    }

    private void TakeCards()
    {
        if (cardsTaken)
        {
            return;
        }
        cardsTaken = true;
        verticalLayoutGroup = GetComponent<VerticalLayoutGroup>();
        GameObject.GetComponentsInChildren(stackCardAnimations, includeInactive: true);
        stackCardAnimations.Reverse();
    }
}
