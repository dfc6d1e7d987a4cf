using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>Fades a button in and lets it be pressed only once it is fully there.</summary>
public sealed class ActivateButtonSequencePlayer : SequencePlayer
{
    /// <summary>Scene data: the button that becomes pressable.</summary>
    public Button? Button { get; set; }

    /// <summary>Scene data: the button's pictures and texts.</summary>
    public IReadOnlyList<Graphic?> GraphicsToFade { get; set; } = [];

    public override void ResetAnimation()
    {
        foreach (var graphic in GraphicsToFade)
        {
            graphic?.SetAlpha(0f);
        }
        SetClickable(false);
    }

    protected override void PlayAnimation(Sequence sequence)
    {
        foreach (var graphic in GraphicsToFade)
        {
            if (graphic is not null)
            {
                sequence.Join(graphic.FadeTo(1f, Duration).From(0f));
            }
        }
        sequence.AppendCallback(() => SetClickable(true));
    }

    private void SetClickable(bool clickable)
    {
        if (Button is not null)
        {
            Button.Interactable = clickable;
        }
    }
}
