using Engine.Core;

namespace Engine.UI.Layout;

/// <summary>
/// Base of the layout components: coming into or out of effect, and every setter that changes a value, asks the
/// next layout pass to lay out again what depends on this rectangle.
/// </summary>
public abstract class LayoutComponent : Component
{
    public RectTransform Rect => GameObject.Rect();

    /// <summary>Queues the layout this rectangle takes part in; nothing while the component is out of effect.</summary>
    protected void MarkLayoutDirty()
    {
        if (IsActiveAndEnabled)
        {
            Host.Ui.MarkLayoutDirty(Rect);
        }
    }

    /// <summary>Sets a layout property, marking the layout dirty only when the value really changes.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        MarkLayoutDirty();
    }

    protected override void OnEnable() => Host.Ui.MarkLayoutDirty(Rect);

    protected override void OnDisable() => Host.Ui.MarkLayoutDirty(Rect);

    /// <summary>Handler for the rectangle's change events; a fresh delegate each time, since copies must not share it.</summary>
    private protected void OnRectChanged(RectTransform rect) => Host.Ui.MarkLayoutDirty(rect);
}
