/*
 * Converts engine colours to Skia's, channel by channel, alpha included.
 */
using Engine.Core;
using SkiaSharp;

namespace ContentBuilder.Drawing;

public static class ColorConversion
{
    public static SKColor ToSkia(this Color color) => new(color.RByte, color.GByte, color.BByte, color.AByte);
}
