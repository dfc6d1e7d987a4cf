namespace Engine.UI.Layout;

/// <summary>Where a group puts its children when they do not fill it: three rows by three columns.</summary>
public enum ChildAlignment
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
