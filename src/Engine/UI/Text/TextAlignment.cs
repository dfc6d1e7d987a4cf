namespace Engine.UI.Text;

/// <summary>Where text sits in its rectangle: upper, middle or lower, each left, centred or right.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
