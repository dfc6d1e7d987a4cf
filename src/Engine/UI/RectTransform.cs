using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The transform of a user-interface element: a rectangle placed in its parent's rectangle by anchors
/// (fractions of the parent), a pivot (a fraction of its own size), a position of the pivot from the anchors,
/// and a size added to the span of the anchors. Units are canvas units; the canvas scales them to pixels.
/// Any setter that changes the rectangle recomputes it and its children at once and tells the layout system.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Rect rect = new(-50f, -50f, 100f, 100f);
    private bool placing;

    /// <summary>Raised after the rectangle's size changed (layout groups and fitters listen).</summary>
    public event Action<RectTransform>? DimensionsChanged;

    /// <summary>Raised when a child is added, removed, reordered, activated or deactivated (layout groups listen).</summary>
    public event Action<RectTransform>? ChildrenChanged;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Where the pivot sits, measured from the point the anchors and the pivot pick in the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size minus the span of the anchors: the size itself when both anchors are equal.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The rectangle in this element's own space: its origin is the pivot.</summary>
    public Rect Rect => rect;

    public Vector2 Size => rect.Size;

    /// <summary>The lower-left corner's distance from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            Place();
        }
    }

    /// <summary>The upper-right corner's distance from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            Place();
        }
    }

    /// <summary>Anchors at the parent's corners and no offsets: the element fills its parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        Place();
    }

    /// <summary>Sets the size along one axis (0 = horizontal, 1 = vertical) whatever the anchors span.</summary>
    public void SetSize(int axis, float size)
    {
        var parentSize = ParentRectangle?.Size ?? Vector2.Zero;
        var span = (anchorMax - anchorMin) * parentSize;
        if (axis == 0)
        {
            sizeDelta.X = size - span.X;
        }
        else
        {
            sizeDelta.Y = size - span.Y;
        }
        Place();
    }

    /// <summary>The four corners in world space (canvas pixels for a screen canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var matrix = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0f), matrix);
    }

    /// <summary>The axis-aligned bounds of the rectangle on the screen, in pixels from the bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = new Vector2(MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X)),
                MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y)));
            var max = new Vector2(MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X)),
                MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y)));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a screen point (pixels from the bottom-left) falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        var local = InverseTransformPoint(new Vector3(screenPoint, 0f));
        return rect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The rectangle of the parent this one is anchored in, or null at a canvas root.</summary>
    public RectTransform? ParentRectangle => Parent as RectTransform;

    /// <summary>Makes this the root of a canvas: a rectangle of <paramref name="size"/> canvas units from the origin, scaled to pixels.</summary>
    internal void PlaceAsRoot(Vector2 size, float scale)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.Zero;
        pivot = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        sizeDelta = size;
        var newRect = new Rect(0f, 0f, size.X, size.Y);
        placing = true;
        SetLocalPositionAndRotation(Vector3.Zero, LocalRotation);
        LocalScale = new Vector3(scale, scale, 1f);
        placing = false;
        ApplyRect(newRect);
    }

    internal override Transform CreateEmptyCopy() => new RectTransform
    {
        anchorMin = anchorMin,
        anchorMax = anchorMax,
        pivot = pivot,
        anchoredPosition = anchoredPosition,
        sizeDelta = sizeDelta,
        rect = rect,
    };

    protected override void OnParentChanged() => Place();

    protected internal override void OnChildrenChanged() => ChildrenChanged?.Invoke(this);

    protected override void OnTransformChanged()
    {
        // Something moved the pivot directly (a tween, say): keep the anchored position in step with it.
        if (placing || ParentRectangle is not { } parent)
        {
            return;
        }
        var position = LocalPosition;
        anchoredPosition = new Vector2(position.X, position.Y) - AnchorReference(parent.rect);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        Place();
    }

    /// <summary>Recomputes the rectangle and pivot position from the parent, then the children.</summary>
    private void Place()
    {
        if (ParentRectangle is not { } parent)
        {
            ApplyRect(new Rect(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y));
            return;
        }
        var parentRect = parent.rect;
        var span = (anchorMax - anchorMin) * parentRect.Size;
        var size = span + sizeDelta;
        var position = AnchorReference(parentRect) + anchoredPosition;
        placing = true;
        LocalPosition = new Vector3(position, LocalPosition.Z);
        placing = false;
        ApplyRect(new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
    }

    private Vector2 AnchorReference(Rect parentRect)
    {
        var low = parentRect.Min + anchorMin * parentRect.Size;
        var high = parentRect.Min + anchorMax * parentRect.Size;
        return low + (high - low) * pivot;
    }

    private void ApplyRect(Rect newRect)
    {
        var sizeChanged = newRect.Size != rect.Size;
        var moved = newRect != rect;
        rect = newRect;
        if (!moved)
        {
            return;
        }
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                child.Place();
            }
        }
        if (sizeChanged)
        {
            DimensionsChanged?.Invoke(this);
        }
    }
}
