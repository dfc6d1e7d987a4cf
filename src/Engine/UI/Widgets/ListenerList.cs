namespace Engine.UI.Widgets;

/// <summary>
/// The listeners of a widget event. Adding or removing makes a new array, so a listener may change the list
/// while the event runs without disturbing that run, and raising it allocates nothing.
/// </summary>
public abstract class ListenerList<TListener>
    where TListener : Delegate
{
    private protected TListener[] Listeners { get; private set; } = [];

    public int Count => Listeners.Length;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        Listeners = [.. Listeners, listener];
    }

    /// <summary>Removes the last time <paramref name="listener"/> was added, if it was.</summary>
    public void RemoveListener(TListener listener)
    {
        var index = Array.LastIndexOf(Listeners, listener);
        if (index >= 0)
        {
            Listeners = [.. Listeners.AsSpan(0, index), .. Listeners.AsSpan(index + 1)];
        }
    }

    public void RemoveAllListeners() => Listeners = [];

    /// <summary>Gives a copied widget its own list holding the same listeners, as copies of ordinary lists do.</summary>
    private protected void ShareListenersOf(ListenerList<TListener> original) => Listeners = original.Listeners;
}
