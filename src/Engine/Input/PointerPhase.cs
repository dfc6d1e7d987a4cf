namespace Engine.Input;

public enum PointerPhase
{
    /// <summary>Present but not pressed (a hovering mouse).</summary>
    Hover,
    Began,
    Moved,
    Stationary,
    Ended,
}
