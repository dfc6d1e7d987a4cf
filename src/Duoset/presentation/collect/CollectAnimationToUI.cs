using Engine.Core;
using Engine.Tweens;

namespace Brookmere.Duoset;

/// <summary>
/// Fast play: the set shines where it lies and flies straight into the player's display, each card a little
/// above the one before. The turn does not wait for it.
/// </summary>
public sealed class CollectAnimationToUI : CollectAnimation
{
    /// <summary>Cards fly into the display from just above it, each later one higher by <see cref="StackLift"/>.</summary>
    public const float DisplayLift = 0.5f;
    public const float StackLift = 0.2f;

    /// <summary>The scatter settles in this share of the flight, so the cards leave their cells square.</summary>
    private const float OffsetResetShare = 0.8f;

    public CollectAnimationToUI() => WaitForAnimation = false;

    public float Duration { get; set; } = 1f;

    public AnimationCurve CurveScaleToUI { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve CurveToUIX { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve CurveToUIY { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve CurveToUIZ { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    protected override void DespawnWithAnimationImpl(IReadOnlyList<CardBehaviour> cards, Action? onAnimationStarted, Action? onCardsPositioned, Action? onAnimationFinished)
    {
        CardBehaviour[] set = [.. AnimatingCards];
        foreach (var card in set)
        {
            card.ActivateInteraction(false);
            card.ResetOffset(OffsetResetShare * Duration);
        }
        var flightStart = ShineWait + ShineSettle;
        var sequence = Host.Tweens.Sequence()
            .SetLink(GameObject)
            .AppendCallback(() => Shine(set))
            .AppendInterval(ShineWait)
            .AppendInterval(ShineSettle);
        for (var i = 0; i < set.Length; i++)
        {
            JoinMoveAndScaleToPlayerUI(sequence, flightStart, RequireFlip(set[i]), i);
        }
        InsertPlayGainEffect(sequence);
        sequence.AppendCallback(() =>
        {
            onAnimationFinished?.Invoke();
            Despawn(set);
        });
    }

    private void JoinMoveAndScaleToPlayerUI(Sequence sequence, float at, Transform flip, int index)
    {
        var target = FlightTarget(flip.Position, DisplayLift + StackLift * index);
        sequence.Insert(at, new AxisCurveMove(flip, target, CurveToUIX, CurveToUIY, CurveToUIZ).Play(Duration));
        sequence.Insert(at, flip.ScaleTo(0f, Duration).SetEase(CurveScaleToUI));
    }

    private static Transform RequireFlip(CardBehaviour card) => card.CardAnimation?.Transform
        ?? throw new InvalidOperationException($"[Collect Animation To UI] The card '{card.GameObject.Name}' has nothing to move it with.");
}
