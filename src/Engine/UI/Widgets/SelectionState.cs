/*
 * Selectable picks one state, which ColorBlock maps to a tint.
 */
namespace Engine.UI.Widgets;

public enum SelectionState
{
    /// <summary>
    /// Zero, so State's default before OnEnable.
    /// </summary>
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
