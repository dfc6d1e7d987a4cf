using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>How a host is set up: where its data lives, its seed, its log and its exception policy.</summary>
public sealed record EngineHostOptions
{
    /// <summary>The persistent data directory (save file, preferences, content cache).</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Seeds the engine's random generator; null for a time-based seed.</summary>
    public int? Seed { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>Sinks attached before any service starts, so lines logged while the host is built are kept.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    public ExceptionPolicy ExceptionPolicy { get; init; } = ExceptionPolicy.Log;

    public string AppVersion { get; init; } = "0.1.0";
}
