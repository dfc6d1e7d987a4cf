using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// A coloured disc that grows from the last touch (or the centre) until it covers the screen, and fades away
/// to clear it.
/// </summary>
public sealed class TransitionAnimationCircle : TransitionAnimation
{
    private Vector2? lastPointer;
    private bool isPlaying;
    private Tween? tween;

    /// <summary>Scene data: the disc, anchored at the canvas's bottom-left corner with its pivot in its centre.</summary>
    public Image? CircleImage { get; set; }

    public Ease CircleEase { get; set; } = Ease.Linear;

    public float FadeInDuration { get; set; } = 1f;

    public float FadeOutDuration { get; set; } = 0.25f;

    /// <summary>Used when a cover is asked for without a circle preset.</summary>
    public CircleTransitionPreset FallbackPreset { get; set; } = new();

    protected override void Update()
    {
        base.Update();
        if (!isPlaying && Host.Input.Pointers.Count > 0)
        {
            lastPointer = Host.Input.Pointers[0].Position;
        }
    }

    protected override void AnimateToOpaqueImpl(TransitionPreset? preset)
    {
        var image = RequireImage();
        var circle = preset as CircleTransitionPreset ?? FallbackPreset;
        tween?.Kill();
        image.Color = circle.Color;
        var canvas = image.GetComponentInParent<Canvas>()!;
        var screen = canvas.Rect.Size;
        var origin = circle.AnimateFromCenter || lastPointer is null ? screen / 2f : lastPointer.Value / canvas.ScaleFactor;
        // Wide enough to reach the farthest corner, and a little more for the disc's soft edge.
        var toCorner = Vector2.Max(origin, screen - origin);
        var cover = 2f * toCorner.Length() + 8f;
        var rect = image.Rect;
        rect.AnchoredPosition = origin;
        rect.SizeDelta = Vector2.Zero;
        image.GameObject.SetActive(true);
        isPlaying = true;
        tween = Host.Tweens.To(() => rect.SizeDelta.X, size => rect.SizeDelta = new Vector2(size), cover, FadeInDuration, CircleEase)
            .SetUpdate(unscaledTime: true)
            .SetLink(GameObject)
            .OnComplete(Covered);
    }

    protected override void AnimateToClearImpl(TransitionPreset? preset)
    {
        var image = RequireImage();
        tween?.Kill();
        tween = Host.Tweens.ToAlpha(() => image.Color, color => image.Color = color, 0f, FadeOutDuration, CircleEase)
            .SetUpdate(unscaledTime: true)
            .SetLink(GameObject)
            .OnComplete(Cleared);
    }

    private void Covered()
    {
        tween = null;
        Task.Complete();
    }

    private void Cleared()
    {
        tween = null;
        var image = RequireImage();
        image.Rect.SizeDelta = Vector2.Zero;
        image.GameObject.SetActive(false);
        isPlaying = false;
        Task.Complete();
    }

    private Image RequireImage() =>
        CircleImage ?? throw new InvalidOperationException($"{GameObject.Name} has no circle to draw.");
}
