namespace Engine.Backends;

public enum ScriptStepKind
{
    /// <summary>Press the pointer at a point and release it on the next frame.</summary>
    Click,
    Press,
    Release,
    Key,
    Screenshot,
    Quit,
}
