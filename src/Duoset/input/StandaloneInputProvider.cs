using System.Numerics;
using Engine.Input;

namespace Brookmere.Duoset.Input;

/// <summary>
/// The mouse as one pointer. The secondary button keeps the pointer present (so a second button does not read as
/// the pointer vanishing), but only the primary button presses, holds and releases. The index is ignored.
/// </summary>
public sealed class StandaloneInputProvider : InputProvider
{
    private const int MouseId = 0;

    private readonly InputState input;

    public StandaloneInputProvider(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        this.input = input;
    }

    public override bool GetPointerDown(int index) => Primary is PointerPhase.Began;

    public override bool GetPointer(int index) => Primary is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;

    public override bool GetPointerUp(int index) => Primary is PointerPhase.Ended;

    public override int GetPointerCount()
    {
        var primaryActive = Primary is not (null or PointerPhase.Hover);
        var secondaryActive = input.SecondaryButtonHeld || input.SecondaryButtonPressed || input.SecondaryButtonReleased;
        return primaryActive || secondaryActive ? 1 : 0;
    }

    public override Vector3 GetPointerPosition(int index) => new(input.MousePosition, 0f);

    private PointerPhase? Primary => input.TryGetPointer(MouseId, out var mouse) ? mouse.Phase : null;
}
