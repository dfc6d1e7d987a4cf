namespace Engine.Rendering;

/// <summary>A rectangle from its bottom-left corner; in screen fractions for cameras, in pixels once placed on a screen.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static ViewportRect Full => new(0f, 0f, 1f, 1f);
}
