using Engine.Core;
using Engine.UI.Images;

namespace Brookmere.Duoset.UI;

/// <summary>Makes the picture on its object breathe: its alpha swings between two values once per cycle.</summary>
public sealed class ImageAlphaPulsator : Component
{
    private Image? image;

    public float MinAlpha { get; set; } = 0.25f;

    public float MaxAlpha { get; set; } = 1f;

    /// <summary>Seconds of one swing down and up; 0 holds the picture still.</summary>
    public float DurationPerCycle { get; set; } = 1f;

    /// <summary>Where in its swing the picture is, 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>The alpha at <paramref name="seconds"/> since the game started.</summary>
    public float AlphaAt(double seconds)
    {
        Progress = (float)(0.5 + 0.5 * Math.Sin(2.0 * Math.PI * seconds / DurationPerCycle));
        return MinAlpha + (MaxAlpha - MinAlpha) * Math.Clamp(Progress, 0f, 1f);
    }

    protected override void Update()
    {
        if (DurationPerCycle == 0f || (image ??= GetComponent<Image>()) is not { } picture)
        {
            return;
        }
        picture.SetAlpha(AlphaAt(Host.Time.UnscaledTime));
    }
}
