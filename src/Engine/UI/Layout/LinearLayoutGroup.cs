namespace Engine.UI.Layout;

/// <summary>
/// Puts its children one after another along one axis with <see cref="Spacing"/> between them. Along that axis
/// children get their minimum, grow towards their preferred size as room allows, and share what is left by
/// their flexible sizes; across it they fill the group when flexible, else take their preferred size. A group
/// that does not control a child's size only moves it.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly int mainAxis;
    private float spacing;
    private bool childControlWidth = true;
    private bool childControlHeight = true;
    private bool childForceExpandWidth;
    private bool childForceExpandHeight;
    private bool childScaleWidth;
    private bool childScaleHeight;
    private bool reverseArrangement;

    private protected LinearLayoutGroup(int mainAxis) => this.mainAxis = mainAxis;

    public float Spacing
    {
        get => spacing;
        set => Change(ref spacing, value);
    }

    /// <summary>Whether the group sets its children's widths (on by default) or leaves them as they are.</summary>
    public bool ChildControlWidth
    {
        get => childControlWidth;
        set => Change(ref childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set => Change(ref childControlHeight, value);
    }

    /// <summary>Counts every child as at least 1 flexible in width, so spare room is shared out.</summary>
    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => Change(ref childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => Change(ref childForceExpandHeight, value);
    }

    /// <summary>Measures and spaces children by their width times their horizontal scale.</summary>
    public bool ChildScaleWidth
    {
        get => childScaleWidth;
        set => Change(ref childScaleWidth, value);
    }

    public bool ChildScaleHeight
    {
        get => childScaleHeight;
        set => Change(ref childScaleHeight, value);
    }

    /// <summary>Places the last child first.</summary>
    public bool ReverseArrangement
    {
        get => reverseArrangement;
        set => Change(ref reverseArrangement, value);
    }

    protected override void Measure(int axis)
    {
        var along = axis == mainAxis;
        var children = LayoutChildren;
        float min = 0f, preferred = 0f, flexible = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var child = ChildSizes(children[i], axis);
            var scale = ScaleOf(children[i], axis);
            if (along)
            {
                min += child.Min * scale;
                preferred += child.Preferred * scale;
                flexible += child.Flexible * scale;
            }
            else
            {
                min = MathF.Max(min, child.Min * scale);
                preferred = MathF.Max(preferred, child.Preferred * scale);
                flexible = MathF.Max(flexible, child.Flexible * scale);
            }
        }
        if (along && children.Count > 1)
        {
            min += spacing * (children.Count - 1);
            preferred += spacing * (children.Count - 1);
        }
        var padding = Padding.Along(axis);
        SetMeasured(axis, min + padding, MathF.Max(min, preferred) + padding, flexible);
    }

    protected internal override void Arrange(int axis)
    {
        if (axis == mainAxis)
        {
            ArrangeAlong(axis);
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    private void ArrangeAlong(int axis)
    {
        var size = Rect.Size[axis];
        var position = Padding.Start(axis);
        var perFlexible = 0f;
        var surplus = size - MeasuredPreferred(axis);
        if (surplus > 0f)
        {
            if (MeasuredFlexible(axis) > 0f)
            {
                perFlexible = surplus / MeasuredFlexible(axis);
            }
            else
            {
                position = StartOffset(axis, MeasuredPreferred(axis) - Padding.Along(axis));
            }
        }
        var range = MeasuredPreferred(axis) - MeasuredMin(axis);
        var towardsPreferred = range > 0f ? Math.Clamp((size - MeasuredMin(axis)) / range, 0f, 1f) : 0f;
        var children = LayoutChildren;
        for (var n = 0; n < children.Count; n++)
        {
            var child = children[reverseArrangement ? children.Count - 1 - n : n];
            var sizes = ChildSizes(child, axis);
            var scale = ScaleOf(child, axis);
            var slot = sizes.Min + (sizes.Preferred - sizes.Min) * towardsPreferred + sizes.Flexible * perFlexible;
            Place(child, axis, position, slot, scale);
            position += slot * scale + spacing;
        }
    }

    private void ArrangeAcross(int axis)
    {
        var size = Rect.Size[axis];
        var inner = size - Padding.Along(axis);
        var children = LayoutChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var sizes = ChildSizes(child, axis);
            var scale = ScaleOf(child, axis);
            var slot = MathF.Max(sizes.Min, MathF.Min(inner, sizes.Flexible > 0f ? size : sizes.Preferred));
            Place(child, axis, StartOffset(axis, slot * scale), slot, scale);
        }
    }

    /// <summary>Gives a controlled child the whole slot; an uncontrolled one keeps its size and sits in the slot by the alignment.</summary>
    private void Place(RectTransform child, int axis, float position, float slot, float scale)
    {
        if (Controls(axis))
        {
            PlaceChild(child, axis, position, slot, scale);
            return;
        }
        var own = child.Size[axis];
        PlaceChild(child, axis, position + (slot - own) * scale * AlignmentOn(axis), own, scale);
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = LayoutQuery.MinSize(child, axis);
            preferred = LayoutQuery.PreferredSize(child, axis);
            flexible = LayoutQuery.FlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.Size[axis];
            flexible = 0f;
        }
        if (axis == 0 ? childForceExpandWidth : childForceExpandHeight)
        {
            flexible = MathF.Max(flexible, 1f);
        }
        return (min, preferred, flexible);
    }

    private bool Controls(int axis) => axis == 0 ? childControlWidth : childControlHeight;

    private float ScaleOf(RectTransform child, int axis) =>
        (axis == 0 ? childScaleWidth : childScaleHeight) ? child.LocalScale[axis] : 1f;
}
