namespace Engine.UI.Layout;

/// <summary>The corner of a grid that holds its first child.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
