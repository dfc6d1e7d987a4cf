using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Testing;

/// <summary>
/// Finds the texts on screen that do not fit: each drawn label's lines, laid out with the backend's fonts as it
/// draws them, must fit its rectangle uncut, and the text must lie inside the window, the masks above it and the
/// nearest picture behind it (its button, chip or panel), unless a mask it leaves is a scroll view whose
/// <see cref="ScrollIndicator"/> shows that it scrolls.
/// </summary>
public sealed class TextBoxCheck
{
    /// <summary>Room for rounding of a pixel or so.</summary>
    private const float Slack = 1.5f;

    private readonly List<TextBoxFault> faults = [];
    private readonly HashSet<ScrollView> shownScrolling = [];
    private readonly List<ScrollIndicator> indicators = [];

    public IReadOnlyList<TextBoxFault> Check(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        faults.Clear();
        shownScrolling.Clear();
        var canvases = host.Ui.Canvases;
        foreach (var canvas in canvases)
        {
            indicators.Clear();
            canvas.GameObject.GetComponentsInChildren(indicators);
            foreach (var indicator in indicators)
            {
                if (indicator is { IsShown: true, View: { } view })
                {
                    shownScrolling.Add(view);
                }
            }
        }
        var screen = new Rect(0f, 0f, host.Backend.Screen.Width, host.Backend.Screen.Height);
        foreach (var canvas in canvases)
        {
            Walk(canvas.GameObject, CanvasGroupState.Open, [("the window", screen, Scrolls: false)], null);
        }
        return [.. faults];
    }

    private void Walk(GameObject node, CanvasGroupState groups, List<(string Name, Rect Area, bool Scrolls)> bounds, RectTransform? backdrop)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var rect = node.Rect();
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case CanvasGroup { Enabled: true } group:
                    groups = group.IgnoreParentGroups ? CanvasGroupState.Open.Under(group) : groups.Under(group);
                    break;
                case RectMask { Enabled: true }:
                    var scrolls = node.GetComponent<ScrollView>() is { } view && shownScrolling.Contains(view);
                    bounds = [.. bounds, ($"the mask '{node.Name}'", rect.ScreenRect, scrolls)];
                    break;
            }
        }
        if (groups.Alpha <= 0f)
        {
            return;
        }
        foreach (var component in node.Components)
        {
            if (component is Label { IsActiveAndEnabled: true } label && label.PaintColor.A > 0f && !string.IsNullOrWhiteSpace(label.Text))
            {
                CheckLabel(label, bounds, backdrop);
            }
        }
        // A clear image only catches the pointer; the text need not stay on it.
        var picture = node.GetComponent<Image>() is { IsActiveAndEnabled: true, PaintColor.A: > 0f } ? rect : backdrop;
        foreach (var child in node.Transform.Children)
        {
            Walk(child.GameObject, groups, bounds, picture);
        }
    }

    private void CheckLabel(Label label, List<(string Name, Rect Area, bool Scrolls)> bounds, RectTransform? backdrop)
    {
        var layout = label.Layout;
        var box = label.Rect.Size;
        if (layout.IsTruncated)
        {
            Add(label, "is cut short to fit its box");
            return;
        }
        if (layout.Size.X > box.X + Slack || layout.Size.Y > box.Y + Slack)
        {
            Add(label, $"needs {layout.Size.X:0}×{layout.Size.Y:0} in a box of {box.X:0}×{box.Y:0}");
            return;
        }
        var ink = InkOnScreen(label, layout.Size);
        if (ink.Width <= 0f || ink.Height <= 0f)
        {
            return;
        }
        // Cut by a list that shows it scrolls: the player scrolls to read it.
        if (bounds.Exists(bound => bound.Scrolls && !Inside(ink, bound.Area)))
        {
            return;
        }
        foreach (var (name, area, _) in bounds)
        {
            if (!Inside(ink, area))
            {
                Add(label, $"at {ink} leaves {name} at {area}");
                return;
            }
        }
        if (backdrop is not null && !Inside(ink, backdrop.ScreenRect))
        {
            Add(label, $"at {ink} leaves the picture '{backdrop.GameObject.Name}' behind it at {backdrop.ScreenRect}");
        }
    }

    /// <summary>Where the laid-out lines lie on screen, placed in the box as the alignment places them.</summary>
    private static Rect InkOnScreen(Label label, Vector2 size)
    {
        var rect = label.Rect;
        var screen = rect.ScreenRect;
        var box = rect.Size;
        if (box.X <= 0f || box.Y <= 0f)
        {
            return default;
        }
        var horizontal = (int)label.Alignment % 3 * 0.5f;
        var vertical = (int)label.Alignment / 3 * 0.5f;
        var scale = new Vector2(screen.Width / box.X, screen.Height / box.Y);
        var left = screen.X + (box.X - size.X) * horizontal * scale.X;
        var top = screen.YMax - (box.Y - size.Y) * vertical * scale.Y;
        return new Rect(left, top - size.Y * scale.Y, size.X * scale.X, size.Y * scale.Y);
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.XMax <= outer.XMax + Slack && inner.Y >= outer.Y - Slack && inner.YMax <= outer.YMax + Slack;

    private void Add(Label label, string problem) => faults.Add(new TextBoxFault(PathOf(label.GameObject), label.Text, problem));

    private static string PathOf(GameObject node)
    {
        var names = new List<string>();
        for (var transform = node.Transform; transform is not null; transform = transform.Parent)
        {
            names.Add(transform.GameObject.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }
}
