namespace Engine.Diagnostics;

/// <summary>Keeps every line it is given, so a test can read what was logged, also while workers write.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];
    private readonly Lock guard = new();

    /// <summary>The lines so far, as a copy.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (guard)
            {
                return [.. lines];
            }
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (guard)
        {
            lines.Add((level, message));
        }
    }

    public bool Contains(string fragment, LogLevel atLeast = LogLevel.Debug)
    {
        foreach (var (level, message) in Lines)
        {
            if (level >= atLeast && message.Contains(fragment, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        lock (guard)
        {
            lines.Clear();
        }
    }
}
