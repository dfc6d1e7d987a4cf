using Engine.Routines;

namespace Brookmere.Duoset;

/// <summary>
/// What an animation hands back to its caller. A routine may yield it to wait for the end. An invalid handle
/// has no animation and never completes, so callers test <see cref="IsValid"/> before waiting on it.
/// </summary>
public readonly struct AnimationHandle : IWaitCondition
{
    private readonly IAnimation? animation;

    public AnimationHandle(IAnimation? animation) => this.animation = animation;

    public static AnimationHandle Invalid => default;

    public bool IsDone => animation?.IsDone ?? false;

    bool IWaitCondition.IsComplete => IsDone;

    public event Action? Completed
    {
        add
        {
            if (animation is not null)
            {
                animation.Completed += value;
            }
        }
        remove
        {
            if (animation is not null)
            {
                animation.Completed -= value;
            }
        }
    }

    public bool IsValid() => animation is not null;
}
