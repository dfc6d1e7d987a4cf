namespace Engine.Backends;

public enum ScriptStepKind
{
    /// <summary>Press the pointer at a point and release it on the next frame.</summary>
    Click,
    Press,
    Release,
    Key,

    /// <summary>Turn the wheel by some notches (positive scrolls up) with the pointer at a point.</summary>
    Wheel,
    Screenshot,
    Quit,

    /// <summary>Hold the script, its frame count with it, until a log line has carried the step's text.</summary>
    Wait,
}
