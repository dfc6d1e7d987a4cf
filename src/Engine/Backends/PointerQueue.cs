using System.Numerics;
using Engine.Input;

namespace Engine.Backends;

/// <summary>Injected mouse steps waiting for their frames; one is applied at each poll.</summary>
internal sealed class PointerQueue
{
    public const int MousePointerId = 0;

    private readonly Queue<(Vector2 Position, bool Pressed)> steps = new();

    public void Enqueue(Vector2 position, bool pressed) => steps.Enqueue((position, pressed));

    public void ApplyNext(InputState input)
    {
        if (steps.TryDequeue(out var step))
        {
            input.SetPointer(MousePointerId, step.Position, step.Pressed);
        }
    }
}
