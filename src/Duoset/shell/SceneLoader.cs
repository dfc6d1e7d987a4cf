using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// Switches what is on screen by loading stages behind a transition: covers the screen, unloads every scene but
/// "Persistent", loads the stage and leaves the cover for the new scenes' owner to clear. One load at a time: a
/// second one asked for while one runs is refused. Lives in "Persistent", one per run, registered as a service.
/// From the moment the cover is full until it starts to clear nothing on screen moves, so those frames are made
/// but not drawn, nor held to the display's pace: the load, and the new scenes filling themselves in behind the
/// cover, advance a step per frame and get there sooner.
/// </summary>
public sealed class SceneLoader : Component
{
    public const string EmptySceneName = "Empty";
    private const string LogPrefix = "[Scene Loader] ";

    private readonly List<string> scenesToUnload = [];
    private readonly Action moveAgain;
    private TransitionAnimation? stillBehind;
    private bool registered;
    private bool standingStill;

    public SceneLoader() => moveAgain = () => SetStandingStill(false);

    /// <summary>Raised with the stage as a transition load begins, before anything is unloaded.</summary>
    public event Action<IStage>? StartLoadStage;

    /// <summary>Raised once a load has finished; the screen is still covered.</summary>
    public event Action? StageLoaded;

    public event Action? FadeToClearStarted;

    /// <summary>True from the start of a transition load until just before <see cref="StageLoaded"/>.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>When false, loads do not cover the screen first.</summary>
    public bool UseTransitions { get; set; } = true;

    /// <summary>Seconds waited between the steps of a load that replaces a stage, on the unscaled clock.</summary>
    public float EmptySceneDelay { get; set; } = 0.2f;

    /// <summary>The stage last asked for.</summary>
    public IStage? CurrentStage { get; private set; }

    /// <summary>The transition of the last load; null when it had none.</summary>
    public ITransition? CurrentTransition { get; private set; }

    /// <summary>
    /// Loads <paramref name="stage"/> behind the first transition of <paramref name="transitionType"/> under the
    /// loader. The current stage is loaded again only when <paramref name="forceReload"/> is set.
    /// </summary>
    /// <returns>True when the load started.</returns>
    public bool LoadStage(IStage stage, Type? transitionType, TransitionPreset? preset, bool forceReload)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (!forceReload && stage == CurrentStage)
        {
            return false;
        }
        return StartTransitionLoad(stage, transitionType is null ? null : FindTransition(transitionType), preset);
    }

    /// <summary>Loads the current stage again behind the transition it came in with.</summary>
    public bool Reload(TransitionPreset? preset)
    {
        if (CurrentStage is null)
        {
            CustomDebug.LogError($"{LogPrefix}There is nothing to reload yet.", this);
            return false;
        }
        return StartTransitionLoad(CurrentStage, CurrentTransition, preset);
    }

    /// <summary>Loads the scenes of <paramref name="stage"/> that are missing, with no cover and no unloading.</summary>
    public void LoadStageInstant(IStage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        if (stage == CurrentStage)
        {
            return;
        }
        CurrentStage = stage;
        StartRoutine(InstantLoad(stage));
    }

    /// <summary>Clears the cover of the last load; the circle when that load had none.</summary>
    public AnimationHandle FadeToClear()
    {
        FadeToClearStarted?.Invoke();
        SetStandingStill(false);
        CurrentTransition ??= GetTransition<TransitionAnimationCircle>() ?? GetTransition<TransitionAnimation>();
        return CurrentTransition?.AnimateToClear(null) ?? AnimationHandle.Invalid;
    }

    /// <summary>The first transition of kind <typeparamref name="T"/> under the loader, for screens that cover themselves.</summary>
    public T? GetTransition<T>() where T : TransitionAnimation => GetComponentInChildren<T>(includeInactive: true);

    /// <summary>The splash is up from the first frame: nothing on screen moves until it starts to clear.</summary>
    protected override void Start()
    {
        if (GetTransition<SplashscreenAnimation>() is { CoversFromTheStart: true } splash)
        {
            StandStillUntilCleared(splash);
        }
    }

    protected override void Awake()
    {
        if (Services.TryGet<SceneLoader>(out var live) && live != this && !live.IsDestroyed)
        {
            CustomDebug.LogWarning($"{LogPrefix}A second scene loader was made; it goes and the first one stays.", this);
            GameObject.Destroy();
            return;
        }
        Services.Register(this);
        registered = true;
        if (!Host.Scenes.IsRegistered(EmptySceneName))
        {
            Host.Scenes.Register(EmptySceneName, static _ => { });
        }
    }

    protected override void OnDestroy()
    {
        SetStandingStill(false);
        if (registered)
        {
            Services.Deregister(this);
        }
    }

    private ITransition? FindTransition(Type transitionType)
    {
        var components = new List<TransitionAnimation>();
        GameObject.GetComponentsInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            if (transitionType.IsInstanceOfType(component))
            {
                return component;
            }
        }
        CustomDebug.LogWarning($"{LogPrefix}There is no {transitionType.Name} under the loader; the load runs uncovered.", this);
        return null;
    }

    private bool StartTransitionLoad(IStage stage, ITransition? transition, TransitionPreset? preset)
    {
        if (IsLoading)
        {
            CustomDebug.LogWarning($"{LogPrefix}{stage} was asked for while {CurrentStage} is still loading; the request is refused.", this);
            return false;
        }
        StartRoutine(new GuardedRoutine(TransitionLoad(stage, transition, preset), exception => RecoverFromBrokenLoad(stage, exception)));
        return true;
    }

    private IEnumerator TransitionLoad(IStage stage, ITransition? transition, TransitionPreset? preset)
    {
        IsLoading = true;
        StartLoadStage?.Invoke(stage);
        // The pauses let the last stage's scenes go before the next comes in; the start-up has none to wait for.
        var settle = CurrentStage is not null;
        CurrentStage = stage;
        CurrentTransition = transition;
        if (transition is not null && UseTransitions)
        {
            var covering = transition.AnimateToOpaque(preset);
            if (covering.IsValid())
            {
                yield return covering;
            }
            StandStillUntilCleared(transition);
        }
        var scenes = Host.Scenes;
        SceneUtility.GetLoadedScenes(scenes, scenesToUnload);
        if (!scenes.IsLoadedOrLoading(EmptySceneName))
        {
            yield return scenes.LoadAsync(EmptySceneName);
        }
        foreach (var name in scenesToUnload)
        {
            if (name is not PersistentScene.Name and not EmptySceneName && scenes.GetLoaded(name) is { } scene)
            {
                yield return scenes.UnloadAsync(scene);
            }
        }
        if (settle)
        {
            yield return new WaitForSecondsRealtime(EmptySceneDelay);
            GC.Collect();
            yield return new WaitForSecondsRealtime(EmptySceneDelay);
        }
        yield return stage.LoadAsync(scenes);
        if (settle)
        {
            yield return new WaitForSecondsRealtime(EmptySceneDelay);
        }
        if (scenes.GetLoaded(EmptySceneName) is { } empty)
        {
            yield return scenes.UnloadAsync(empty);
        }
        if (settle)
        {
            yield return new WaitForSecondsRealtime(EmptySceneDelay);
        }
        IsLoading = false;
        StageLoaded?.Invoke();
    }

    /// <summary>Whatever broke, the load is over: a later one may start, and the player is not left in front of the cover.</summary>
    private void RecoverFromBrokenLoad(IStage stage, Exception exception)
    {
        SetStandingStill(false);
        IsLoading = false;
        CustomDebug.LogException(exception, this);
        CustomDebug.LogError($"{LogPrefix}Loading {stage} broke off; the screen is cleared.", this);
        FadeToClear();
    }

    /// <summary>The screen stands still until the cover starts to clear, by whoever clears it.</summary>
    private void StandStillUntilCleared(ITransition transition)
    {
        StopWatchingTheCover();
        SetStandingStill(true);
        if (transition is TransitionAnimation animation)
        {
            stillBehind = animation;
            animation.AnimationStartedToClear += moveAgain;
        }
    }

    private void StopWatchingTheCover()
    {
        if (stillBehind is not null)
        {
            stillBehind.AnimationStartedToClear -= moveAgain;
            stillBehind = null;
        }
    }

    private void SetStandingStill(bool still)
    {
        if (!still)
        {
            StopWatchingTheCover();
        }
        if (standingStill == still)
        {
            return;
        }
        standingStill = still;
        Host.Platform.Device.ScreenStandsStill = still;
    }

    private IEnumerator InstantLoad(IStage stage)
    {
        yield return stage.LoadAsync(Host.Scenes);
        StageLoaded?.Invoke();
    }
}
