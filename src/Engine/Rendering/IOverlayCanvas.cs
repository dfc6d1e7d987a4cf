using Engine.Core;

namespace Engine.Rendering;

/// <summary>What overlay painters draw with, over the finished world; rectangles are in pixels from the bottom-left.</summary>
public interface IOverlayCanvas
{
    int Width { get; }

    int Height { get; }

    void FillRectangle(ViewportRect rect, Color color);

    void DrawTexture(Texture texture, ViewportRect rect, Color tint);
}
