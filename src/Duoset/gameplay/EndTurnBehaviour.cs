/*
 * Remembers a press across ProcessInput calls and turns the release that follows, even in the same
 * call, into one request to the active turn; CancelInput drops the remembered press.
 */
using Brookmere.Duoset.Input;

namespace Brookmere.Duoset.Gameplay;

/// <summary>A tap anywhere asks the turn to finish its win animation or end itself.</summary>
public sealed class EndTurnBehaviour : PlayerInputBehaviour
{
    private bool pointerWasDown;

    public override void ProcessInput(InputMap inputMap)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        var count = inputMap.PointerCount;
        if (AnyPointer(inputMap, count, down: true))
        {
            pointerWasDown = true;
        }
        // One flag serves all pointers, so the release may come from a different pointer than the
        // press.
        if (!pointerWasDown || !AnyPointer(inputMap, count, down: false))
        {
            return;
        }
        if (ActivePlayerTurn is { } turn && RequestActivation())
        {
            turn.RequestEndWinAnimation();
            ReleaseActivation();
        }
        // Cleared even when no turn took the request, so the next one needs a fresh press.
        pointerWasDown = false;
    }

    public override void CancelInput() => pointerWasDown = false;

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
