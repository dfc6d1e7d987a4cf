using Brookmere.Duoset.Input;
using Engine.Input;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// A tap anywhere asks the turn to finish its win animation or end itself. Enter or Space does the same for a
/// player on the keyboard, unless a selected button is taking those keys.
/// </summary>
public sealed class EndTurnBehaviour : PlayerInputBehaviour
{
    private bool pointerWasDown;

    public override void ProcessInput(InputMap inputMap)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        if (KeyTapped(inputMap))
        {
            EndWinAnimationOrTurn();
        }
        var count = inputMap.PointerCount;
        if (AnyPointer(inputMap, count, down: true))
        {
            pointerWasDown = true;
        }
        if (!pointerWasDown || !AnyPointer(inputMap, count, down: false))
        {
            return;
        }
        EndWinAnimationOrTurn();
        pointerWasDown = false;
    }

    public override void CancelInput() => pointerWasDown = false;

    private void EndWinAnimationOrTurn()
    {
        if (ActivePlayerTurn is { } turn && RequestActivation())
        {
            turn.RequestEndWinAnimation();
            ReleaseActivation();
        }
    }

    private bool KeyTapped(InputMap inputMap)
    {
        var input = Host.Input;
        return inputMap.IsEnabled() && Host.UiEvents.Selected is null && (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space));
    }

    private static bool AnyPointer(InputMap inputMap, int count, bool down)
    {
        for (var i = 0; i < count; i++)
        {
            if (down ? inputMap.GetPointerDown(i) : inputMap.GetPointerUp(i))
            {
                return true;
            }
        }
        return false;
    }
}
