using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>The light band a shine sweeps across a card: clear at both ends, a soft bright stripe in the middle.</summary>
public static class ShineBand
{
    public const int Width = 128;

    /// <summary>The share of the picture's width the band covers.</summary>
    public const float BandWidth = 0.3f;

    public static Texture Create()
    {
        var painter = new PixelPainter(Width, 1);
        painter.Fill((x, _) =>
        {
            var fromMiddle = MathF.Abs((x + 0.5f) / Width - 0.5f) / (BandWidth * 0.5f);
            var glow = fromMiddle >= 1f ? 0f : 0.5f + 0.5f * MathF.Cos(fromMiddle * MathF.PI);
            return new Color(1f, 0.98f, 0.9f, glow * glow);
        });
        return painter.ToTexture("Shine Band");
    }
}
