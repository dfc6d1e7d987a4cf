using System.Diagnostics;
using Engine.Core;
using Engine.Diagnostics;

namespace Brookmere.Duoset;

/// <summary>
/// The game's log facade. Information and warnings exist in debug builds only; errors and exceptions are
/// written in every build. Lines go to <see cref="Target"/>, which boot code sets to the engine's log; a context
/// object is named after the message, so the line says who wrote it.
/// </summary>
public static class CustomDebug
{
    /// <summary>The log lines are written to; with none set, lines are dropped.</summary>
    public static EngineLog? Target { get; set; }

    [Conditional("DEBUG")]
    public static void Log(string message, object? context = null) => Write(LogLevel.Info, message, context);

    [Conditional("DEBUG")]
    public static void LogWarning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void LogError(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void LogException(Exception exception, object? context = null)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Target?.Exception(exception, context?.ToString());
    }

    /// <summary>From here on only errors and exceptions reach the log.</summary>
    public static void DisableLogging()
    {
        if (Target is not null)
        {
            Target.Filter = LogLevel.Error;
        }
    }

    /// <summary>Quietens the log once the first scene has loaded, so start-up itself is still fully logged.</summary>
    public static void RegisterStartupHook(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.AddStartupHook(DisableLogging);
    }

    internal static void Reset() => Target = null;

    private static void Write(LogLevel level, string message, object? context) =>
        Target?.Write(level, context is null ? message : $"{message} (from {context})");
}
