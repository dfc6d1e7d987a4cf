namespace Engine.UI.Layout;

/// <summary>What a <see cref="ContentSizeFitter"/> sizes its rectangle to along one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,
    MinSize,
    PreferredSize,
}
