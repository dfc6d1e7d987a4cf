namespace Engine.Diagnostics;

/// <summary>
/// The engine's log: one filter level and any number of sinks. Owned by the host, never static,
/// so every test gets its own. Asset decoders write from worker threads, so a line reaches the sinks whole and
/// one at a time.
/// </summary>
public sealed class EngineLog
{
    private readonly List<ILogSink> sinks = [];
    private readonly Lock writing = new();

    public EngineLog(LogLevel filter = LogLevel.Info) => Filter = filter;

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel Filter { get; set; }

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (writing)
        {
            sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (writing)
        {
            sinks.Remove(sink);
        }
    }

    public bool IsEnabled(LogLevel level) => level >= Filter && level != LogLevel.None;

    public void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level))
        {
            return;
        }
        lock (writing)
        {
            foreach (var sink in sinks)
            {
                sink.Write(level, message);
            }
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Exception, context is null ? exception.ToString() : $"{context}: {exception}");
}
