using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>Loads its scene group through the scene loader once its scene has started and the delay has passed.</summary>
public sealed class SceneLoaderHook : Component
{
    public SceneGroup? SceneGroup { get; set; }

    /// <summary>Seconds to wait first; 0 loads in the first frame of the hook.</summary>
    public float StartDelay { get; set; }

    /// <summary>The transition of that load: the start-up splash unless scene data says otherwise.</summary>
    public Type TransitionType { get; set; } = typeof(SplashscreenAnimation);

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        if (StartDelay > 1e-4f)
        {
            yield return new WaitForSeconds(StartDelay);
        }
        if (SceneGroup is null)
        {
            yield break;
        }
        if (!Services.TryGet<SceneLoader>(out var loader))
        {
            CustomDebug.LogError($"[Scene Loader Hook] There is no scene loader to load {SceneGroup} with.", this);
            yield break;
        }
        loader.LoadStage(SceneGroup, TransitionType, null, forceReload: false);
    }
}
