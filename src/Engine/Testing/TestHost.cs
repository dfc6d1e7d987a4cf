using Engine.Core;
using Engine.Diagnostics;
using Engine.Headless;
using Engine.Scenes;

namespace Engine.Testing;

/// <summary>
/// A headless host for tests: fixed 60 Hz clock, its own temporary data directory, a log kept in memory,
/// exceptions from components rethrown, and helpers to step frames and wait for conditions.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly TemporaryDirectory? ownedDirectory;

    /// <param name="configure">Changes the host's options before it is built (content folders, time-outs).</param>
    public TestHost(
        string? dataDirectory = null,
        int seed = 1234,
        ExceptionPolicy exceptionPolicy = ExceptionPolicy.Rethrow,
        Func<EngineHostOptions, EngineHostOptions>? configure = null)
    {
        if (dataDirectory is null)
        {
            ownedDirectory = new TemporaryDirectory();
            dataDirectory = ownedDirectory.Path;
        }
        Backend = new HeadlessBackend();
        var options = new EngineHostOptions
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            LogLevel = LogLevel.Debug,
            ExceptionPolicy = exceptionPolicy,
            LogSinks = [LogLines],
        };
        Host = new EngineHost(Backend, configure is null ? options : configure(options));
    }

    public EngineHost Host { get; }

    public HeadlessBackend Backend { get; }

    public MemoryLogSink LogLines { get; } = new();

    public string DataDirectory => Host.Options.DataDirectory;

    /// <summary>Registers a scene built by <paramref name="build"/>, loads it and runs frames until it is loaded.</summary>
    public Scene LoadScene(string name, Action<Scene> build)
    {
        Host.Scenes.Register(name, build);
        var operation = Host.Scenes.LoadAsync(name);
        RunUntil(() => operation.IsDone, 10, $"load scene '{name}'");
        return Host.Scenes.GetLoaded(name)!;
    }

    /// <summary>A loaded, empty scene to put test objects in.</summary>
    public Scene EmptyScene(string name = "Test") => LoadScene(name, static _ => { });

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails naming <paramref name="what"/> and the frame.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (condition())
            {
                return frame;
            }
            Host.RunFrame();
        }
        if (condition())
        {
            return maxFrames;
        }
        throw new TimeoutException($"Gave up waiting for {what} after {maxFrames} frames (host frame {Host.Time.FrameCount}).");
    }

    /// <summary>Runs frames for at least <paramref name="seconds"/> of scaled time.</summary>
    public void RunSeconds(float seconds)
    {
        var until = Host.Time.Time + seconds;
        while (Host.Time.Time + 1e-6 < until)
        {
            Host.RunFrame();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        ownedDirectory?.Dispose();
    }
}
