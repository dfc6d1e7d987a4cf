namespace Engine.Diagnostics;

/// <summary>Writes warnings and errors to standard error and the rest to standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        var writer = level >= LogLevel.Warning ? Console.Error : Console.Out;
        writer.WriteLine($"{LevelTag(level)} {message}");
    }

    private static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug:",
        LogLevel.Info => "info:",
        LogLevel.Warning => "warning:",
        LogLevel.Error => "error:",
        _ => "exception:",
    };
}
