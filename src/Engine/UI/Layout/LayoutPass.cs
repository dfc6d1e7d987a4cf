using Engine.Core;

namespace Engine.UI.Layout;

/// <summary>
/// The layout work of frame step 9. Each rectangle marked dirty leads to its layout root: the topmost of the
/// unbroken chain of groups above it, or itself when it has a controller of its own. Each root is rebuilt once,
/// shallowest first: widths measured bottom-up and set top-down, then heights the same way, since a height may
/// depend on a width (wrapped text). Marks made while it works (a child group resized by its parent, a group
/// below a rectangle that moved) are taken up in the same pass; a root already rebuilt is not rebuilt again.
/// </summary>
internal static class LayoutPass
{
    /// <summary>Rebuilds what <paramref name="dirty"/> leads to; the list ends holding the roots that were rebuilt.</summary>
    public static void Run(List<RectTransform> dirty)
    {
        var done = 0;
        while (done < dirty.Count)
        {
            var end = dirty.Count;
            var roots = done;
            for (var i = done; i < end; i++)
            {
                if (RootOf(dirty[i]) is { } root && dirty.IndexOf(root, 0, roots) < 0)
                {
                    dirty[roots++] = root;
                }
            }
            dirty.RemoveRange(roots, end - roots);
            SortByDepth(dirty, done, roots);
            for (var i = done; i < roots; i++)
            {
                Rebuild(dirty[i]);
            }
            done = roots;
        }
    }

    private static RectTransform? RootOf(RectTransform rect)
    {
        if (rect.GameObject.IsDestroyed)
        {
            return null;
        }
        var root = HasController(rect) ? rect : null;
        for (var parent = rect.ParentRectangle; parent is not null && GroupOn(parent) is not null; parent = parent.ParentRectangle)
        {
            root = parent;
        }
        return root;
    }

    private static void Rebuild(RectTransform root)
    {
        Measure(root, 0);
        Arrange(root, 0);
        Measure(root, 1);
        Arrange(root, 1);
    }

    private static void Measure(RectTransform rect, int axis)
    {
        if (GroupOn(rect) is not { } group)
        {
            return;
        }
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.GameObject.ActiveInHierarchy)
            {
                Measure(child, axis);
            }
        }
        group.MeasureAxis(axis);
    }

    private static void Arrange(RectTransform rect, int axis)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutController { IsActiveAndEnabled: true, ArrangesItself: true } fitter)
            {
                fitter.Arrange(axis);
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutController { IsActiveAndEnabled: true, ArrangesItself: false } group)
            {
                group.Arrange(axis);
            }
        }
        if (GroupOn(rect) is null)
        {
            return;
        }
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child && child.GameObject.ActiveInHierarchy)
            {
                Arrange(child, axis);
            }
        }
    }

    private static bool HasController(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutController { IsActiveAndEnabled: true })
            {
                return true;
            }
        }
        return false;
    }

    private static LayoutGroup? GroupOn(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
            {
                return group;
            }
        }
        return null;
    }

    /// <summary>Insertion sort, allocation-free: a root may sit inside another root's rectangle and must come after it.</summary>
    private static void SortByDepth(List<RectTransform> roots, int from, int to)
    {
        for (var i = from + 1; i < to; i++)
        {
            var item = roots[i];
            var depth = Depth(item);
            var j = i - 1;
            while (j >= from && Depth(roots[j]) > depth)
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = item;
        }
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var node = transform.Parent; node is not null; node = node.Parent)
        {
            depth++;
        }
        return depth;
    }
}
