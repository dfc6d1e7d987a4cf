using Engine.Core;
using Engine.UI.Theme;

namespace ContentBuilder.Tests;

/// <summary>A drawn text at its faintest point: its size in pixels, its colour as shown, the colour under it and their ratio.</summary>
internal sealed record MeasuredText(string Text, float Size, Color Shown, Color Under, double Ratio)
{
    public double Required => Contrast.RequiredFor(Size);

    public bool IsReadable => Ratio >= Required;

    public override string ToString() =>
        $"'{Text}' ({Size:0} px) #{Shown.RByte:X2}{Shown.GByte:X2}{Shown.BByte:X2} on #{Under.RByte:X2}{Under.GByte:X2}{Under.BByte:X2}: {Ratio:0.00}:1, needs {Required}:1";
}
