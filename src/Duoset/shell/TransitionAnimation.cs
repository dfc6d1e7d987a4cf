using Engine.Core;
using Engine.UI;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// A full-screen cover on the scene loader's canvas. While it covers or uncovers the screen it catches every
/// pointer and the back key is ignored; a cover that nobody clears for <see cref="CoveredPatienceSeconds"/> is
/// reported and cleared, so a failed load never leaves the player in front of a blank screen. That patience runs
/// on the frame clock and on the wall clock both: frames behind a still cover come unpaced, and a headless run
/// counts each as a full frame, so the frame clock alone would give up while the load is still under way.
/// </summary>
public abstract class TransitionAnimation : Component, ITransition
{
    public const float CoveredPatienceSeconds = 15f;

    private readonly AnimationTask animationTask = new();
    private readonly Action onCovered;
    private readonly Action onCleared;
    private CanvasGroup? canvasGroup;
    private bool clearing;
    private int clears;
    private double coveredSince = double.NaN;
    private DateTime coveredSinceOnTheWall;

    protected TransitionAnimation()
    {
        onCovered = OnCovered;
        onCleared = OnCleared;
    }

    public event Action? AnimationStartedToOpaque;

    public event Action? AnimationStartedToClear;

    /// <summary>Raised once the screen is covered; scene data may leave it empty.</summary>
    public GameEvent? StartLoading { get; set; }

    /// <summary>Raised as the cover starts to clear.</summary>
    public GameEvent? EndLoading { get; set; }

    /// <summary>True from the start of a cover until the end of the clear that follows it.</summary>
    public bool IsCovering { get; private set; }

    /// <summary>True while the screen is fully covered and no clear has started.</summary>
    public bool IsOpaque => IsCovering && !clearing && animationTask.IsDone;

    public AnimationHandle AnimateToOpaque(TransitionPreset? preset)
    {
        AnimationStartedToOpaque?.Invoke();
        animationTask.Reset();
        IsCovering = true;
        clearing = false;
        coveredSince = double.NaN;
        SetBlocking(true);
        BackButtonHandler.DisableGlobally = true;
        animationTask.Completed += onCovered;
        AnimateToOpaqueImpl(preset);
        return new AnimationHandle(animationTask);
    }

    public AnimationHandle AnimateToClear(TransitionPreset? preset)
    {
        AnimationStartedToClear?.Invoke();
        animationTask.Reset();
        clearing = true;
        animationTask.Completed += onCleared;
        EndLoading?.Invoke();
        AnimateToClearImpl(preset);
        return new AnimationHandle(animationTask);
    }

    /// <summary>Starts the covering animation; completes <see cref="Task"/> once the screen is covered.</summary>
    protected abstract void AnimateToOpaqueImpl(TransitionPreset? preset);

    /// <summary>Starts the uncovering animation; completes <see cref="Task"/> once the screen is clear.</summary>
    protected abstract void AnimateToClearImpl(TransitionPreset? preset);

    protected AnimationTask Task => animationTask;

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        SetBlocking(false);
    }

    protected override void Update()
    {
        if (!IsOpaque || Host.Time.UnscaledTime - coveredSince <= CoveredPatienceSeconds
            || (Host.Platform.Device.Clock.UtcNow - coveredSinceOnTheWall).TotalSeconds <= CoveredPatienceSeconds)
        {
            return;
        }
        CustomDebug.LogError($"[Transition] {GameObject.Name} covered the screen for over {CoveredPatienceSeconds:0} seconds and nothing cleared it; clearing it now.", this);
        AnimateToClear(null);
    }

    private void OnCovered()
    {
        coveredSince = Host.Time.UnscaledTime;
        coveredSinceOnTheWall = Host.Platform.Device.Clock.UtcNow;
        StartLoading?.Invoke();
    }

    private void OnCleared()
    {
        // Counted, so a run's script can wait for one clearing among several.
        CustomDebug.Log($"[Transition] {GameObject.Name} has cleared the screen ({++clears}).", this);
        IsCovering = false;
        clearing = false;
        SetBlocking(false);
        BackButtonHandler.DisableGlobally = false;
    }

    private void SetBlocking(bool blocking)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Interactable = blocking;
            canvasGroup.BlocksRaycasts = blocking;
        }
    }
}
