using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>How a host is set up: where its data lives, its seed, its log and its exception policy.</summary>
public sealed record EngineHostOptions
{
    /// <summary>The persistent data directory (save file, preferences, content cache).</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Where the interface font is looked for; this machine's fontconfig and files, no setting read, when null.</summary>
    public Engine.UI.Text.FontSources? FontSources { get; init; }

    /// <summary>Seeds the engine's random generator; null for a time-based seed.</summary>
    public int? Seed { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>Sinks attached before any service starts, so lines logged while the host is built are kept.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    public ExceptionPolicy ExceptionPolicy { get; init; } = ExceptionPolicy.Log;

    public string AppVersion { get; init; } = "0.1.0";

    /// <summary>The folder of the content that ships with the game (its asset catalog and groups); null for none.</summary>
    public string? ShippedContentDirectory { get; init; }

    /// <summary>The content server's base address (http or https); null when the game runs on shipped content only.</summary>
    public string? ContentHost { get; init; }

    /// <summary>
    /// The folder below <see cref="ContentHost"/> that holds the remote catalog and one folder per group, relative
    /// and '/'-separated ("game/assets/"); empty for the content host's own root.
    /// </summary>
    public string ContentAssetsPath { get; init; } = string.Empty;

    /// <summary>How long a web request may wait for an answer, or a download for its next bytes.</summary>
    public TimeSpan WebTimeout { get; init; } = TimeSpan.FromSeconds(10);
}
