namespace Engine.Diagnostics;

/// <summary>How important a log line is; the log writes lines at or above its filter.</summary>
public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
    Exception = 4,
    None = 5,
}
