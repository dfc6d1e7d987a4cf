namespace Engine.UI.Layout;

/// <summary>
/// Overrides the sizes an element reports to the group that lays it out, or takes it out of layout altogether.
/// Negative sizes mean "no opinion": the answer then comes from the element's other components (a label, a group).
/// </summary>
public sealed class LayoutElement : LayoutComponent, ILayoutElement
{
    private float minWidth = -1f;
    private float minHeight = -1f;
    private float preferredWidth = -1f;
    private float preferredHeight = -1f;
    private float flexibleWidth = -1f;
    private float flexibleHeight = -1f;
    private int layoutPriority = 1;
    private bool ignoreLayout;

    public float MinWidth
    {
        get => minWidth;
        set => Change(ref minWidth, value);
    }

    public float MinHeight
    {
        get => minHeight;
        set => Change(ref minHeight, value);
    }

    public float PreferredWidth
    {
        get => preferredWidth;
        set => Change(ref preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => preferredHeight;
        set => Change(ref preferredHeight, value);
    }

    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => Change(ref flexibleWidth, value);
    }

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => Change(ref flexibleHeight, value);
    }

    /// <summary>1 by default, above groups (0), so an element on a group's object overrides what the group measured.</summary>
    public int LayoutPriority
    {
        get => layoutPriority;
        set => Change(ref layoutPriority, value);
    }

    /// <summary>When set, the parent group neither counts nor places this element.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => Change(ref ignoreLayout, value);
    }
}
