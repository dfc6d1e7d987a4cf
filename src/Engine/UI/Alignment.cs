namespace Engine.UI;

/// <summary>A place inside a rectangle, three rows by three columns: where a group puts its children, where text sits.</summary>
public enum Alignment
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
