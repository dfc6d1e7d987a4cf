using Engine.Core;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>One thing a transition fades: 0 is clear, 1 is opaque.</summary>
public abstract class TransitionHandler : Component
{
    public abstract float Progress { get; set; }

    public virtual void StartTransition()
    {
    }

    public virtual void EndTransition()
    {
    }
}
