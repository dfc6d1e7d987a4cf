using Engine.Input;

namespace Engine.UI.Events;

/// <summary>
/// Keys that act on the selection: Tab and Shift+Tab walk it in tree order, arrows send a move to the selected
/// element (or pick the first element when nothing is selected), Enter and Space submit it, Escape cancels it.
/// Escape stays readable as the back key for whoever else wants it.
/// </summary>
internal sealed class KeyboardRouter(EventSystem system, NavigationFinder navigation, EventDispatcher dispatch)
{
    private readonly UiEventData plain = new(system);
    private readonly AxisEventData move = new(system);

    public void Route(InputState input)
    {
        if (input.WasPressed(Key.Tab))
        {
            system.ShowFocus();
            var backwards = input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift);
            system.SetSelected(navigation.Next(system.Selected, backwards));
        }
        if (PressedDirection(input) is { } direction)
        {
            system.ShowFocus();
            if (system.Selected is { } selected)
            {
                move.Direction = direction;
                dispatch.SendUp<IMoveHandler, AxisEventData>(selected, move, static (h, d) => h.OnMove(d));
            }
            else
            {
                system.SetSelected(navigation.First());
            }
        }
        if (system.Selected is { } submitted && (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space)))
        {
            dispatch.SendUp<ISubmitHandler, UiEventData>(submitted, plain, static (h, d) => h.OnSubmit(d));
        }
        if (system.Selected is { } cancelled && input.BackPressed)
        {
            dispatch.SendUp<ICancelHandler, UiEventData>(cancelled, plain, static (h, d) => h.OnCancel(d));
        }
    }

    private static MoveDirection? PressedDirection(InputState input)
    {
        if (input.WasPressed(Key.Left))
        {
            return MoveDirection.Left;
        }
        if (input.WasPressed(Key.Right))
        {
            return MoveDirection.Right;
        }
        if (input.WasPressed(Key.Up))
        {
            return MoveDirection.Up;
        }
        return input.WasPressed(Key.Down) ? MoveDirection.Down : null;
    }
}
