using Engine.Core;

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

    /// <summary>Limits drawing to <paramref name="pixels"/> (within any clip already pushed) until the matching <see cref="PopClip"/>.</summary>
    void PushClip(ViewportRect pixels);

    void PopClip();
}
