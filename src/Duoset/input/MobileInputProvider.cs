/*
 * Turns the engine's pointer list into touches numbered from 0, so callers can ask for press,
 * hold, release and position by index. Nothing is cached: each query scans InputState.Pointers
 * again, and TryGetTouch picks the touch whose rank by id equals the index. An index without a
 * touch reads as not pressed, not held and not released, at position zero.
 */
using System.Numerics;
using Engine.Input;

namespace Brookmere.Duoset.Input;

/// <summary>
/// Touches: every pointer but the mouse that is touching or lifted this frame, ordered by pointer id.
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

    /// <summary>
    /// A touch that began this frame already counts as held; one that ended no longer does.
    /// </summary>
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

    /// <summary>
    /// A lifted touch still passes, so it keeps an index while GetPointerUp reports it.
    /// </summary>
    private static bool IsTouch(PointerState pointer) => pointer.Id != MouseId && pointer.Phase != PointerPhase.Hover;

    /// <summary>Touch <paramref name="index"/> in the order of the pointers' ids, which stays put while fingers come and go.</summary>
    private bool TryGetTouch(int index, out PointerState touch)
    {
        var pointers = input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            // With touches 7, 3 and 5 in the list, index 1 finds 5, as only 3 is lower. A negative
            // index matches nothing, because the count starts at 0.
            if (IsTouch(pointers[i]) && CountTouchesBefore(pointers[i].Id) == index)
            {
                touch = pointers[i];
                return true;
            }
        }
        touch = default;
        return false;
    }

    private int CountTouchesBefore(int id)
    {
        var before = 0;
        var pointers = input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (IsTouch(pointers[i]) && pointers[i].Id < id)
            {
                before++;
            }
        }
        return before;
    }
}
