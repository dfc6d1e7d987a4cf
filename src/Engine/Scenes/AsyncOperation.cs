using Engine.Routines;

namespace Engine.Scenes;

/// <summary>Work that finishes on a later frame; a routine can yield it to wait for the end.</summary>
public sealed class AsyncOperation : IWaitCondition
{
    private Action<AsyncOperation>? completed;

    public bool IsDone { get; private set; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; internal set; }

    bool IWaitCondition.IsComplete => IsDone;

    /// <summary>Runs once when the operation finishes; a callback added after that runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }
            completed += value;
        }
        remove => completed -= value;
    }

    internal void Complete()
    {
        if (IsDone)
        {
            return;
        }
        Progress = 1f;
        IsDone = true;
        var callbacks = completed;
        completed = null;
        callbacks?.Invoke(this);
    }
}
