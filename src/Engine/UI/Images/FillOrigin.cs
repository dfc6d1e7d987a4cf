namespace Engine.UI.Images;

/// <summary>
/// Where a fill starts. Horizontal fills read Left or Right and vertical ones Bottom or Top (the other two mean
/// the usual start, left or bottom); a radial fill starts pointing from the centre towards this side.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
