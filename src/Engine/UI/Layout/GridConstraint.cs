namespace Engine.UI.Layout;

/// <summary>How a grid decides its number of columns and rows.</summary>
public enum GridConstraint
{
    /// <summary>As many cells as fit the grid's rectangle.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
