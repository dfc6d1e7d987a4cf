using System.Numerics;
using Engine.Core;
using Engine.UI.Text;

namespace Engine.Rendering;

/// <summary>What overlay painters draw with, over the finished world; rectangles are in pixels from the bottom-left.</summary>
public interface IOverlayCanvas
{
    int Width { get; }

    int Height { get; }

    void FillRectangle(ViewportRect rect, Color color);

    void DrawTexture(Texture texture, ViewportRect rect, Color tint);

    /// <summary>Draws a patch of <paramref name="texture"/> (plain colour when null) tinted by <paramref name="tint"/>.</summary>
    void DrawQuad(Texture? texture, in OverlayQuad quad, Color tint);

    /// <summary>
    /// Draws one line of <paramref name="text"/> from the top-left of its em box, in the glyphs the text service
    /// measured at <paramref name="pixelSize"/>, magnified by <paramref name="scale"/> (an element scaled on its canvas).
    /// </summary>
    void DrawText(ReadOnlySpan<char> text, FontFace face, float pixelSize, Vector2 topLeft, Color color, float scale = 1f);

    /// <summary>Limits drawing to <paramref name="pixels"/> (within any clip already pushed) until the matching <see cref="PopClip"/>.</summary>
    void PushClip(ViewportRect pixels);

    void PopClip();
}
