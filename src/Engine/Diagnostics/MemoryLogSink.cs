namespace Engine.Diagnostics;

/// <summary>Keeps every line it is given, so a test can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public bool Contains(string fragment, LogLevel atLeast = LogLevel.Debug)
    {
        foreach (var (level, message) in lines)
        {
            if (level >= atLeast && message.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    public void Clear() => lines.Clear();
}
