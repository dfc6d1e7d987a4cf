using System.Numerics;
using Engine.Core;

namespace Engine.UI.Text;

/// <summary>
/// A stretch of one line drawn in one style. <see cref="Position"/> is the top-left of its em box in canvas
/// units from the rectangle's top-left, y down; <see cref="PixelSize"/> is the em size in pixels it was measured at.
/// </summary>
public readonly record struct TextRun(
    string Source,
    int Start,
    int Length,
    int Line,
    FontFace Face,
    float FontSize,
    float PixelSize,
    Vector2 Position,
    float Width,
    Color? Color)
{
    public ReadOnlySpan<char> Chars => Source.AsSpan(Start, Length);
}
