using System.Numerics;
using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// Shows a part of a larger content rectangle through a viewport (give the viewport a <see cref="RectMask"/>, and
/// an image so that drags between rows reach it). The content, a child of the viewport, moves by dragging, with
/// inertia after release, and by the wheel; a press stops it coasting. Past
/// the edges it springs back, stops, or goes on as <see cref="Movement"/> says. Content smaller than the viewport
/// rests where its pivot puts it. While the keys steer, the element they select inside it is scrolled into view.
/// Positions are in the viewport's units; the clock is the unscaled one.
/// </summary>
public sealed class ScrollView : Component,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float RestingOffset = 0.001f;
    private const float StoppedSpeed = 1f;

    private UiEvent<Vector2> onValueChanged = new();
    private RectTransform? viewport;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector2 lastPosition;
    private int dragPointer = -1;
    private GameObject? focusShown;

    public UiEvent<Vector2> OnValueChanged => onValueChanged;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; unset, the scroll view's own rectangle.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? GameObject.Rect();
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how long, in seconds, content pulled past an edge takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after a second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Units per second the content coasts at.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragPointer >= 0;

    /// <summary>Where the view is over the content, 0 to 1 on each axis: (0, 0) shows the bottom-left, (0, 1) the top-left.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Moves the content the least needed to show <paramref name="element"/> (a descendant of it) whole; a tall one shows its top, a wide one its left.</summary>
    public void ScrollTo(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (Content is not { } content)
        {
            return;
        }
        if (!element.IsChildOf(content))
        {
            throw new ArgumentException($"'{element.GameObject.Name}' is not inside the content of '{GameObject.Name}'.", nameof(element));
        }
        var bounds = BoundsInViewport(element);
        var view = Viewport.Rect;
        var shift = new Vector2(
            Horizontal ? Reveal(bounds.X, bounds.XMax, view.X, view.XMax, keepHigh: false) : 0f,
            Vertical ? Reveal(bounds.Y, bounds.YMax, view.Y, view.YMax, keepHigh: true) : 0f);
        var position = content.AnchoredPosition + shift;
        if (Movement != ScrollMovement.Unrestricted)
        {
            position += EdgeOffset(shift);
        }
        Velocity = Vector2.Zero;
        MoveContent(position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content is null || IsDragging)
        {
            return;
        }
        dragPointer = eventData.PointerId;
        // From the press, not from where the threshold was crossed, so the content stays under the finger.
        pointerStart = LocalPoint(eventData.PressPosition);
        contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (Content is not { } content || eventData.PointerId != dragPointer)
        {
            return;
        }
        var current = content.AnchoredPosition;
        var position = contentStart + LocalPoint(eventData.Position) - pointerStart;
        position = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (Movement != ScrollMovement.Unrestricted)
        {
            var offset = EdgeOffset(position - current);
            position += offset;
            if (Movement == ScrollMovement.Elastic)
            {
                var viewSize = Viewport.Size;
                position -= new Vector2(RubberBand(offset.X, viewSize.X), RubberBand(offset.Y, viewSize.Y));
            }
        }
        MoveContent(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerId == dragPointer)
        {
            dragPointer = -1;
        }
    }

    public void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ScrollBy(eventData.ScrollDelta.Y * ScrollSensitivity);
    }

    /// <summary>Moves the content by <paramref name="units"/> towards its start (the top, or the left of a sideways list), or its end when negative, within the edges.</summary>
    public void ScrollBy(float units)
    {
        if (Content is not { } content)
        {
            return;
        }
        var delta = Vertical ? new Vector2(0f, -units) : Horizontal ? new Vector2(units, 0f) : Vector2.Zero;
        if (Movement != ScrollMovement.Unrestricted)
        {
            delta += EdgeOffset(delta);
        }
        Velocity = Vector2.Zero;
        MoveContent(content.AnchoredPosition + delta);
    }

    protected override void OnDisable()
    {
        dragPointer = -1;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnCloned(Component original) => onValueChanged = onValueChanged.Copy();

    protected override void LateUpdate()
    {
        if (Content is not { } content)
        {
            return;
        }
        RevealKeyboardFocus(content);
        var deltaTime = Host.Time.UnscaledDeltaTime;
        if (deltaTime <= 0f)
        {
            return;
        }
        var position = content.AnchoredPosition;
        if (IsDragging)
        {
            if (Inertia)
            {
                // Smoothed, so one uneven frame at release does not decide the throw.
                var speed = (position - lastPosition) / deltaTime;
                Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, deltaTime * 10f));
            }
        }
        else
        {
            var offset = Movement == ScrollMovement.Unrestricted ? Vector2.Zero : EdgeOffset(Vector2.Zero);
            if (offset != Vector2.Zero || Velocity != Vector2.Zero)
            {
                var velocity = Velocity;
                position = new Vector2(
                    Coast(position.X, offset.X, ref velocity.X, deltaTime),
                    Coast(position.Y, offset.Y, ref velocity.Y, deltaTime));
                Velocity = velocity;
                if (Movement == ScrollMovement.Clamped)
                {
                    position += EdgeOffset(position - content.AnchoredPosition);
                }
                MoveContent(position);
            }
        }
        lastPosition = content.AnchoredPosition;
    }

    /// <summary>One axis of a frame without a drag: spring back past an edge, else coast and slow down.</summary>
    private float Coast(float position, float offset, ref float velocity, float deltaTime)
    {
        if (Movement == ScrollMovement.Elastic && offset != 0f)
        {
            var edge = position + offset;
            position = Spring.SmoothDamp(position, edge, ref velocity, Elasticity, deltaTime);
            if (MathF.Abs(edge - position) < RestingOffset)
            {
                // Land on the edge itself rather than resting a hair away from it.
                position = edge;
                velocity = 0f;
            }
        }
        else if (Inertia)
        {
            velocity *= MathF.Pow(DecelerationRate, deltaTime);
            velocity = MathF.Abs(velocity) < StoppedSpeed ? 0f : velocity;
            position += velocity * deltaTime;
        }
        else
        {
            velocity = 0f;
        }
        return position;
    }

    /// <summary>A control the keys moved to out of sight would take a ring no one sees: it is brought into view once.</summary>
    private void RevealKeyboardFocus(RectTransform content)
    {
        var focus = Host.UiEvents is { FocusVisible: true, Selected: { } selected } ? selected : null;
        if (focus == focusShown)
        {
            return;
        }
        focusShown = focus;
        if (focus?.Transform is RectTransform element && element.IsChildOf(content))
        {
            ScrollTo(element);
        }
    }

    private void MoveContent(Vector2 position)
    {
        if (Content is not { } content || content.AnchoredPosition == position)
        {
            return;
        }
        content.AnchoredPosition = position;
        onValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to meet the viewport's edges.</summary>
    private Vector2 EdgeOffset(Vector2 delta)
    {
        if (Content is not { } content)
        {
            return Vector2.Zero;
        }
        var bounds = BoundsInViewport(content);
        var view = Viewport.Rect;
        return new Vector2(
            Horizontal ? AxisOffset(bounds.X + delta.X, bounds.XMax + delta.X, view.X, view.XMax, content.Pivot.X) : 0f,
            Vertical ? AxisOffset(bounds.Y + delta.Y, bounds.YMax + delta.Y, view.Y, view.YMax, content.Pivot.Y) : 0f);
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        // Content shorter than the view counts as view-sized, placed by its pivot.
        var excess = viewMax - viewMin - (max - min);
        if (excess > 0f)
        {
            min -= excess * pivot;
            max += excess * (1f - pivot);
        }
        var offset = min > viewMin ? viewMin - min : max < viewMax ? viewMax - max : 0f;
        return MathF.Abs(offset) < RestingOffset ? 0f : offset;
    }

    /// <summary>The shift that shows [min, max] inside [viewMin, viewMax]; too long to fit, it shows the high end when <paramref name="keepHigh"/>, else the low end.</summary>
    private static float Reveal(float min, float max, float viewMin, float viewMax, bool keepHigh)
    {
        if (max - min > viewMax - viewMin)
        {
            return keepHigh ? viewMax - max : viewMin - min;
        }
        return min < viewMin ? viewMin - min : max > viewMax ? viewMax - max : 0f;
    }

    /// <summary>Resistance to pulling past an edge: the further out, the less the content follows.</summary>
    private static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);

    private float GetNormalized(int axis)
    {
        if (Content is not { } content)
        {
            return 0f;
        }
        var bounds = BoundsInViewport(content);
        var view = Viewport.Rect;
        var hidden = bounds.Size[axis] - view.Size[axis];
        if (hidden <= 0f)
        {
            return view.Min[axis] > bounds.Min[axis] ? 1f : 0f;
        }
        return (view.Min[axis] - bounds.Min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content)
        {
            return;
        }
        var bounds = BoundsInViewport(content);
        var view = Viewport.Rect;
        var hidden = bounds.Size[axis] - view.Size[axis];
        if (hidden <= 0f)
        {
            return;
        }
        var shift = view.Min[axis] - Math.Clamp(value, 0f, 1f) * hidden - bounds.Min[axis];
        var position = content.AnchoredPosition;
        position[axis] += shift;
        Velocity = Vector2.Zero;
        MoveContent(position);
    }

    private Rect BoundsInViewport(RectTransform element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetWorldCorners(corners);
        var toViewport = Viewport.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = Vector3.Transform(corner, toViewport);
            min = Vector2.Min(min, new Vector2(local.X, local.Y));
            max = Vector2.Max(max, new Vector2(local.X, local.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>A screen point in the space the content's position is measured in.</summary>
    private Vector2 LocalPoint(Vector2 screenPoint)
    {
        var parent = Content?.ParentRectangle ?? Viewport;
        var local = parent.InverseTransformPoint(new Vector3(screenPoint, 0f));
        return new Vector2(local.X, local.Y);
    }
}
