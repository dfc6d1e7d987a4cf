using Engine.Tweens;
using Engine.UI;

namespace Oakhollow.Panelwise;

/// <summary>
/// Fades a panel in as it comes to the front and out as it goes behind another or closes: for full screens that
/// replace each other. Starts fully shown or hidden, without a fade, by the panel's initial state.
/// </summary>
public sealed class PanelFader : PanelCompanion, IPanelInitializedHandler, IPanelFocusChangedHandler
{
    private ValueTween<float>? fade;
    private float duration = 0.25f;

    /// <summary>Scene data: the group faded; the panel's own when unset.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public float Duration
    {
        get => duration;
        set => duration = MathF.Max(0f, value);
    }

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Scene data: an authored curve, used instead of <see cref="Ease"/> when set.</summary>
    public AnimationCurve? FadeCurve { get; set; }

    public void OnPanelInitialized(PanelInitializedArgs args) => ShowAtOnce(args.InitialPanelState == InitialPanelState.Open);

    public void OnPanelFocusGained() => FadeTo(1f);

    public void OnPanelFocusLost() => FadeTo(0f);

    /// <summary>The first look is set on waking too, so a closed panel never shows for the frame before it starts.</summary>
    protected override void Awake()
    {
        if (Panel is { } panel)
        {
            ShowAtOnce(panel.InitialState == InitialPanelState.Open);
        }
    }

    private CanvasGroup? Target => CanvasGroup ??= Panel?.CanvasGroup;

    private void ShowAtOnce(bool shown)
    {
        fade?.Kill();
        if (Target is { } group)
        {
            group.Alpha = shown ? 1f : 0f;
        }
    }

    private void FadeTo(float alpha)
    {
        fade?.Kill();
        if (Target is not { } group)
        {
            return;
        }
        if (duration <= 0f)
        {
            group.Alpha = alpha;
            return;
        }
        fade = Host.Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, duration, Ease).SetLink(GameObject);
        if (FadeCurve is { } curve)
        {
            fade.SetEase(curve);
        }
        Panel?.TrackTransition(fade);
    }
}
