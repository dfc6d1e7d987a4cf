using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>A quick pop of a player's badge as a collected set lands in it: up to 1.25 at once, then settling back.</summary>
public sealed class MatchGainedEffect : Component
{
    public const float PopScale = 1.25f;
    public const float GrowDuration = 0.035f;
    public const float SettleDuration = 0.165f;

    private Sequence? pop;

    /// <summary>Scene data: the rectangle that pops; this object's own when unset.</summary>
    public RectTransform? AnimatingRectTransform { get; set; }

    /// <summary>Raised when the badge has settled again.</summary>
    public event Action? OnMatchGainedEffect;

    public bool IsPlaying => pop is { IsActive: true };

    /// <summary>A pop that is still running starts over from the normal size, so quick sets each show.</summary>
    public void OnMatchGained()
    {
        var target = AnimatingRectTransform ?? GameObject.Rect();
        pop?.Kill();
        target.LocalScale = System.Numerics.Vector3.One;
        pop = Host.Tweens.Sequence()
            .Append(target.ScaleTo(PopScale, GrowDuration, Ease.OutQuad))
            .Append(target.ScaleTo(1f, SettleDuration, Ease.OutQuad))
            .AppendCallback(RaiseSettled)
            .SetLink(GameObject);
    }

    protected override void OnDestroy() => pop?.Kill();

    private void RaiseSettled() => OnMatchGainedEffect?.Invoke();
}
