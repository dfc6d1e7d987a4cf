namespace Engine.UI.Layout;

/// <summary>
/// Sizes its own rectangle to what the components on its object measure (a group's content, a label's text),
/// per axis: its minimum, its preferred size, or not at all.
/// </summary>
public sealed class ContentSizeFitter : LayoutController
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set => Change(ref horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set => Change(ref verticalFit, value);
    }

    protected internal override bool ArrangesItself => true;

    protected internal override void Arrange(int axis)
    {
        var rect = Rect;
        switch (axis == 0 ? horizontalFit : verticalFit)
        {
            case FitMode.MinSize:
                rect.SetSize(axis, LayoutQuery.MinSize(rect, axis));
                break;
            case FitMode.PreferredSize:
                rect.SetSize(axis, LayoutQuery.PreferredSize(rect, axis));
                break;
        }
    }
}
