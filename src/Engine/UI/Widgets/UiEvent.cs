namespace Engine.UI.Widgets;

/// <summary>An event without a value, such as a button's click.</summary>
public sealed class UiEvent : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var listener in Listeners)
        {
            listener();
        }
    }

    internal UiEvent Copy()
    {
        var copy = new UiEvent();
        copy.ShareListenersOf(this);
        return copy;
    }
}
