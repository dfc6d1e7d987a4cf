using System.Numerics;

namespace Engine.Backends;

/// <summary>
/// Feeds the mouse from code, one step a frame, through the same routing as a real mouse: what a bot or a
/// demo uses to play the game. Positions are pixels from the bottom-left.
/// </summary>
public interface IPointerInjector
{
    /// <summary>Queues the mouse at <paramref name="screenPosition"/>, pressed or not, for one coming frame.</summary>
    void InjectPointer(Vector2 screenPosition, bool pressed);
}
