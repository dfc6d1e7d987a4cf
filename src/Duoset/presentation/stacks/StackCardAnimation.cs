using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;
using Oakhollow;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.UI;

/// <summary>
/// One card picture of a <see cref="CardStack"/>: it drops in from above its slot with a little random sideways
/// offset, so a stack looks piled by hand, and sounds as it lands.
/// </summary>
public sealed class StackCardAnimation : Component
{
    private Sequence? animation;

    /// <summary>Scene data: how far above its slot a card starts to fall, in canvas units.</summary>
    public float HeightInPixel { get; set; } = 100f;

    /// <summary>Scene data: seconds of a drop or a move.</summary>
    public float Duration { get; set; } = 1f;

    public AnimationCurve Curve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Scene data: the card picture.</summary>
    public Image? CardImage { get; set; }

    public float MaxXOffsetInPixel { get; set; } = 5f;

    public SoundEffect? SoundEffect { get; set; }

    /// <summary>The picture's rectangle, which the animations move; this object's own without a picture.</summary>
    public RectTransform ImageTransform => CardImage?.Rect ?? GameObject.Rect();

    /// <summary>Drops in from <see cref="HeightInPixel"/> above its slot, fading in.</summary>
    public void PlayAnimation()
    {
        Show();
        SetRandomOffset(MaxXOffsetInPixel);
        animation = Fall().AppendCallback(PlaySound);
    }

    /// <summary>Lies in its slot at once.</summary>
    public void SetEnableInstant()
    {
        Show();
        CardImage?.SetAlpha(1f);
        PlaceAt(RandomX(MaxXOffsetInPixel), 0f);
    }

    public void Disable()
    {
        animation?.Kill();
        GameObject.SetActive(false);
    }

    public void SetRandomOffset(float maxXOffsetInPixel) => PlaceAt(RandomX(maxXOffsetInPixel), HeightInPixel);

    /// <summary>The newest card of a full stack: falls in from a slot higher and vanishes on landing, where the card below takes its place.</summary>
    public void PlayMoveToNextFirstInLine(float distanceBetweenCards)
    {
        Show();
        PlaceAt(RandomX(MaxXOffsetInPixel), HeightInPixel - distanceBetweenCards);
        animation = Fall().AppendCallback(() => GameObject.SetActive(false));
    }

    /// <summary>Slides one slot down, then takes the place (and sideways offset) of the card above it.</summary>
    public void MoveOnCardDown(float distanceBetweenCards, float xPositionOfCardAbove)
    {
        animation?.Kill();
        animation = Host.Tweens.Sequence()
            .Append(MoveImageY(-distanceBetweenCards))
            .AppendCallback(() => PlaceAt(xPositionOfCardAbove, 0f))
            .SetLink(GameObject);
    }

    public void PlaySound() => SoundEffect?.RequestPlay(Transform);

    protected override void OnDestroy() => animation?.Kill();

    protected override void OnCloned(Component original) => animation = null;

    private static float RandomX(float maxXOffsetInPixel) =>
        maxXOffsetInPixel <= 0f ? 0f : ((EngineRandom.Generator.NextSingle() * 2f) - 1f) * maxXOffsetInPixel;

    private void Show()
    {
        animation?.Kill();
        GameObject.SetActive(true);
    }

    private void PlaceAt(float x, float y) => ImageTransform.AnchoredPosition = new Vector2(x, y);

    private Sequence Fall()
    {
        var fall = Host.Tweens.Sequence().SetLink(GameObject);
        if (CardImage is not null)
        {
            fall.Join(CardImage.FadeTo(1f, Duration).From(0f).SetEase(Curve));
        }
        return fall.Join(MoveImageY(0f).SetEase(Curve));
    }

    private ValueTween<float> MoveImageY(float y)
    {
        var image = ImageTransform;
        return Host.Tweens.To(() => image.AnchoredPosition.Y, value => image.AnchoredPosition = image.AnchoredPosition with { Y = value }, y, Duration);
    }
}
