using System.Numerics;
using Engine.RaylibBackend.Text;
using Engine.Rendering;
using Engine.UI.Text;
using EngineColor = Engine.Core.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// An overlay canvas that draws nothing: it uploads the pictures and rasterises the letters the painters ask
/// for, so the next frame that is drawn finds them ready. It has the size of the canvas it stands in for.
/// </summary>
internal sealed class PreparingOverlayCanvas(OverlayCanvas drawing, WorldRenderer renderer, RaylibTextService text) : IOverlayCanvas
{
    public int Width => drawing.Width;

    public int Height => drawing.Height;

    public void FillRectangle(ViewportRect rect, EngineColor color)
    {
    }

    public void DrawTexture(Texture texture, ViewportRect rect, EngineColor tint) => renderer.GetTexture(texture);

    public void DrawQuad(Texture? texture, in OverlayQuad quad, EngineColor tint) => renderer.GetTexture(texture);

    public void DrawText(ReadOnlySpan<char> characters, FontFace face, float pixelSize, Vector2 topLeft, EngineColor color, float scale = 1f) =>
        text.Prepare(characters, face, pixelSize);

    public void PushClip(ViewportRect pixels)
    {
    }

    public void PopClip()
    {
    }
}
