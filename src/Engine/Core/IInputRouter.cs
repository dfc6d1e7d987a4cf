using Engine.Input;

namespace Engine.Core;

/// <summary>Frame step 2: hands this frame's pointer and key input to whatever it hits (UI first, then the world).</summary>
public interface IInputRouter
{
    void Route(InputState input);
}
