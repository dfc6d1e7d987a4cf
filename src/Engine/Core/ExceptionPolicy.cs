namespace Engine.Core;

/// <summary>What the host does with an exception thrown by a component's callback, routine or delayed call.</summary>
public enum ExceptionPolicy
{
    /// <summary>Log it and go on with the frame: one broken component must not stop the game.</summary>
    Log,

    /// <summary>Let it escape the frame, so a test fails where the fault is.</summary>
    Rethrow,
}
