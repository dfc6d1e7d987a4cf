using Engine.Core;
using Engine.Rendering;
using Engine.UI.Focus;
using Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// The host's user interface: the canvases in effect, fitted to the screen and laid out at frame step 9,
/// painted over the world in sort order, topmost first for input.
/// </summary>
public sealed class UiSystem : IOverlayPainter, ILayoutPass
{
    private readonly EngineHost host;
    private readonly List<Canvas> canvases = [];
    private readonly List<RectTransform> layoutDirty = [];
    private readonly UiPaintContext paint = new();
    private readonly FocusRing focusRing;

    internal UiSystem(EngineHost host)
    {
        this.host = host;
        focusRing = new FocusRing(host);
        Fonts = FontLibrary.Discovering(host.Backend.Text, host.Log, host.Options.FontSources ?? FontSources.ThisMachine);
    }

    /// <summary>The interface font and every font labels have loaded.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>The canvases in effect, lowest sort order first (equal orders in the order they came).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return canvases;
        }
    }

    /// <summary>Rectangles whose layout inputs changed since the last layout pass.</summary>
    public IReadOnlyList<RectTransform> LayoutDirty => layoutDirty;

    /// <summary>Asks the next layout pass to lay out again what depends on <paramref name="rect"/>'s size.</summary>
    public void MarkLayoutDirty(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (!layoutDirty.Contains(rect))
        {
            layoutDirty.Add(rect);
        }
    }

    public void Rebuild()
    {
        var screen = host.Backend.Screen;
        SortIfNeeded();
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].FitToScreen(screen.Width, screen.Height);
        }
        // After fitting, so that groups resized by a new screen size are laid out in the same frame.
        Layout.LayoutPass.Run(layoutDirty);
        layoutDirty.Clear();
    }

    public void Paint(IOverlayCanvas canvas)
    {
        SortIfNeeded();
        paint.Begin(canvas);
        focusRing.Begin();
        var screen = new Rect(0f, 0f, canvas.Width, canvas.Height);
        for (var i = 0; i < canvases.Count; i++)
        {
            paint.Scale = canvases[i].ScaleFactor;
            PaintBranch(canvases[i].GameObject, CanvasGroupState.Open, screen);
            // Over the rest of its canvas, so neither a neighbour nor its shadow hides the ring.
            focusRing.PaintIfSeen(canvas);
        }
        focusRing.End();
    }

    internal void Add(Canvas canvas) => canvases.Add(canvas);

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    /// <param name="visible">The part of the screen the masks above leave open (see <see cref="UiPaintContext.Visible"/>).</param>
    private void PaintBranch(GameObject node, CanvasGroupState groups, Rect visible)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var components = node.Components;
        var clipped = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    groups = group.IgnoreParentGroups ? CanvasGroupState.Open.Under(group) : groups.Under(group);
                    break;
                case RectMask { Enabled: true } when node.Transform is RectTransform rect:
                    var pixels = rect.ScreenRect;
                    paint.Canvas.PushClip(new ViewportRect(pixels.X, pixels.Y, pixels.Width, pixels.Height));
                    visible = visible.Intersect(pixels);
                    clipped = true;
                    break;
            }
        }
        if (groups.Alpha > 0f)
        {
            paint.Alpha = groups.Alpha;
            paint.Visible = visible;
            if (node == focusRing.Target)
            {
                focusRing.Seen(visible, groups.Alpha);
            }
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
                {
                    graphic.Paint(paint);
                }
            }
            var children = node.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                PaintBranch(children[i].GameObject, groups, visible);
            }
        }
        if (clipped)
        {
            paint.Canvas.PopClip();
        }
    }

    private void SortIfNeeded()
    {
        // Insertion sort every time: stable, allocation-free, linear on the already sorted list, and sort orders may change.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > item.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }
}
