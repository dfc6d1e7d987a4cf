using System.Numerics;

namespace Engine.UI.Building;

/// <summary>
/// The usual places for an element in its parent. Point presets pivot on the corner or edge they name, so a
/// size grows away from it; bars span one edge and pivot on it.
/// </summary>
public static class Anchors
{
    public static AnchorPreset TopLeft => At(0f, 1f);

    public static AnchorPreset Top => At(0.5f, 1f);

    public static AnchorPreset TopRight => At(1f, 1f);

    public static AnchorPreset Left => At(0f, 0.5f);

    public static AnchorPreset Center => At(0.5f, 0.5f);

    public static AnchorPreset Right => At(1f, 0.5f);

    public static AnchorPreset BottomLeft => At(0f, 0f);

    public static AnchorPreset Bottom => At(0.5f, 0f);

    public static AnchorPreset BottomRight => At(1f, 0f);

    /// <summary>Fills the parent.</summary>
    public static AnchorPreset Stretch => new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));

    public static AnchorPreset TopBar => new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));

    public static AnchorPreset BottomBar => new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));

    public static AnchorPreset LeftBar => new(Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f));

    public static AnchorPreset RightBar => new(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f));

    private static AnchorPreset At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));
}
