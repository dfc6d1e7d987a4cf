namespace Engine.UI.Layout;

/// <summary>
/// Reads an element's layout sizes from the <see cref="ILayoutElement"/> components in effect on its object.
/// For each size the highest priority with an opinion (not negative) wins, the larger value on a tie; with no
/// opinion at all the size is 0. The preferred size is never below the minimum.
/// </summary>
public static class LayoutQuery
{
    private enum Measure
    {
        Min,
        Preferred,
        Flexible,
    }

    public static float MinSize(RectTransform rect, int axis) => Read(rect, axis, Measure.Min);

    public static float PreferredSize(RectTransform rect, int axis) =>
        MathF.Max(Read(rect, axis, Measure.Min), Read(rect, axis, Measure.Preferred));

    public static float FlexibleSize(RectTransform rect, int axis) => Read(rect, axis, Measure.Flexible);

    /// <summary>Whether a <see cref="LayoutElement"/> in effect takes this element out of its parent's layout.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { IsActiveAndEnabled: true, IgnoreLayout: true })
            {
                return true;
            }
        }
        return false;
    }

    private static float Read(RectTransform rect, int axis, Measure measure)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var best = 0f;
        var bestPriority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled)
            {
                continue;
            }
            var value = Answer(element, axis, measure);
            if (value < 0f)
            {
                continue;
            }
            var priority = element.LayoutPriority;
            if (priority > bestPriority || priority == bestPriority && value > best)
            {
                best = value;
                bestPriority = priority;
            }
        }
        return best;
    }

    private static float Answer(ILayoutElement element, int axis, Measure measure) => measure switch
    {
        Measure.Min => axis == 0 ? element.MinWidth : element.MinHeight,
        Measure.Preferred => axis == 0 ? element.PreferredWidth : element.PreferredHeight,
        _ => axis == 0 ? element.FlexibleWidth : element.FlexibleHeight,
    };
}
