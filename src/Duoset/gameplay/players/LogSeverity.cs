namespace Brookmere.Duoset.Gameplay;

/// <summary>How serious a log line is; a component logs only lines at or above the severity it is set to.</summary>
public enum LogSeverity
{
    Normal = 0,
    Warning = 1,
    Error = 2,
}
