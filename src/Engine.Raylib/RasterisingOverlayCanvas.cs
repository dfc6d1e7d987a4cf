using System.Numerics;
using Engine.RaylibBackend.Text;
using Engine.Rendering;
using Engine.UI.Text;
using EngineColor = Engine.Core.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// An overlay canvas for the frames before the window opens: it draws and uploads nothing, and rasterises the
/// letters the painters ask for, so the window's first frame only has to upload them. It has the size the window
/// will open at.
/// </summary>
internal sealed class RasterisingOverlayCanvas(RaylibTextService text, int width, int height) : IOverlayCanvas
{
    public int Width => width;

    public int Height => height;

    public void FillRectangle(ViewportRect rect, EngineColor color)
    {
    }

    public void DrawTexture(Texture texture, ViewportRect rect, EngineColor tint)
    {
    }

    public void DrawQuad(Texture? texture, in OverlayQuad quad, EngineColor tint)
    {
    }

    public void DrawText(ReadOnlySpan<char> characters, FontFace face, float pixelSize, Vector2 topLeft, EngineColor color, float scale = 1f) =>
        text.Rasterise(characters, face, pixelSize);

    public void PushClip(ViewportRect pixels)
    {
    }

    public void PopClip()
    {
    }
}
