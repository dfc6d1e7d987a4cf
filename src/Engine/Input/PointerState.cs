using System.Numerics;

namespace Engine.Input;

/// <summary>One pointer this frame: the mouse is pointer 0; positions are pixels from the bottom-left corner.</summary>
public readonly record struct PointerState(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase)
{
    public bool IsPressed => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;
}
