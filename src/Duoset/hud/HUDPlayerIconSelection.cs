using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Marks whose turn it is: the active player's display grows, lights its ring and breathes gently; the others
/// shrink a little and, once the game has started, grey out.
/// </summary>
public sealed class HUDPlayerIconSelection : Component
{
    private Tween? pulse;
    private bool gameHasStarted;

    public float Duration { get; set; } = 0.2f;

    public float ScaleUnselected { get; set; } = 0.9f;

    public float ScaleSelected { get; set; } = 1.05f;

    public Color ColorUnselected { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public float PulseStrength { get; set; } = 0.05f;

    public Ease PulseEase { get; set; } = Ease.InOutSine;

    public float PulseDuration { get; set; } = 1f;

    /// <summary>Scene data: the rectangle that grows and shrinks with the selection.</summary>
    public RectTransform? SelectionRect { get; set; }

    /// <summary>Scene data: the avatar, which breathes while selected and greys while not.</summary>
    public PlayerIconDisplay? PlayerIconDisplay { get; set; }

    /// <summary>Scene data: the ring lit around the active player's badge; optional.</summary>
    public Image? Highlight { get; set; }

    public bool IsEnabled { get; private set; }

    public bool IsPulsing => pulse is { IsActive: true };

    public void DisplaySelection(bool selected)
    {
        IsEnabled = selected;
        if (gameHasStarted)
        {
            PlayerIconDisplay?.ChangeColor(selected ? Color.White : ColorUnselected, Duration);
        }
        if (SelectionRect is { } rect)
        {
            Host.Tweens.Kill(rect);
            rect.ScaleTo(selected ? ScaleSelected : ScaleUnselected, Duration, Ease.InOutQuad);
        }
        if (Highlight is { } ring)
        {
            Host.Tweens.Kill(ring);
            Host.Tweens.ToAlpha(() => ring.Color, value => ring.Color = value, selected ? 1f : 0f, Duration).SetTarget(ring).SetLink(GameObject);
        }
        if (selected)
        {
            StartPulse();
        }
        else
        {
            StopPulse();
        }
    }

    /// <summary>From the first reveal on, waiting players are greyed.</summary>
    public void OnGameStarted()
    {
        gameHasStarted = true;
        DisplaySelection(IsEnabled);
    }

    protected override void OnDestroy() => pulse?.Kill();

    private void StartPulse()
    {
        if (IsPulsing || PlayerIconDisplay is null)
        {
            return;
        }
        var icon = PlayerIconDisplay.Transform;
        pulse = icon.ScaleTo(1f + PulseStrength, PulseDuration, PulseEase).SetDelay(Duration).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPulse()
    {
        pulse?.Kill();
        pulse = null;
        if (PlayerIconDisplay is { } icon)
        {
            icon.Transform.LocalScale = Vector3.One;
        }
    }
}
