using System.Numerics;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;

namespace Oakhollow.Panelwise;

/// <summary>
/// Slides a pop-up's content up from below the screen as it opens and back down as it closes, fading a dimmer
/// behind it in and out. The dimmer also catches the pointer, so nothing below the pop-up can be pressed.
/// A pop-up that starts closed waits below the screen, hidden, without animating.
/// </summary>
public sealed class PopUpPanelAnimator : PanelCompanion, IPanelInitializedHandler, IPanelOpenCloseHandler
{
    private ValueTween<float>? animationTween;
    private ValueTween<float>? darkenTween;
    private float duration = 0.25f;
    private float darkenImageAlpha = 0.5f;
    private bool hidden;

    /// <summary>Scene data: the content that moves.</summary>
    public RectTransform? AnimationRectTransform { get; set; }

    /// <summary>Scene data: whose height the content travels; the panel's own rectangle when unset.</summary>
    public RectTransform? HeightReferenceRectTransform { get; set; }

    /// <summary>Scene data: the full-screen picture dimmed behind the content.</summary>
    public Image? DarkenImage { get; set; }

    /// <summary>Scene data: the group shown and hidden; the panel's own when unset.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public float Duration
    {
        get => duration;
        set => duration = MathF.Max(0f, value);
    }

    public float DarkenImageAlpha
    {
        get => darkenImageAlpha;
        set => darkenImageAlpha = Math.Clamp(value, 0f, 1f);
    }

    public Ease EaseIn { get; set; } = Ease.OutCubic;

    public Ease EaseOut { get; set; } = Ease.InCubic;

    /// <summary>Scene data: authored curves, used instead of the eases when set.</summary>
    public AnimationCurve? AnimationCurveIn { get; set; }

    public AnimationCurve? AnimationCurveOut { get; set; }

    public void OnPanelInitialized(PanelInitializedArgs args) => AnimateInitial(args.InitialPanelState);

    public void OnPanelOpen() => Animate(PopUpAnimationType.In, duration);

    public void OnPanelClose() => Animate(PopUpAnimationType.Out, duration);

    /// <summary>Moves the content in or out over <paramref name="seconds"/>; 0 puts it there at once.</summary>
    public void Animate(PopUpAnimationType type, float seconds)
    {
        animationTween?.Kill();
        darkenTween?.Kill();
        var group = CanvasGroup ??= Panel?.CanvasGroup;
        var height = HeightReference?.Size.Y ?? 0f;
        var shown = type == PopUpAnimationType.In;
        hidden = !shown;
        if (shown && group is not null)
        {
            group.Alpha = 1f;
        }
        var contentTarget = shown ? 0f : -height;
        var darkenTarget = shown ? darkenImageAlpha : 0f;
        if (seconds <= 0f)
        {
            SetContentY(contentTarget);
            SetDarkenAlpha(darkenTarget);
            if (!shown && group is not null)
            {
                group.Alpha = 0f;
            }
            return;
        }
        if (shown)
        {
            SetContentY(-height);
            SetDarkenAlpha(0f);
        }
        if (AnimationRectTransform is { } content)
        {
            animationTween = Host.Tweens.To(() => content.AnchoredPosition.Y, SetContentY, contentTarget, seconds, shown ? EaseIn : EaseOut).SetLink(GameObject);
            if ((shown ? AnimationCurveIn : AnimationCurveOut) is { } curve)
            {
                animationTween.SetEase(curve);
            }
            if (!shown && group is not null)
            {
                animationTween.OnComplete(() => group.Alpha = 0f);
            }
            Panel?.TrackTransition(animationTween);
        }
        else if (!shown && group is not null)
        {
            group.Alpha = 0f;
        }
        if (DarkenImage is { } darken)
        {
            darkenTween = Host.Tweens.To(() => darken.Color.A, SetDarkenAlpha, darkenTarget, seconds, Ease.Linear).SetLink(GameObject);
            Panel?.TrackTransition(darkenTween);
        }
    }

    protected override void Awake()
    {
        if (Panel is { } panel)
        {
            AnimateInitial(panel.InitialState);
        }
    }

    protected override void OnEnable()
    {
        if (HeightReference is { } reference)
        {
            reference.DimensionsChanged += KeepBelowWhileHidden;
        }
    }

    protected override void OnDisable()
    {
        if (HeightReference is { } reference)
        {
            reference.DimensionsChanged -= KeepBelowWhileHidden;
        }
    }

    protected override void OnDestroy()
    {
        animationTween?.Kill();
        darkenTween?.Kill();
    }

    private RectTransform? HeightReference => HeightReferenceRectTransform ?? Panel?.GameObject.Rect();

    /// <summary>A hidden pop-up follows the screen's height, so it always slides in from just below the edge.</summary>
    private void KeepBelowWhileHidden(RectTransform reference)
    {
        if (hidden && animationTween is not { IsActive: true })
        {
            SetContentY(-reference.Size.Y);
        }
    }

    private void AnimateInitial(InitialPanelState state) =>
        Animate(state == InitialPanelState.Open ? PopUpAnimationType.In : PopUpAnimationType.Out, 0f);

    private void SetContentY(float y)
    {
        if (AnimationRectTransform is { } content)
        {
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
        }
    }

    private void SetDarkenAlpha(float alpha)
    {
        if (DarkenImage is { } darken)
        {
            darken.Color = darken.Color with { A = alpha };
        }
    }
}
