using Engine.Core;

namespace Engine.Routines;

/// <summary>A call scheduled for later; cancelled by <see cref="Cancel"/> or when its owner stops.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Component? owner, double dueAt, bool unscaled, Action action)
    {
        Owner = owner;
        DueAt = dueAt;
        Unscaled = unscaled;
        Action = action;
    }

    public Component? Owner { get; }

    public bool IsPending { get; private set; } = true;

    internal double DueAt { get; }

    internal bool Unscaled { get; }

    internal Action Action { get; }

    public void Cancel() => IsPending = false;

    internal void MarkDone() => IsPending = false;
}
