using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>
/// Base of the components that place their children. The layout pass measures a group from its children
/// (bottom-up, so a group answers as an <see cref="ILayoutElement"/> to the group above it) and then lets it
/// arrange them in its own rectangle (top-down). Children that are inactive or ignore layout take no part.
/// Adding, removing, reordering or switching a child on or off lays the group out again.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<RectTransform> children = [];
    private Vector2 measuredMin;
    private Vector2 measuredPreferred;
    private Vector2 measuredFlexible;
    private Padding padding;
    private Alignment childAlignment;

    public Padding Padding
    {
        get => padding;
        set => Change(ref padding, value);
    }

    public Alignment ChildAlignment
    {
        get => childAlignment;
        set => Change(ref childAlignment, value);
    }

    public float MinWidth => measuredMin.X;

    public float PreferredWidth => measuredPreferred.X;

    public float FlexibleWidth => measuredFlexible.X;

    public float MinHeight => measuredMin.Y;

    public float PreferredHeight => measuredPreferred.Y;

    public float FlexibleHeight => measuredFlexible.Y;

    /// <summary>0: a <see cref="LayoutElement"/> on the same object overrides what the group measured.</summary>
    public int LayoutPriority => 0;

    /// <summary>The children taking part, in sibling order, as of the last measure.</summary>
    protected IReadOnlyList<RectTransform> LayoutChildren => children;

    /// <summary>Fraction of the free space before the content: 0 at the left or top, 0.5 centred, 1 at the right or bottom.</summary>
    protected float AlignmentOn(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    protected float MeasuredMin(int axis) => measuredMin[axis];

    protected float MeasuredPreferred(int axis) => measuredPreferred[axis];

    protected float MeasuredFlexible(int axis) => measuredFlexible[axis];

    /// <summary>Called bottom-up, widths first: the children's own groups are measured already.</summary>
    protected abstract void Measure(int axis);

    protected void SetMeasured(int axis, float min, float preferred, float flexible)
    {
        if (axis == 0)
        {
            measuredMin.X = min;
            measuredPreferred.X = preferred;
            measuredFlexible.X = flexible;
        }
        else
        {
            measuredMin.Y = min;
            measuredPreferred.Y = preferred;
            measuredFlexible.Y = flexible;
        }
    }

    /// <summary>Distance from the left or top edge at which content of <paramref name="contentSize"/> starts, inside the padding, by the alignment.</summary>
    protected float StartOffset(int axis, float contentSize)
    {
        var free = Rect.Size[axis] - padding.Along(axis) - contentSize;
        return padding.Start(axis) + free * AlignmentOn(axis);
    }

    /// <summary>
    /// Anchors a child to the left (axis 0) or top (axis 1) edge and puts its near side <paramref name="position"/>
    /// from it with <paramref name="size"/>; a scaled child takes up its size times <paramref name="scale"/>.
    /// </summary>
    protected static void PlaceChild(RectTransform child, int axis, float position, float size, float scale = 1f)
    {
        ArgumentNullException.ThrowIfNull(child);
        var edge = axis == 0 ? 0f : 1f;
        var anchorMin = child.AnchorMin;
        anchorMin[axis] = edge;
        child.AnchorMin = anchorMin;
        var anchorMax = child.AnchorMax;
        anchorMax[axis] = edge;
        child.AnchorMax = anchorMax;
        var sizeDelta = child.SizeDelta;
        sizeDelta[axis] = size;
        child.SizeDelta = sizeDelta;
        var anchored = child.AnchoredPosition;
        anchored[axis] = axis == 0
            ? position + size * child.Pivot.X * scale
            : -position - size * (1f - child.Pivot.Y) * scale;
        child.AnchoredPosition = anchored;
    }

    internal void MeasureAxis(int axis)
    {
        if (axis == 0)
        {
            CollectChildren();
        }
        Measure(axis);
    }

    protected override void OnEnable()
    {
        Rect.ChildrenChanged += OnRectChanged;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Rect.ChildrenChanged -= OnRectChanged;
        base.OnDisable();
    }

    private void CollectChildren()
    {
        children.Clear();
        var transforms = Rect.Children;
        for (var i = 0; i < transforms.Count; i++)
        {
            if (transforms[i] is RectTransform child && child.GameObject.ActiveInHierarchy && !LayoutQuery.IgnoresLayout(child))
            {
                children.Add(child);
            }
        }
    }
}
