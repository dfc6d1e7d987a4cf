using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using EngineColor = Engine.Core.Color;

namespace Engine.RaylibBackend;

/// <summary>Overlay drawing through raylib's 2D batch; turns our bottom-left rectangles into its top-left ones.</summary>
internal sealed class OverlayCanvas : IOverlayCanvas
{
    private readonly WorldRenderer renderer;

    public OverlayCanvas(WorldRenderer renderer) => this.renderer = renderer;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public void FillRectangle(ViewportRect rect, EngineColor color) => Raylib.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));

    public void DrawTexture(Texture texture, ViewportRect rect, EngineColor tint)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var gpu = renderer.GetTexture(texture);
        Raylib.DrawTexturePro(gpu, new Rectangle(0f, 0f, gpu.Width, gpu.Height), ToRaylib(rect), Vector2.Zero, 0f, ToRaylib(tint));
    }

    private Rectangle ToRaylib(ViewportRect rect) => new(rect.X, Height - rect.Y - rect.Height, rect.Width, rect.Height);

    private static Color ToRaylib(EngineColor color) => new(color.RByte, color.GByte, color.BByte, color.AByte);
}
