using System.Numerics;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Input;
using Engine.Audio;
using Engine.Core;
using Engine.Tweens;
using Oakhollow;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset;

/// <summary>
/// Relaxed play: the set rises from the board and lines up close in front of the player, side by side (a fan
/// from three cards on), and hovers there until the player taps; then it shines and flies into the player's display.
/// </summary>
public sealed class CollectAnimationCloseUp : CollectAnimation
{
    /// <summary>The scene object whose rectangle marks where the cards are shown close up.</summary>
    public const string CloseUpAreaName = "CardCloseUpRect";

    /// <summary>A card model is this wide; the close-up rows rely on it.</summary>
    public const float CardWidth = 2f;

    /// <summary>How much lower each card of a fan lies than the one before.</summary>
    public const float FanStepDown = 0.2f;

    /// <summary>Cards fly into the display from just above it.</summary>
    public const float DisplayLift = 0.5f;

    /// <summary>The close-up fills its area at a camera distance between these.</summary>
    public const float MinCameraDistance = 1f;
    public const float MaxCameraDistance = 20f;

    /// <summary>Each card turns by a whole number of degrees from this range on its way to the display, so the set tumbles a little.</summary>
    private const int MinTumble = -20;
    private const int MaxTumble = 20;

    private readonly AudioClip?[] placeHolderClip = new AudioClip?[1];
    private SoundEffect? audioCardPlaceHolderEffectInstance;
    private Action? onAnimationFinishedRequest;
    private int positionedCount;

    public float DurationComparison { get; set; } = 0.25f;

    public Ease EaseComparison { get; set; } = Ease.InOutQuad;

    public float DurationToPlayerUI { get; set; } = 0.75f;

    public AnimationCurve EaseToPlayerUI { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>World units between the cards of a fan.</summary>
    public float XOffsetOnThreeOrMoreCards { get; set; } = 0.3f;

    /// <summary>World units between cards side by side.</summary>
    public float CloseUpCardSpacing { get; set; } = 0.25f;

    /// <summary>Scene data: played when the player sends the set on to the display; optional.</summary>
    public SoundEffect? SkipSound { get; set; }

    /// <summary>Scene data, optional: the group, volume and pitch one card's own sound is heard again with in the close-up.</summary>
    public SoundEffect? AudioCardPlaceHolderEffect { get; set; }

    /// <summary>Scene data: the board's input, switched on so the player's tap can end the close-up.</summary>
    public InputMap? GameInput { get; set; }

    /// <summary>Scene data, optional: a full-screen element that swallows touches on the menus while the set is shown.</summary>
    public GameObject? ClickBlocker { get; set; }

    /// <summary>The cards hover close up and a tap sends them on.</summary>
    public bool ReadyToSkip { get; private set; }

    /// <summary>The cards are on their way to the display.</summary>
    public bool Skipping { get; private set; }

    protected override void DespawnWithAnimationImpl(IReadOnlyList<CardBehaviour> cards, Action? onAnimationStarted, Action? onCardsPositioned, Action? onAnimationFinished)
    {
        onAnimationFinishedRequest = onAnimationFinished;
        ReadyToSkip = false;
        Skipping = false;
        positionedCount = 0;
        onAnimationStarted?.Invoke();
        GameInput?.SetEnabled(true);
        ClickBlocker?.SetActive(true);
        OrderAnimatingCards();
        var ordered = AnimatingCards;
        var count = ordered.Count;
        var centre = FindCloseUpCentre(count);
        for (var i = 0; i < count; i++)
        {
            var card = ordered[i];
            RootOf(card).Transform.SetParent(null, worldPositionStays: true);
            card.ActivateInteraction(false);
            card.ResetOffset(DurationComparison);
            var flip = RequireFlip(card);
            var sequence = Host.Tweens.Sequence().SetLink(RootOf(card));
            if (flip.RealisticRotationCardSetting)
            {
                sequence.AppendCallback(() => flip.SaveRotationAndRotateStraight(DurationComparison, EaseComparison)).AppendInterval(DurationComparison);
            }
            sequence.AppendCallback(card.DisableShadow);
            PositionCard(sequence, centre, count, i, flip.Transform);
            sequence.AppendCallback(() => OnCardPositioned(card, count, onCardsPositioned));
        }
        PlaySound();
    }

    /// <summary>Sends the hovering set on to the display; ignored while the cards still rise or already fly.</summary>
    public override void EndAnimation(Action? onAnimationFinished, Action? onMoveToUi)
    {
        if (!ReadyToSkip || Skipping)
        {
            return;
        }
        SkipSound?.RequestPlay();
        Skipping = true;
        CardBehaviour[] set = [.. AnimatingCards];
        var flightStart = ShineWait + ShineSettle;
        var sequence = Host.Tweens.Sequence()
            .SetLink(GameObject)
            .AppendCallback(() => Shine(set))
            .AppendInterval(ShineWait)
            .AppendInterval(ShineSettle);
        if (onMoveToUi is not null)
        {
            sequence.AppendCallback(onMoveToUi);
        }
        foreach (var card in set)
        {
            JoinMoveAndScaleToPlayerUI(sequence, flightStart, RequireFlip(card));
        }
        InsertPlayGainEffect(sequence);
        sequence.AppendCallback(() => OnSkippingFinished(set, onAnimationFinished));
    }

    /// <summary>Where card <paramref name="index"/> of <paramref name="count"/> lies close up, around <paramref name="centre"/>.</summary>
    public Vector3 CloseUpPosition(Vector3 centre, int count, int index)
    {
        if (count < 3)
        {
            var row = CardWidth * count + CloseUpCardSpacing * (count - 1);
            return new Vector3(centre.X + (CardWidth + CloseUpCardSpacing) * index + CardWidth / 2f - row * 0.5f, centre.Y, centre.Z);
        }
        var step = XOffsetOnThreeOrMoreCards;
        return new Vector3(centre.X + 0.5f + step * index - step * count * 0.5f, centre.Y - FanStepDown * index, centre.Z);
    }

    /// <summary>
    /// Hears one card's own sound again: the first card in order whose sound is not playing now. Only one, so
    /// two sound cards never talk over each other.
    /// </summary>
    public void PlaySound()
    {
        if (AudioCardPlaceHolderEffect is not { } template)
        {
            return;
        }
        foreach (var card in AnimatingCards)
        {
            var audio = card.GameObject.GetComponentInChildren<AudioCardPresentation>(includeInactive: true);
            if (audio is not { Clip: { } clip } || audio.IsPlaying)
            {
                continue;
            }
            var effect = audioCardPlaceHolderEffectInstance ??= new SoundEffect($"{template.Name} (card)", [])
            {
                Group = template.Group,
                Spatialize = template.Spatialize,
                Volume = template.Volume,
                Pitch = template.Pitch,
            };
            placeHolderClip[0] = clip;
            effect.Initialize(placeHolderClip!);
            effect.RequestPlay(card.Transform);
            return;
        }
    }

    /// <summary>The centre of the row the cards line up in: the close-up area's best fit for the whole row.</summary>
    private Vector3 FindCloseUpCentre(int count)
    {
        var area = Host.Find(CloseUpAreaName)?.GetComponent<WorldLayoutScreenRect>()
            ?? throw new InvalidOperationException($"[Collect Animation Close Up] The scene has no close-up area '{CloseUpAreaName}'.");
        var size = count < 3
            ? new Vector2(CardWidth * count + CloseUpCardSpacing * (count + 1), CardWidth)
            : new Vector2(CardWidth + XOffsetOnThreeOrMoreCards * count, CardWidth);
        // A failed fit leaves the search's origin: the cards still gather somewhere in view.
        WorldLayoutUtility.FindBestFittingWorldSpacePos(size, area, MinCameraDistance, MaxCameraDistance, out var centre);
        return centre;
    }

    private void PositionCard(Sequence sequence, Vector3 centre, int count, int index, Transform flip) =>
        sequence.Append(flip.MoveTo(CloseUpPosition(centre, count, index), DurationComparison, EaseComparison));

    private void OnCardPositioned(CardBehaviour card, int count, Action? onCardsPositioned)
    {
        card.StartHoverInAir();
        if (++positionedCount == count)
        {
            onCardsPositioned?.Invoke();
            ReadyToSkip = true;
        }
    }

    private void JoinMoveAndScaleToPlayerUI(Sequence sequence, float at, CardAnimation flip)
    {
        var transform = flip.Transform;
        var target = FlightTarget(transform.Position, DisplayLift);
        var lying = EulerAngles.FromQuaternion(transform.LocalRotation);
        var yaw = (flip.RealisticRotationCardSetting ? 0f : lying.Y) + EngineRandom.Generator.Next(MinTumble, MaxTumble);
        sequence.Insert(at, transform.MoveTo(target, DurationToPlayerUI).SetEase(EaseToPlayerUI));
        sequence.Insert(at, transform.ScaleTo(0f, DurationToPlayerUI).SetEase(EaseToPlayerUI));
        sequence.Insert(at, transform.RotateLocalTo(new Vector3(lying.X, yaw, lying.Z), DurationToPlayerUI).SetEase(EaseToPlayerUI));
    }

    private void OnSkippingFinished(CardBehaviour[] set, Action? onAnimationFinished)
    {
        ReadyToSkip = false;
        Skipping = false;
        onAnimationFinished?.Invoke();
        Despawn(set);
        ClickBlocker?.SetActive(false);
        var request = onAnimationFinishedRequest;
        onAnimationFinishedRequest = null;
        request?.Invoke();
    }

    private static CardAnimation RequireFlip(CardBehaviour card) => card.CardAnimation
        ?? throw new InvalidOperationException($"[Collect Animation Close Up] The card '{card.GameObject.Name}' has nothing to move it with.");
}
