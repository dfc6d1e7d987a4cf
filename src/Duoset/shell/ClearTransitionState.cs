using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// The game's set-up is done: clears the cover the game was loaded behind and moves on once it is clear. A
/// game that runs without a scene loader moves on at once.
/// </summary>
public sealed class ClearTransitionState : GameState
{
    private AnimationHandle clearing;

    public override void Enter()
    {
        base.Enter();
        clearing = Services.TryGet<SceneLoader>(out var loader) ? loader.FadeToClear() : AnimationHandle.Invalid;
        if (!clearing.IsValid() || clearing.IsDone)
        {
            Advance();
        }
    }

    public override void Execute()
    {
        if (clearing.IsDone)
        {
            clearing = AnimationHandle.Invalid;
            Advance();
        }
    }
}
