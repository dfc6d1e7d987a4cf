using System.Numerics;
using Engine.Input;

namespace Brookmere.Duoset.Input;

/// <summary>
/// Touches: every pointer but the mouse that is touching or lifted this frame, in the order the engine lists them.
/// </summary>
public sealed class MobileInputProvider : InputProvider
{
    private const int MouseId = 0;

    private readonly InputState input;

    public MobileInputProvider(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        this.input = input;
    }

    public override bool GetPointerDown(int index) => TryGetTouch(index, out var touch) && touch.Phase == PointerPhase.Began;

    public override bool GetPointer(int index) => TryGetTouch(index, out var touch) && touch.Phase != PointerPhase.Ended;

    public override bool GetPointerUp(int index) => TryGetTouch(index, out var touch) && touch.Phase == PointerPhase.Ended;

    public override int GetPointerCount()
    {
        var count = 0;
        var pointers = input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (IsTouch(pointers[i]))
            {
                count++;
            }
        }
        return count;
    }

    public override Vector3 GetPointerPosition(int index) =>
        TryGetTouch(index, out var touch) ? new Vector3(touch.Position, 0f) : Vector3.Zero;

    private static bool IsTouch(PointerState pointer) => pointer.Id != MouseId && pointer.Phase != PointerPhase.Hover;

    private bool TryGetTouch(int index, out PointerState touch)
    {
        var pointers = input.Pointers;
        var seen = 0;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (!IsTouch(pointers[i]))
            {
                continue;
            }
            if (seen == index)
            {
                touch = pointers[i];
                return true;
            }
            seen++;
        }
        touch = default;
        return false;
    }
}
