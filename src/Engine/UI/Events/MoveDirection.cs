/*
 * The four ways an arrow key can send the keyboard selection.
 */
namespace Engine.UI.Events;

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}
