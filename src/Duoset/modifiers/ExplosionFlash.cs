using Engine.Core;
using Engine.UI.Images;

namespace Brookmere.Duoset;

/// <summary>The whole screen flashes hot white and orange when a bomb explodes, holds a moment, then fades back to the table.</summary>
public sealed class ExplosionFlash : Component
{
    /// <summary>Long enough to see the bomb's card land on its explosion face while the screen still glows.</summary>
    public const float FlashSeconds = 1.3f;

    private const float FadeSeconds = 0.8f;

    private static readonly Color Hot = Color.FromHex("#FFE7B0");
    private float left;

    /// <summary>Scene data: a full-screen image that catches no clicks.</summary>
    public Image? Flash { get; set; }

    public bool IsFlashing => left > 0f;

    protected override void OnEnable() => BombCard.Exploded += OnExploded;

    protected override void OnDisable() => BombCard.Exploded -= OnExploded;

    protected override void Start() => Paint(0f);

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }
        left = MathF.Max(0f, left - Host.Time.DeltaTime);
        Paint(MathF.Min(1f, left / FadeSeconds));
    }

    private void OnExploded(BombCard bomb)
    {
        left = FlashSeconds;
        Paint(1f);
    }

    /// <summary>From hot white to orange as it fades, never fully opaque, so the burst on the card shows through.</summary>
    private void Paint(float strength)
    {
        if (Flash is null)
        {
            return;
        }
        Flash.Enabled = strength > 0f;
        var color = Hot;
        Flash.Color = new Color(color.R, color.G * (0.7f + 0.3f * strength), color.B * strength, 0.85f * strength * strength);
    }
}
