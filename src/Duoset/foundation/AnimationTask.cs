namespace Brookmere.Duoset;

/// <summary>A reusable completion: reset when an animation starts, completed when it ends.</summary>
public sealed class AnimationTask : IAnimation
{
    public event Action? Completed;

    public bool IsDone { get; private set; }

    /// <summary>Forgets every callback and makes the task pending again.</summary>
    public void Reset()
    {
        Completed = null;
        IsDone = false;
    }

    /// <summary>Marks the task done and calls its callbacks; they stay subscribed until the next reset.</summary>
    public void Complete()
    {
        IsDone = true;
        Completed?.Invoke();
    }
}
