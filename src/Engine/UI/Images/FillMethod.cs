namespace Engine.UI.Images;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A full turn round the centre, starting at the fill origin.</summary>
    Radial360,
}
