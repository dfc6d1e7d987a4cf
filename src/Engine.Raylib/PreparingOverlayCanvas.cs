using System.Numerics;
using Engine.RaylibBackend.Text;
using Engine.Rendering;
using Engine.UI.Text;
using EngineColor = Engine.Core.Color;

namespace Engine.RaylibBackend;

/// <summary>
/// An overlay canvas that draws nothing: it uploads the pictures and rasterises the letters the painters ask
/// for, so the next frame that is drawn finds them ready.
/// </summary>
internal sealed class PreparingOverlayCanvas : IOverlayCanvas
{
    private readonly WorldRenderer renderer;
    private readonly RaylibTextService text;

    public PreparingOverlayCanvas(WorldRenderer renderer, RaylibTextService text)
    {
        this.renderer = renderer;
        this.text = text;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
    }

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
