using System.Numerics;
using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked along a track. Pressing on the track
/// jumps there, pressing on the handle grabs it where it was pressed, dragging follows the pointer, and arrow keys
/// along the slider's axis step it while it is selected (one for whole numbers, a tenth of the range otherwise).
/// The fill and handle rectangles are anchored to the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private UiEvent<float> onValueChanged = new();
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private float grabOffset;

    public UiEvent<float> OnValueChanged => onValueChanged;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f);
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value; its parent is the track the pointer is measured along.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    private bool Horizontal => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => Horizontal ? 0 : 1;

    /// <summary>What the pointer is measured along: the handle's parent, else the fill's, else the slider itself.</summary>
    private RectTransform Track => handleRect?.ParentRectangle ?? fillRect?.ParentRectangle ?? GameObject.Rect();

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        base.OnPointerDown(eventData);
        if (!IsInteractable)
        {
            return;
        }
        grabOffset = handleRect is not null && handleRect.ContainsScreenPoint(eventData.Position)
            ? AlongTrack(eventData.Position) - AlongTrack(HandleCentre(handleRect))
            : 0f;
        FollowPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // The handle follows from the first movement; waiting for the drag threshold would make it jump.
        eventData.UseDragThreshold = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsInteractable)
        {
            FollowPointer(eventData.Position);
        }
    }

    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var sign = StepSign(eventData.Direction);
        if (!IsInteractable || sign == 0)
        {
            base.OnMove(eventData);
            return;
        }
        var step = wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;
        Value = value + sign * step;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected internal override void OnCloned(Component original) => onValueChanged = onValueChanged.Copy();

    private void Set(float input, bool notify)
    {
        var clamped = Math.Clamp(input, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }
        var changed = clamped != value;
        value = clamped;
        UpdateVisuals();
        if (changed && notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>+1 when the key moves towards larger values, -1 towards smaller, 0 across the slider's axis.</summary>
    private int StepSign(MoveDirection key)
    {
        var sign = (Horizontal, key) switch
        {
            (true, MoveDirection.Right) or (false, MoveDirection.Up) => 1,
            (true, MoveDirection.Left) or (false, MoveDirection.Down) => -1,
            _ => 0,
        };
        return Reversed ? -sign : sign;
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        var track = Track;
        var length = track.Size[Axis];
        if (length <= 0f)
        {
            return;
        }
        var fraction = Math.Clamp((AlongTrack(screenPoint) - grabOffset - track.Rect.Min[Axis]) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1f - fraction : fraction;
    }

    /// <summary>A screen point's position along the slider's axis in the track's own space.</summary>
    private float AlongTrack(Vector2 screenPoint) => Track.InverseTransformPoint(new Vector3(screenPoint, 0f))[Axis];

    private static Vector2 HandleCentre(RectTransform handle)
    {
        var centre = handle.TransformPoint(new Vector3(handle.Rect.Center, 0f));
        return new Vector2(centre.X, centre.Y);
    }

    private void UpdateVisuals()
    {
        var position = Reversed ? 1f - NormalizedValue : NormalizedValue;
        if (fillRect is not null)
        {
            var (low, high) = Reversed ? (position, 1f) : (0f, position);
            fillRect.AnchorMin = Horizontal ? new Vector2(low, 0f) : new Vector2(0f, low);
            fillRect.AnchorMax = Horizontal ? new Vector2(high, 1f) : new Vector2(1f, high);
        }
        if (handleRect is not null)
        {
            handleRect.AnchorMin = Horizontal ? new Vector2(position, 0f) : new Vector2(0f, position);
            handleRect.AnchorMax = Horizontal ? new Vector2(position, 1f) : new Vector2(1f, position);
        }
    }
}
