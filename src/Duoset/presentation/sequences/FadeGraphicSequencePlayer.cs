using Engine.Tweens;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>Fades graphics in or out together; graphics that are missing are skipped.</summary>
public sealed class FadeGraphicSequencePlayer : SequencePlayer
{
    /// <summary>Scene data: what fades.</summary>
    public IReadOnlyList<Graphic?> Graphics { get; set; } = [];

    public float FromAlpha { get; set; }

    public float TargetAlpha { get; set; } = 1f;

    /// <summary>Scene data: switch the graphics off while reset and on when the fade starts.</summary>
    public bool DisableGraphicsOnReset { get; set; }

    public override void ResetAnimation()
    {
        foreach (var graphic in Graphics)
        {
            if (graphic is null)
            {
                continue;
            }
            graphic.SetAlpha(FromAlpha);
            if (DisableGraphicsOnReset)
            {
                graphic.GameObject.SetActive(false);
            }
        }
    }

    protected override void PlayAnimation(Sequence sequence)
    {
        foreach (var graphic in Graphics)
        {
            if (graphic is null)
            {
                continue;
            }
            if (DisableGraphicsOnReset)
            {
                graphic.GameObject.SetActive(true);
            }
            sequence.Join(graphic.FadeTo(TargetAlpha, Duration).From(FromAlpha));
        }
    }
}
