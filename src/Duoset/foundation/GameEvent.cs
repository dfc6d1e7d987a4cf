namespace Brookmere.Duoset;

/// <summary>
/// A shared event object: raisers and listeners reference the same instance, wired when the scene is built,
/// so neither has to find the other.
/// </summary>
public class GameEvent
{
    private EventHandler? handler;

    /// <summary>A listener; it takes no arguments, value events carry theirs in <c>Value</c>.</summary>
    public delegate void EventHandler();

    /// <summary>Notes for whoever wires the event; no behaviour.</summary>
    public string Description { get; init; } = "";

    public virtual void AddListener(EventHandler listener) => handler += listener;

    /// <summary>Removes the last subscription of an equal handler; an absent one changes nothing.</summary>
    public virtual void RemoveListener(EventHandler listener) => handler -= listener;

    /// <summary>Calls every listener in subscription order.</summary>
    public virtual void Invoke() => handler?.Invoke();
}
