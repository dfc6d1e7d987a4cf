namespace Engine.UI.Layout;

/// <summary>
/// A component the layout pass calls top-down, once per axis, to set rectangles: its own (a fitter) or its
/// children's (a group). A change of its own rectangle's size queues it again.
/// </summary>
public abstract class LayoutController : LayoutComponent
{
    /// <summary>Controllers that size their own rectangle run before those that place children in it.</summary>
    protected internal virtual bool ArrangesItself => false;

    /// <summary>Sets rectangles along one axis (0 = horizontal, 1 = vertical); all widths are set before any height is measured.</summary>
    protected internal abstract void Arrange(int axis);

    protected override void OnEnable()
    {
        Rect.DimensionsChanged += OnRectChanged;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Rect.DimensionsChanged -= OnRectChanged;
        base.OnDisable();
    }
}
