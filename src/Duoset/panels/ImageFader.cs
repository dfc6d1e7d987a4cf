using Engine.Core;
using Engine.Tweens;
using Engine.UI.Images;

namespace Brookmere.Duoset.UI;

/// <summary>Fades the picture on its object; a picture faded out completely is switched off, so it no longer catches the pointer.</summary>
public sealed class ImageFader : Component
{
    private Image? image;
    private ValueTween<float>? fade;

    public void Fade(float duration, float alpha, Ease ease)
    {
        if ((image ??= GetComponent<Image>()) is not { } picture)
        {
            return;
        }
        fade?.Kill();
        picture.Enabled = true;
        fade = Host.Tweens.ToAlpha(() => picture.Color, color => picture.Color = color, alpha, MathF.Max(0f, duration), ease)
            .SetLink(GameObject)
            .OnComplete(() =>
            {
                if (picture.Color.A == 0f)
                {
                    picture.Enabled = false;
                }
            });
    }
}
