using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>
/// An on/off switch drawn as a knob sliding along a track: pressing it flips the value, the knob slides across
/// and the track takes the on or off colour of the screen's colour set.
/// </summary>
public sealed class SlidingToggle : Component, IColorSetHandler
{
    public const float DefaultDuration = 0.25f;

    private bool currentState;
    private float slide;
    private Tween? slideTween;
    private Tween? colorTween;
    private bool listening;

    /// <summary>Raised with the new value whenever it changes, but not by <see cref="SetValueWithoutNotify"/>.</summary>
    public UiEvent<bool> ValueChanged { get; } = new();

    public ColorID EnabledColorID { get; set; } = ColorID.Highlight01;

    public Color EnabledColor { get; set; } = Color.FromHex("#278275");

    public ColorID DisabledColorID { get; set; } = ColorID.Background02;

    public Color DisabledColor { get; set; } = Color.FromHex("#B8B2A7");

    /// <summary>Scene data: the knob, anchored in the track; it slides from its left end to its right end.</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Scene data: the track, coloured by the state.</summary>
    public Image? SliderBackground { get; set; }

    public float Duration { get; set; } = DefaultDuration;

    public Ease Ease { get; set; } = Ease.InOutSine;

    public bool Value => currentState;

    public void ToggleValue() => SetValue(!currentState);

    public void SetValue(bool value)
    {
        if (value == currentState)
        {
            return;
        }
        currentState = value;
        ShowState(Duration);
        ValueChanged.Invoke(value);
    }

    /// <summary>Stores and shows the value at once, without telling listeners.</summary>
    public void SetValueWithoutNotify(bool value)
    {
        currentState = value;
        ShowState(0f);
    }

    public void HandleColorSet(ColorSet colorSet)
    {
        ArgumentNullException.ThrowIfNull(colorSet);
        EnabledColor = colorSet.GetColor(EnabledColorID);
        DisabledColor = colorSet.GetColor(DisabledColorID);
        ShowState(0f);
    }

    protected override void Awake()
    {
        if (!listening && GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(ToggleValue);
            listening = true;
        }
        ShowState(0f);
    }

    protected override void OnDestroy()
    {
        slideTween?.Kill();
        colorTween?.Kill();
    }

    private void ShowState(float duration)
    {
        slideTween?.Kill();
        colorTween?.Kill();
        var target = currentState ? 1f : 0f;
        var color = currentState ? EnabledColor : DisabledColor;
        if (duration <= 0f || !IsActiveAndEnabled)
        {
            SetSlide(target);
            if (SliderBackground is not null)
            {
                SliderBackground.Color = color;
            }
            return;
        }
        slideTween = Host.Tweens.To(() => slide, SetSlide, target, duration, Ease);
        if (SliderBackground is { } background)
        {
            colorTween = Host.Tweens.To(() => background.Color, value => background.Color = value, color, duration, Ease);
        }
    }

    private void SetSlide(float value)
    {
        slide = value;
        if (Knob is not null)
        {
            var anchor = new Vector2(value, 0.5f);
            Knob.AnchorMin = anchor;
            Knob.AnchorMax = anchor;
            Knob.Pivot = anchor;
        }
    }
}
