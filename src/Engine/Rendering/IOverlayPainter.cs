namespace Engine.Rendering;

/// <summary>Paints in 2D after every camera has drawn the world (the UI), in the order the painters were added.</summary>
public interface IOverlayPainter
{
    void Paint(IOverlayCanvas canvas);
}
