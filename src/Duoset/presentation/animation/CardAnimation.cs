using System.Numerics;
using Engine.Core;
using Oakhollow;

namespace Brookmere.Duoset;

/// <summary>
/// Turns a card over: it lifts off the table, rolls over towards one of eight sides while it travels a little that
/// way, and lands. Works on its own transform only, on top of the scatter and hover above it, and runs per frame
/// only while a flip or a fall-back after a drag is under way.
/// </summary>
public sealed partial class CardAnimation : Component
{
    private const int QuarterTurns = 4;

    private CardSide side = CardSide.Back;
    private AnimationTask flipAnimation = new();
    private bool restPoseChosen;
    private bool flipping;
    private bool animatingToStartPosition;
    private float time;
    private RotationType rotationType = RotationType.ToBack;
    private Vector3 cardDirection;
    private Vector3 rollAxis = Vector3.UnitX;
    private Quaternion startRotation = Quaternion.Identity;
    private Quaternion targetRotation = Quaternion.Identity;

    /// <summary>Raised when a flip starts and when it ends.</summary>
    public event Action? OnIsAnimatingChanged;

    /// <summary>Scene data: the flip every card shares.</summary>
    public CardAnimationSettings? Settings { get; set; }

    /// <summary>Scene data: the card's scatter, which moves to a new spot with every flip; optional.</summary>
    public CardOffset? RandomCardOffset { get; set; }

    /// <summary>Scene data: the realistic-rotation option.</summary>
    public BoolSaveKey? SaveKeyRealisticRotation { get; set; }

    /// <summary>Set by the card's behaviour selector.</summary>
    public AnimationBehaviour? AnimationBehaviour { get; set; }

    /// <summary>
    /// The side the card shows at rest. Scene data may make a card lie face up until it comes to the table;
    /// from then on only a flip changes it.
    /// </summary>
    public CardSide Side
    {
        get => side;
        set
        {
            if (restPoseChosen)
            {
                throw new InvalidOperationException("Once a card is on the table only a flip changes its side.");
            }
            side = value;
        }
    }

    /// <summary>True during a flip.</summary>
    public bool IsAnimating => flipping;

    /// <summary>Set by the drag gesture while a finger poses the card; cleared when a flip starts.</summary>
    public bool IsDragging { get; set; }

    public bool RealisticRotationCardSetting => SaveKeyRealisticRotation?.GetValue(Host.Platform.Preferences) ?? false;

    /// <summary>The way the prepared flip rolls.</summary>
    public RotationType RotationType => rotationType;

    /// <summary>Flip progress: 0 at rest, 1 at the end.</summary>
    public float Time => time;

    public float TimeToFinishAnimation => RequireSettings().Duration * (1f - time);

    /// <summary>
    /// Starts the prepared flip, or with <paramref name="changeRotationType"/> one of the behaviour's choosing. During
    /// a flip nothing changes and the handle is invalid.
    /// </summary>
    public AnimationHandle FlipCard(bool changeRotationType)
    {
        if (flipping)
        {
            return AnimationHandle.Invalid;
        }
        ChooseRestPose();
        if (changeRotationType)
        {
            PrepareFlip(AnimationBehaviour?.UpdateRotationType(side) ?? rotationType);
        }
        SetFlipping(true);
        animatingToStartPosition = false;
        RandomCardOffset?.ChangeToRandomOffset(TimeToFinishAnimation);
        IsDragging = false;
        flipAnimation.Reset();
        CheckAnimationShouldBeActive();
        return new AnimationHandle(flipAnimation);
    }

    /// <summary>Lets a card that a finger lifted part way fall back to where it lay, twice as fast as it flips.</summary>
    public void AnimateToStartPosition()
    {
        if (flipping)
        {
            return;
        }
        animatingToStartPosition = true;
        CheckAnimationShouldBeActive();
    }

    /// <summary>Chooses the way the next flip rolls; <see cref="SetAnimationTargets"/> then prepares it.</summary>
    public void UpdateAnimationTargetsByRotationType(RotationType type)
    {
        rotationType = type;
        cardDirection = RotationTurns.SideDirection(type);
    }

    /// <summary>Works out where the chosen flip ends and lets the behaviour ready the pictures for it.</summary>
    public void SetAnimationTargets()
    {
        ChooseRestPose();
        cardDirection = cardDirection.Length() > 1e-5f ? Vector3.Normalize(cardDirection) : Vector3.Zero;
        var turn = EulerAngles.ToQuaternion(RotationTurns.EulerTurn(rotationType));
        targetRotation = Quaternion.Concatenate(startRotation, turn);
        rollAxis = RollAxis(turn, cardDirection);
        AnimationBehaviour?.UpdateMotif(side, targetRotation);
    }

    /// <summary>Poses the card at flip progress <paramref name="progress"/>, which becomes its flip time; at 1 or more the flip ends.</summary>
    public void SimulateAnimation(float progress)
    {
        ChooseRestPose();
        time = progress;
        if (progress >= 1f)
        {
            OnAnimationFinished();
            return;
        }
        var settings = RequireSettings();
        var height = settings.EvaluateHeight(progress);
        var travel = settings.EvaluateSideMovement(progress);
        // The roll is driven about its own axis: two orientations half a turn apart give interpolation no way to
        // tell which way round to go.
        var roll = Quaternion.CreateFromAxisAngle(rollAxis, MathF.PI * settings.EvaluateRotation(progress));
        Transform.SetLocalPositionAndRotation(
            new Vector3(cardDirection.X * travel, height + cardDirection.Y * travel, cardDirection.Z * travel),
            Quaternion.Concatenate(startRotation, roll));
    }

    /// <summary>Runs per frame only while the card is flipping or falling back.</summary>
    public void CheckAnimationShouldBeActive() => Enabled = flipping || animatingToStartPosition;

    public AnimationHandle ResetOffset(float duration) => RandomCardOffset?.Reset(duration) ?? AnimationHandle.Invalid;

    protected override void Start()
    {
        ChooseRestPose();
        CheckAnimationShouldBeActive();
    }

    protected override void Update()
    {
        var delta = Host.Time.DeltaTime;
        var duration = RequireSettings().Duration;
        if (flipping)
        {
            SimulateAnimation(duration > 0f ? time + delta / duration : 1f);
        }
        else if (animatingToStartPosition)
        {
            FallBack(duration > 0f ? MathF.Max(0f, time - delta / (0.5f * duration)) : 0f);
        }
    }

    /// <summary>A copy is a card of its own: its own completion, its own listeners, and a rest pose still to choose.</summary>
    protected override void OnCloned(Component original)
    {
        flipAnimation = new AnimationTask();
        OnIsAnimatingChanged = null;
        restPoseChosen = false;
        flipping = false;
        animatingToStartPosition = false;
        IsDragging = false;
        time = 0f;
        closeUpRotation = new AnimationTask();
        rotationTween = null;
        Enabled = true;
    }

    /// <summary>Every turn is a half turn; its axis is signed so that the card's top goes over towards the side it travels to.</summary>
    private static Vector3 RollAxis(Quaternion turn, Vector3 direction)
    {
        var axis = Vector3.Normalize(new Vector3(turn.X, turn.Y, turn.Z));
        return Vector3.Dot(axis, Vector3.Cross(Vector3.UnitY, direction)) < 0f ? -axis : axis;
    }

    /// <summary>
    /// Lays the card in its cell at a random quarter turn, once. A card authored face up is turned over at once by
    /// a flip of the behaviour's choosing, so it lies as a flipped card would.
    /// </summary>
    private void ChooseRestPose()
    {
        if (restPoseChosen)
        {
            return;
        }
        restPoseChosen = true;
        startRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, EngineRandom.Generator.Next(QuarterTurns) * MathF.PI / 2f);
        Transform.SetLocalPositionAndRotation(Vector3.Zero, startRotation);
        if (side == CardSide.Motif)
        {
            side = CardSide.Back;
            PrepareFlip(AnimationBehaviour?.UpdateRotationType(side) ?? rotationType);
            SimulateAnimation(1f);
        }
        else
        {
            SetAnimationTargets();
        }
    }

    private void PrepareFlip(RotationType type)
    {
        UpdateAnimationTargetsByRotationType(type);
        SetAnimationTargets();
    }

    private void FallBack(float progress)
    {
        if (progress > 0f)
        {
            SimulateAnimation(progress);
            return;
        }
        // Clamped at 0 and placed exactly, so repeated drags never leave the card a little off its rest pose.
        time = 0f;
        animatingToStartPosition = false;
        Transform.SetLocalPositionAndRotation(Vector3.Zero, startRotation);
        CheckAnimationShouldBeActive();
    }

    private void OnAnimationFinished()
    {
        side = side == CardSide.Back ? CardSide.Motif : CardSide.Back;
        time = 0f;
        startRotation = targetRotation;
        Transform.SetLocalPositionAndRotation(Vector3.Zero, targetRotation);
        SetFlipping(false);
        CheckAnimationShouldBeActive();
        // The same roll stays prepared from the new rest, so a flip without a new choice still ends where it rolls.
        SetAnimationTargets();
        flipAnimation.Complete();
    }

    private void SetFlipping(bool value)
    {
        if (flipping == value)
        {
            return;
        }
        flipping = value;
        OnIsAnimatingChanged?.Invoke();
    }

    private CardAnimationSettings RequireSettings() =>
        Settings ?? throw new InvalidOperationException($"{this} has no flip settings.");
}
