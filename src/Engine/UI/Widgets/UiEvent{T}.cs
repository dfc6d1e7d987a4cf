namespace Engine.UI.Widgets;

/// <summary>An event that carries the widget's new value.</summary>
public sealed class UiEvent<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
        {
            listener(value);
        }
    }

    internal UiEvent<T> Copy()
    {
        var copy = new UiEvent<T>();
        copy.ShareListenersOf(this);
        return copy;
    }
}
