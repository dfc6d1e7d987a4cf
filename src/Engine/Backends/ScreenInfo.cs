namespace Engine.Backends;

/// <summary>The drawable area in pixels and its density.</summary>
public readonly record struct ScreenInfo(int Width, int Height, float Dpi)
{
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
}
